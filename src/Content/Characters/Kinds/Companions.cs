using _project.Enemies.Companions;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>The living people the player protects.</summary>
public static class Companions
{
    /// <summary>A girl in a yellow raincoat: the brightest thing in a dusk street, so she is never lost among them.</summary>
    public static BodyKind Girl { get; } =
        new()
        {
            Name = "companion-girl",
            Seed = 1010,
            Living = true,
            // The one face the player sees at arm's length in every level: at a zombie's budget
            // her cheeks and brow showed their facets, and at two thirds of a zombie's more her
            // cheek and jaw still lit as a few flat panes.
            TargetTriangles = 6200,
            Stance = Stances.Wary,
            Skin = BodyMaterials.LivingSkin,
            Build = new()
            {
                Height = 0.86f,
                Girth = 0.84f,
                Shoulders = 0.84f,
                Hips = 1.02f,
                Bust = 0.3f,
                HeadSize = 1.18f,
                HandSize = 1.05f,
                ArmSpread = 30f,
            },
            Face = new()
            {
                JawOpen = 0.02f,
                Anger = 0f,
                Hollowness = 0f,
                NoseSize = 1.05f,
                Soft = true,
            },
            Hair = new(HairStyle.TiedBack, Rgba.Hex("#5A3420")),
            Outfit = Wardrobe.Raincoat,
        };

    public static IReadOnlyDictionary<ENpcId, BodyKind> ById { get; } =
        new Dictionary<ENpcId, BodyKind> { [ENpcId.GIRL] = Girl };
}
