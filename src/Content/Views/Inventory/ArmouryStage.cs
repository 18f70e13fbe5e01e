using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.UI;
using LightColor = Cordon.Engine.Rendering.Color;

namespace Cordon.Content.Views;

/// <summary>
/// How the armoury shows off its gun: lamps of its own, since the menu sits over whatever level
/// was last played and a dock at night leaves a black gun on a black stage, and the pool of light
/// behind it that parts it from the busy backdrop.
/// </summary>
public static class ArmouryStage
{
    private const int SpotSide = 128;

    private static readonly Lazy<Sprite> spot = new(PaintSpot);

    /// <summary>A soft white disc fading to nothing at its rim, to be tinted and stretched.</summary>
    public static Sprite Spot => spot.Value;

    /// <summary>
    /// A warm key above and in front to the left, a cold lamp behind to the right that catches the
    /// top and the far edges, so the outline and the parts read against the dark, and a faint warm
    /// lift from below for the undersides. They light only the stage's layer, and reach no farther
    /// than the stage.
    /// </summary>
    public static void Light(Transform stage, int layer)
    {
        Lamp(
            stage,
            "Key",
            new Vector3(-0.9f, 0.9f, -1.1f),
            new(1f, 0.9f, 0.78f),
            2.6f,
            3.5f,
            layer
        );
        Lamp(stage, "Rim", new Vector3(0.8f, 0.7f, 1.0f), new(0.62f, 0.78f, 1f), 3.2f, 3f, layer);
        Lamp(
            stage,
            "Under",
            new Vector3(0.2f, -0.8f, -0.6f),
            new(1f, 0.7f, 0.45f),
            0.9f,
            2.4f,
            layer
        );
    }

    private static void Lamp(
        Transform stage,
        string name,
        Vector3 at,
        LightColor colour,
        float intensity,
        float range,
        int layer
    )
    {
        var lamp = new SceneObject(name, stage) { Layer = layer };
        lamp.Transform.LocalPosition = at;
        lamp.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = colour,
                Intensity = intensity,
                Range = range,
                CullingMask = LayerMask.Of(layer),
            }
        );
    }

    /// <summary>
    /// What lies behind the gun: a wide dusk that quiets the backdrop, a brighter spot where the
    /// gun turns, and its shadow on the floor below.
    /// </summary>
    public static void Backdrop(RectTransform rect)
    {
        Pool(rect, "dusk", Palette.Shade.WithAlpha(0.85f), new Vector2(1300, 700), 0);
        Pool(rect, "spot", Color.Hex("#FFD9A0").WithAlpha(0.2f), new Vector2(860, 400), 10);
        Pool(rect, "core", Palette.Cream.WithAlpha(0.12f), new Vector2(460, 220), 20);
        Pool(rect, "shadow", Palette.Shade.WithAlpha(0.55f), new Vector2(640, 70), -170);
    }

    private static void Pool(RectTransform parent, string name, Color colour, Vector2 size, float y)
    {
        var pool = RectTransform.Create(name, parent);
        ((RectTransform)pool.Transform).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, y), size);
        pool.Add(
            new Image
            {
                Sprite = Spot,
                Color = colour,
                RaycastTarget = false,
            }
        );
    }

    private static Sprite PaintSpot()
    {
        var pixels = new byte[SpotSide * SpotSide * 4];
        for (var y = 0; y < SpotSide; y++)
        {
            for (var x = 0; x < SpotSide; x++)
            {
                var dx = (x + 0.5f) / SpotSide * 2 - 1;
                var dy = (y + 0.5f) / SpotSide * 2 - 1;
                var fade = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                // Eased, so the pool has no visible rim however far it is stretched.
                var a = fade * fade * (3 - 2 * fade);
                var i = (y * SpotSide + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255);
            }
        }
        var texture = UITexture.FromPixels("armoury-spot", SpotSide, SpotSide, pixels);
        return new Sprite(texture.Name, texture, new Rect(0, 0, SpotSide, SpotSide));
    }
}
