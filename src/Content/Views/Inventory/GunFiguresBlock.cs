/*
 * Lays out three rows of figures on the gun card and shares their texts between two widgets. The
 * local function Row makes one row and gives back two texts: the present value as its result, and
 * the next upgrade's gain through an out parameter. Build gathers the first kind into the current
 * widget and the second into the next widget, and returns the pair in that order.
 */
using _project.Economy.Inventory;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The gun card's figures, damage, magazine and reload, each with what the next upgrade adds.</summary>
internal static class GunFiguresBlock
{
    public static (UICurrentIndicatorsGunUpgradeWidget, UINextIndicatorsGunUpgradeWidget) Build(
        RectTransform card
    )
    {
        var block = new Piece("figures", _ => { }).Size(680, 150).At(TopLeft, 40, -242).Build(card);
        Text Row(string term, float y, out Text next)
        {
            var row = new Piece(
                term,
                r => Surfaces.Rounded(r, Palette.Cream.WithAlpha(0.05f), 0.3f).RaycastTarget = false
            )
                .Size(680, 44)
                .At(TopLeft, 0, y)
                .Build(block);
            Term(term, TypeScale.Label.In(Palette.Muted), Alignment.MiddleLeft)
                .Size(300, 40)
                .At(Left, 20, 0)
                .Build(row);
            var value = Label("0", TypeScale.Label, Alignment.MiddleRight)
                .Size(160, 40)
                .At(Right, -150, 0)
                .Build(row)
                .Owner.GetComponent<Text>()!;
            // Starts empty, not at 0, so no gain is shown before one is written. It begins 140
            // from the right edge and the value ends at 150, which leaves 10 between them.
            next = Label("", TypeScale.Label.In(Palette.Good), Alignment.MiddleLeft)
                .Size(130, 40)
                .At(Right, -10, 0)
                .Build(row)
                .Owner.GetComponent<Text>()!;
            return value;
        }
        // Rows are 44 tall and 52 apart, so 8 lies between them; the third ends at 104 + 44 = 148,
        // just inside the block's 150.
        var damage = Row("inventory.damage", 0, out var damageNext);
        var magazine = Row("inventory.magazine", -52, out var magazineNext);
        var reload = Row("inventory.reload", -104, out var reloadNext);
        var current = block.Owner.Add(
            new UICurrentIndicatorsGunUpgradeWidget
            {
                DamageText = damage,
                MagazineSizeText = magazine,
                ReloadingSpeedMultText = reload,
            }
        );
        var next = block.Owner.Add(
            new UINextIndicatorsGunUpgradeWidget
            {
                DamageText = damageNext,
                MagazineSizeText = magazineNext,
                ReloadingSpeedMultText = reloadNext,
            }
        );
        return (current, next);
    }
}
