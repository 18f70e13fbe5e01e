using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Hosting;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Textures;
using Blend = Cordon.Engine.Rendering.Materials.Blend;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Content.Scenery;

/// <summary>
/// The pictures and the materials every block of a place draws with. Painted once a place,
/// on first need; blocks share them, so a street of blocks still draws in a few calls a block.
/// </summary>
public sealed class PlaceLook
{
    private PlaceLook(Place place)
    {
        Place = place;
        Signs = SignAtlas.Paint(place);
        var grain = TilingTexture
            .Bake(place.Name.Length * 31 + 5, 256, 6, Rgba.Hex("#A8A8A8"), Rgba.Hex("#FFFFFF"))
            .ToTexture($"{place.Name} grain");
        // Faint grain and a soft glow: the step between shrunken copies cannot show on either.
        grain.Filter = TextureFilter.Soft;
        var courses = CoursesPicture
            .Paint(tiles: !place.Open, place.Name.Length * 13 + 1)
            .ToTexture($"{place.Name} courses");
        // Only a town's streets are lined with rendered fronts: the quay and the underground
        // leave the layer unused, and it takes the grain rather than a picture of its own.
        var render =
            place.Open && place.Palette.Markings == RoadMarkings.Town
                ? RenderPicture.Paint(place.Name.Length * 19 + 7).ToTexture($"{place.Name} render")
                : grain;
        var blood = RoadPoolPicture
            .Paint(
                place.Palette.Blood.ToVector() * 1.2f,
                // Underground, the tubes' pale light.
                place.Palette.Sheen?.ToVector() ?? new Vector3(0.8f, 0.86f, 0.82f),
                place.Name.Length * 23 + 1
            )
            .ToTexture($"{place.Name} blood");
        blood.Wrap = TextureWrap.Clamp;
        var road = RoadPicture
            .Paint(place.Palette, place.Name.Length * 17 + 3)
            .ToTexture($"{place.Name} road");
        var letters = Signs.Picture.ToTexture($"{place.Name} signs");
        letters.Wrap = TextureWrap.Clamp;
        var glow = GlowPicture.Paint().ToTexture("glow");
        glow.Wrap = TextureWrap.Clamp;
        glow.Filter = TextureFilter.Soft;
        Materials =
        [
            new Material($"{place.Name} grain") { Shading = Shading.Baked, MainTexture = grain },
            new Material($"{place.Name} courses")
            {
                Shading = Shading.Baked,
                MainTexture = courses,
            },
            new Material($"{place.Name} render") { Shading = Shading.Baked, MainTexture = render },
            new Material($"{place.Name} road") { Shading = Shading.Baked, MainTexture = road },
            new Material($"{place.Name} blood")
            {
                Shading = Shading.Baked,
                Blend = Blend.Transparent,
                MainTexture = blood,
            },
            new Material($"{place.Name} signs") { Shading = Shading.Unlit, MainTexture = letters },
            new Material($"{place.Name} glow")
            {
                Shading = Shading.Unlit,
                Blend = Blend.Additive,
                DoubleSided = true,
                MainTexture = glow,
            },
        ];
    }

    public Place Place { get; }

    public SignAtlas Signs { get; }

    /// <summary>One material a <see cref="SceneryLayer"/>, in its order.</summary>
    public Material[] Materials { get; }

    public Material For(SceneryLayer layer) => Materials[(int)layer];

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, PlaceLook> Painted = [];

    /// <summary>Materials are shared and can be changed, so one run must not hand them to the next.</summary>
    [ResetOnHostStart]
    public static void Reset()
    {
        lock (Gate)
            Painted.Clear();
    }

    /// <summary>
    /// Forgets the pictures of every place but <paramref name="place"/>, for the blocks and
    /// props that stand there still hold their own; a place come back to is painted afresh.
    /// </summary>
    public static void LetGoOfAllBut(Place place)
    {
        lock (Gate)
        {
            foreach (var name in Painted.Keys.Where(name => name != place.Name).ToList())
                Painted.Remove(name);
        }
    }

    public static PlaceLook Of(Place place)
    {
        lock (Gate)
        {
            if (!Painted.TryGetValue(place.Name, out var look))
                Painted[place.Name] = look = new PlaceLook(place);
            return look;
        }
    }
}
