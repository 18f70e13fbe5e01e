/*
 * Builds the power section of the gun card: the figures on the left, a status at the top right,
 * and a level row with its bar along the bottom. Build makes the pieces first and the components
 * last, since each component is given references to finished pieces. The amount view goes on the
 * block, the level view on the row and the slider view on the track, and they are returned in that
 * order.
 */
using _project.Economy.Inventory;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The gun card's power: the gun's against the next level, what the next upgrade adds, its power level, and whether it is ready, short or not for this mode.</summary>
internal static class GunPowerBlock
{
    public static (UIWeaponPowerAmount, UIWeaponPowerLevelInfo, UIWeaponPowerLevelSlider) Build(
        RectTransform card
    )
    {
        var block = new Piece("power", _ => { }).Size(680, 150).At(TopLeft, 40, -80).Build(card);
        Term("inventory.power", TypeScale.Kicker).Size(200, 30).At(TopLeft, 0, 0).Build(block);
        var current = Label("0", TypeScale.Number with { Size = 56 }, Alignment.MiddleLeft)
            .Size(150, 64)
            .At(TopLeft, 0, -30)
            .Build(block)
            .Owner.GetComponent<Text>()!;
        // The box is 150 wide and the maximum starts right where it ends, so a long number
        // shrinks, down to 30 at the least, instead of running into it. MaxSize repeats the 56 of
        // the style, so change both together.
        current.AutoSize = true;
        current.MaxSize = 56;
        current.MinSize = 30;
        var max = Label("/0", TypeScale.Label.In(Palette.Muted), Alignment.MiddleLeft)
            .Size(110, 40)
            .At(TopLeft, 150, -44)
            .Build(block)
            .Owner.GetComponent<Text>()!;
        var gain = Label("+0", TypeScale.Label.In(Palette.Good), Alignment.MiddleLeft)
            .Size(100, 40)
            .At(TopLeft, 260, -44)
            .Build(block)
            .Owner.GetComponent<Text>()!;

        // Ready, required and unavailable share one place and size, so they are readable only one
        // at a time. Each is its own object under the block, so it can be switched without
        // switching the block that carries the amount view.
        var ready = new Piece("ready", _ => { }).Size(300, 70).At(TopRight, 0, -26).Build(block);
        Indicators.Glyph(Icon.Check, 34, Palette.Good).At(Right, 0, 0).Build(ready);
        Paragraph("inventory.ready", TypeScale.Caption.In(Palette.Good), 60)
            .Size(250, 60)
            .At(Right, -44, 0)
            .Then(r => r.Owner.GetComponent<Text>()!.Alignment = Alignment.MiddleRight)
            .Build(ready);
        var required = new Piece("required", _ => { })
            .Size(300, 70)
            .At(TopRight, 0, -26)
            .Build(block);
        Term("inventory.required", TypeScale.Caption, Alignment.MiddleRight)
            .Size(300, 28)
            .At(TopRight)
            .Build(required);
        var needed = Label("0", TypeScale.Label.In(Palette.Danger), Alignment.MiddleRight)
            .Size(200, 36)
            .At(BottomRight)
            .Build(required)
            .Owner.GetComponent<Text>()!;
        var unavailable = new Piece("unavailable", _ => { })
            .Size(300, 70)
            .At(TopRight, 0, -26)
            .Build(block);
        Term("inventory.unavailable", TypeScale.Caption.In(Palette.Danger), Alignment.MiddleRight)
            .Size(300, 28)
            .At(TopRight)
            .Build(unavailable);
        // The three mode icons also lie on one spot, and each is handed over separately so that
        // one can stand alone.
        var campaign = Indicators
            .Glyph(Icon.Play, 32, Palette.Muted)
            .At(BottomRight)
            .Build(unavailable);
        var raid = Indicators
            .Glyph(Icon.Skull, 32, Palette.Muted)
            .At(BottomRight)
            .Build(unavailable);
        var sniper = Indicators
            .Glyph(Icon.Scope, 32, Palette.Muted)
            .At(BottomRight)
            .Build(unavailable);

        var levelRow = new Piece("level", _ => { }).Size(680, 40).At(BottomLeft, 0, 0).Build(block);
        // The chain below ends in the Text, so the LocalizedText on the same object is caught in
        // Then on the way. This relies on Then running before Build returns; otherwise the level
        // view would be given null in spite of the ! operator.
        LocalizedText? levelTerm = null;
        var levelText = Term(
                "inventory.power.level",
                TypeScale.Label,
                Alignment.MiddleLeft,
                ("IND", 1)
            )
            .Size(150, 40)
            .At(Left)
            .Then(r => levelTerm = r.Owner.GetComponent<LocalizedText>())
            .Build(levelRow)
            .Owner.GetComponent<Text>()!;
        var levelUp = Indicators
            .Glyph(Icon.Star, 26, Palette.Amber)
            .At(Left, 146, 0)
            .Build(levelRow);
        // At 480 wide from the right of a 680 row, the track begins at 200, clear of the level
        // text and of the star placed at 146.
        var track = new Piece(
            "track",
            r => Surfaces.Rounded(r, Palette.Faint, 0.2f).RaycastTarget = false
        )
            .Size(480, 16)
            .At(Right)
            .Build(levelRow);
        // Set inside the piece's callback and read after Build has run it; the ! at its use only
        // quiets the compiler and checks nothing.
        Image? fill = null;
        new Piece(
            "fill",
            r =>
            {
                fill = Surfaces.Image(r, UISprites.White, Palette.Amber);
                fill.RaycastTarget = false;
                // The rect covers the whole track, and the bar's length comes from how much of the
                // image is drawn across it, not from resizing the rect.
                fill.Type = ImageType.Filled;
                fill.FillMethod = FillMethod.Horizontal;
            }
        ).Fill().Build(track);

        var amount = block.Owner.Add(
            new UIWeaponPowerAmount
            {
                CurrentAmountText = current,
                NotEnoughPowerColor = Palette.Danger,
                EnoughPowerColor = Palette.Cream,
                WeaponNotAvailableColor = Palette.Muted,
                UpgradeAmountText = gain,
                MaxAmountText = max,
                ReadyStatus = ready.Owner,
                RequiredStatus = required.Owner,
                NotAvailableStatus = unavailable.Owner,
                CampaignIcon = campaign.Owner,
                RaidIcon = raid.Owner,
                SniperIcon = sniper.Owner,
                NeededAmountText = needed,
            }
        );
        var level = levelRow.Owner.Add(
            new UIWeaponPowerLevelInfo
            {
                LevelUpIconContainer = levelUp.Owner,
                PowerLevelText = levelText,
                PowerLevelParams = levelTerm!,
                DefaultPowerLevelColor = Palette.Cream,
                MaxPowerLevelColor = Palette.Amber,
            }
        );
        var slider = track.Owner.Add(new UIWeaponPowerLevelSlider { SliderFillImage = fill! });
        return (amount, level, slider);
    }
}
