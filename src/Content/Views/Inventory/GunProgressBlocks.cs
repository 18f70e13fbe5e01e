/*
 * Builds the star row and the grade medal on the gun card in the same way: a faint layer below, a
 * bright layer in a clipped rect above, and a slider whose fill rect is that clip. Stars and Grade
 * each return a widget that holds the slider, the parent for its marks and the template to make
 * them from. The templates are shared static values whose factories build a new object on each
 * run.
 */
using _project.Economy.Inventory;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The gun card's upgrade stars and the medal of its grade, both filled as far as the gun has come.</summary>
public static class GunProgressBlocks
{
    /// <summary>A pooled star of the upgrade row.</summary>
    public static Template StarTemplate { get; } =
        new(
            "UIUpgradeStar",
            () =>
            {
                var rect = (RectTransform)RectTransform.Create("UIUpgradeStar").Transform;
                rect.SizeDelta = new(40, 40);
                // The star gives its 40 by 40 to the layout as a preference too, since the row it
                // joins is arranged by a layout group.
                rect.Owner.Add(new LayoutElement { PreferredWidth = 40, PreferredHeight = 40 });
                Surfaces
                    .Image(rect, Icons.Of(Icon.Star), Palette.Cream.WithAlpha(0.16f))
                    .RaycastTarget = false;
                return rect.Owner;
            }
        );

    public static UIUpgradesProgressGunUpgradeWidget Stars(RectTransform card)
    {
        var block = new Piece("stars", _ => { }).Size(680, 40).At(TopLeft, 40, -402).Build(card);
        var marks = new Piece("marks", r => r.Owner.Add(new HorizontalLayoutGroup { Spacing = 8 }))
            .Fill()
            .Build(block);
        // The lit stars are the same row drawn amber over the faint one, cut at the progress.
        var lit = new Piece("lit", _ => { }).Fill().Build(block);
        // Must follow Fill, which stretches the rect over the block: moving the right anchor to
        // the left edge gives it zero width until the slider widens it. At half progress the lit
        // part is 340 of 680 wide.
        lit.AnchorMax = new(0, 1);
        // Fixed at the block's full 680 and held at the left, not filled: a row stretched to its
        // narrow parent would be laid out by that width and leave the faint stars, instead of
        // being cut in place.
        var litRow = new Piece(
            "lit marks",
            r => r.Owner.Add(new HorizontalLayoutGroup { Spacing = 8 })
        )
            .Size(680, 44)
            .At(Left)
            .Build(lit);
        lit.Owner.Add(new RectMask());
        var slider = block.Owner.Add(
            new Slider
            {
                FillRect = lit,
                Interactable = false,
                Transition = Looks.Quiet,
            }
        );
        var widget = block.Owner.Add(
            new UIUpgradesProgressGunUpgradeWidget
            {
                ItemsParent = marks,
                ItemTemplate = StarTemplate,
                MaskSlider = slider,
            }
        );
        litRow.Owner.Add(
            new LitStars
            {
                Source = widget,
                Row = litRow,
                Span = block,
            }
        );
        block.Owner.Add(new UIGunUpgradeWidgetSoundPlayer { Widget = widget });
        return widget;
    }

    /// <summary>The pooled mark of the gun's grade: a medal that stays dim until the grade is reached.</summary>
    public static Template GradeTemplate { get; } =
        new(
            "UIGradeMark",
            () =>
            {
                var rect = (RectTransform)RectTransform.Create("UIGradeMark").Transform;
                rect.SizeDelta = new(56, 56);
                Surfaces
                    .Image(rect, UISprites.Circle, Palette.Amber.WithAlpha(0.18f))
                    .RaycastTarget = false;
                Indicators.Glyph(Icon.Star, 34, Palette.Amber).At(Centre).Build(rect);
                return rect.Owner;
            }
        );

    // The grade's medal at the end of the stars, with the burst that greets the last upgrade.
    public static UIGradesProgressGunUpgradeWidget Grade(RectTransform card)
    {
        var block = new Piece("grade", _ => { }).Size(56, 56).At(TopRight, -40, -394).Build(card);
        var mark = new Piece("mark", _ => { }).Fill().Build(block);
        var lit = new Piece("lit", _ => { }).Fill().Build(block);
        // The same cut as for the stars; the glow keeps its own 56 size at the left, so a wider
        // clip uncovers it and does not stretch it.
        lit.AnchorMax = new(0, 1);
        lit.Owner.Add(new RectMask());
        Surfaces
            .Image(
                new Piece("glow", _ => { }).Size(56, 56).At(Left).Build(lit),
                UISprites.Circle,
                Palette.Amber.WithAlpha(0.55f)
            )
            .RaycastTarget = false;
        var slider = block.Owner.Add(
            new Slider
            {
                FillRect = lit,
                Interactable = false,
                Transition = Looks.Quiet,
            }
        );
        var effect = new Piece("burst", _ => { }).Size(56, 56).At(Centre).Build(block);
        var particles = effect.Owner.Add(
            new UIParticles
            {
                Sprite = Icons.Of(Icon.Star),
                Color = Palette.Amber,
                StartSize = 26,
                EndSize = 8,
                Lifetime = 0.8f,
                SpeedRange = new(160, 420),
                Gravity = new(0, -500),
                RaycastTarget = false,
            }
        );
        // Three bursts of 8, at 0, 0.08 and 0.16 seconds, give 24 stars; with a lifetime of 0.8
        // the last are gone about 0.96 seconds after the start.
        for (var i = 0; i < 3; i++)
            particles.AddBurst(new ParticleBurst(i * 0.08f, 8));
        // Switched off once set up, so the burst does not play as the card opens; the widget is
        // given both the object and its particles.
        effect.Owner.SetActive(false);
        return block.Owner.Add(
            new UIGradesProgressGunUpgradeWidget
            {
                ItemsParent = mark,
                ItemTemplate = GradeTemplate,
                MaskSlider = slider,
                EffectTransform = effect,
                EffectParticleSystem = particles,
            }
        );
    }
}
