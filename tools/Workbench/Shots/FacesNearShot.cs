using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Player;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Five faces as the player meets them at the closest: a step and a half away, through the
/// player's own lens. The close-ups in `characters` are far harsher; this is what must hold up.
/// </summary>
public static class FacesNearShot
{
    private const float Distance = 1.5f;

    public static void Run(string folder, TextWriter report)
    {
        BodyKind[] kinds =
        [
            Zombies.Police,
            Zombies.Boy,
            Companions.Girl,
            Zombies.Girl,
            Zombies.Medic,
        ];
        var models = kinds.Select(kind => new BodyModel(kind)).ToArray();
        var meshes = models.Select(model => model.Whole.Result).ToArray();
        var armour = models
            .Select(model => model.Armour.Select(piece => piece.Model.Mesh.Result).ToList())
            .ToArray();
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                CharacterShots.Stage(runtime);
                for (var i = 0; i < models.Length; i++)
                {
                    var figure = CharacterShots.Standing(models[i], meshes[i], armour[i]);
                    // On an arc round the eye, so each face is as near as the middle one. The
                    // companion stands a little right of the middle, as the office walker's
                    // reaching hand otherwise lays its fingertips on her eye.
                    var angle = (i - (models.Length - 1) / 2f) * 0.36f + (i == 2 ? 0.08f : 0f);
                    figure.Transform.Position = new Vector3(
                        Distance * MathF.Sin(angle),
                        0f,
                        Distance * MathF.Cos(angle) - Distance
                    );
                    figure.Transform.Rotation = Rotation.Euler(
                        0,
                        180f + angle * Rotation.RadToDeg,
                        0
                    );
                }
                var eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = ActorTemplate.FieldOfView });
                eye.Transform.Position = new Vector3(0f, 1.55f, -Distance);
                eye.Transform.Forward = Vector3.Normalize(
                    new Vector3(0f, 1.35f, 0f) - eye.Transform.Position
                );
            },
            (_, index) => index == 0 ? Path.Combine(folder, "faces-near.png") : null
        );
        report.WriteLine("{\"shot\":\"faces-near\"}");
    }
}
