using _project.Weapons.UI;
using Cordon.Content.Views;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;

namespace Cordon.Content.Tests.Views;

/// <summary>The clip's cartridges as drawn: the picture under each tint the row gives it.</summary>
public sealed class HudAmmoTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Loaded_rounds_read_as_brass_and_spent_ones_as_a_cool_grey()
    {
        _ = UISystem.Of(runtime);
        var root = (RectTransform)RectTransform.Create("Hud").Transform;
        HudAmmo.Add(root);
        var row = root.Owner.GetComponentInChildren<UIWeaponInfoView>(includeInactive: true)!;
        var displayer = row.AmmoDisplayer;
        var sprite = displayer.BulletTemplateImg!.Sprite!;

        var (lr, lg, lb) = Drawn(sprite, displayer.NormalBulletColor);
        Assert.True(
            lr > lg && lg > lb && lr - lb > 0.4f,
            $"loaded ({lr:0.00}, {lg:0.00}, {lb:0.00})"
        );

        // Any warmth left in a spent round reads as dull brass, still loaded, at the HUD's size.
        var (sr, sg, sb) = Drawn(sprite, displayer.BulletConsumedColor);
        Assert.True(
            sb >= sr && sb - MathF.Min(sr, sg) < 0.12f,
            $"spent ({sr:0.00}, {sg:0.00}, {sb:0.00})"
        );
    }

    // The cover-weighted mean colour of the picture under a tint, as the row multiplies it.
    private static (float R, float G, float B) Drawn(Sprite sprite, Color tint)
    {
        var pixels = sprite.Texture.Pixels!;
        float r = 0f,
            g = 0f,
            b = 0f,
            cover = 0f;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3] / 255f;
            r += pixels[i] / 255f * a;
            g += pixels[i + 1] / 255f * a;
            b += pixels[i + 2] / 255f * a;
            cover += a;
        }
        return (r / cover * tint.R, g / cover * tint.G, b / cover * tint.B);
    }
}
