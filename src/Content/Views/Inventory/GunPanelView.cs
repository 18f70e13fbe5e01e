using _project.Economy.Guns;
using _project.Economy.Inventory;
using _project.Weapons.Crosshairs;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The chosen gun's card: its name, its power against the next level, its grade, its figures with
/// what the next upgrade adds, its upgrade stars, and the one thing to do with it.
/// </summary>
public static class GunPanelView
{
    /// <summary>Where the inventory's unlocks, upgrades and spends say they came from.</summary>
    public const string Placement = "inventory";

    public sealed record Made(
        UIWeaponUpgradeButtonsAndInfoView Actions,
        UIWeaponPowerLevelSlider Slider,
        UIWeaponPowerAmount Amount,
        UIWeaponPowerLevelInfo Level
    );

    public static Piece Card(Action<Made> made) =>
        new Piece(
            "gun card",
            rect =>
            {
                Surfaces.Rounded(rect, Palette.Popup.WithAlpha(0.92f), 0.7f).RaycastTarget = false;
                var name = Label("", TypeScale.Heading, Alignment.MiddleLeft)
                    .Size(470, 48)
                    .At(TopLeft, 40, -26)
                    .Build(rect)
                    .Owner.GetComponent<Text>()!;
                var gunName = rect.Owner.Add(new UIGunName { NameText = name });
                Picture(rect);
                var (amount, level, slider) = GunPowerBlock.Build(rect);
                var (current, next) = GunFiguresBlock.Build(rect);
                var stars = GunProgressBlocks.Stars(rect);
                var grade = GunProgressBlocks.Grade(rect);
                var actions = GunActionsBlock.Build(rect, [current, next, stars, grade], gunName);
                made(new Made(actions, slider, amount, level));
            }
        ).Size(760, 560);

    // The chosen gun's side view, drawn from its model, beside its name.
    private static void Picture(RectTransform card)
    {
        var rect = new Piece("picture", _ => { }).Size(200, 75).At(TopRight, -30, -12).Build(card);
        var image = Surfaces.Image(rect, GunPictures.Pending, Palette.Cream);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var icon = rect.Owner.Add(new UIWeaponSkinIcon { Image = image });
        rect.Owner.Add(new UIInventoryImagePreviewer { WeaponSkinIcon = icon });
    }
}
