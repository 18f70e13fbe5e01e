/*
 * Builds the action area at the foot of a gun card and wires it to the components that drive it.
 * Build stacks the unlock, upgrade, equip and top-level forms in one area, taking the first two
 * from Paid, which returns a form's root and hands out its inner pieces through PaidParts. Those
 * references go into the unlock and upgrade components, and these into the one view that is
 * returned. Nothing is hidden here: which form shows is left to the components.
 */
using _project.Economy.Inventory;
using _project.Weapons.Crosshairs;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The gun card's one thing to do: unlock, upgrade (for coins or a rewarded ad), equip, or nothing left to buy.</summary>
internal static class GunActionsBlock
{
    public static UIWeaponUpgradeButtonsAndInfoView Build(
        RectTransform card,
        IReadOnlyList<UIBaseGunUpgradeWidget> widgets,
        UIGunName name
    )
    {
        var area = new Piece("actions", _ => { }).Size(680, 96).At(Bottom, 0, 18).Build(card);
        var unlock = Paid(area, "inventory.unlock", Icon.Lock, out var unlockParts);
        var upgradeRoot = Paid(area, "inventory.upgrade", Icon.Star, out var upgradeParts);
        // Parented to the upgrade form's container, so hiding that container hides this text too;
        // it can only be built once Paid has handed out the parts.
        var maxText = Term(
                "inventory.max",
                TypeScale.Label.In(Palette.Amber),
                Alignment.MiddleCenter
            )
            .Size(680, 40)
            .At(Top, 0, 36)
            .Build(upgradeParts.Container);
        var equip = Primary("inventory.equip", null, Icon.Check)
            .Size(420, 96)
            .At(Centre)
            .Build(area);
        var maxButton = Secondary("inventory.max", null, Icon.Star)
            .Size(460, 96)
            .At(Centre)
            .Build(area);
        var maxLevel = ButtonOf(maxButton);
        // The marks take rects: the paid forms expose their buttons as components, hence the
        // casts, while equip is already a rect. The rewarded-ad buttons get no mark.
        TutorialButtons.MarkLate((RectTransform)unlockParts.Soft.Transform, TutorialButtons.Unlock);
        TutorialButtons.MarkLate(
            (RectTransform)upgradeParts.Soft.Transform,
            TutorialButtons.Upgrade
        );
        TutorialButtons.MarkLate(equip, TutorialButtons.Equip);
        // The max button is a notice in the shape of a button, so presses are switched off, yet
        // the view still needs its reference.
        maxLevel.Interactable = false;
        // The component sits on the form's root and ButtonsContainer is a child of it, so the
        // buttons can be switched off without switching off the component itself.
        var unlockButton = unlock.Owner.Add(
            new UIUnlockWeaponInventoryButton
            {
                ButtonsContainer = unlockParts.Container.Owner,
                AdButton = unlockParts.Ad,
                SoftButton = unlockParts.Soft,
                AdUnavailable = unlockParts.NoAd,
                PriceText = unlockParts.Price,
                PriceFormat = "{0:N0}",
            }
        );
        var upgradeButton = upgradeRoot.Owner.Add(
            new UIUpgradeWeaponInventoryButton
            {
                ButtonsContainer = upgradeParts.Container.Owner,
                AdButton = upgradeParts.Ad,
                SoftButton = upgradeParts.Soft,
                AdUnavailable = upgradeParts.NoAd,
                PriceText = upgradeParts.Price,
                PriceFormat = "{0:N0}",
                MaxLevelText = maxText.Owner,
                TitleText = upgradeParts.Soft.Owner,
            }
        );
        var info = card.Owner.Add(new UIGunUpgradeInfoView { Widgets = widgets });
        return card.Owner.Add(
            new UIWeaponUpgradeButtonsAndInfoView
            {
                UpgradeInfoView = info,
                UnlockButton = unlockButton,
                UpgradeButton = upgradeButton,
                MaxLevelButton = maxLevel,
                EquipButton = ButtonOf(equip),
                UIGunName = name,
                Placement = GunPanelView.Placement,
            }
        );
    }

    private sealed record PaidParts(
        RectTransform Container,
        Button Soft,
        Button Ad,
        SceneObject NoAd,
        Text Price
    );

    /// <summary>A price with the coin and the amber button beside it; the rewarded-ad form in its place when the grade asks for one.</summary>
    private static RectTransform Paid(
        RectTransform area,
        string term,
        Icon icon,
        out PaidParts parts
    )
    {
        var root = new Piece(term, _ => { }).Fill().Build(area);
        var container = new Piece("buttons", _ => { }).Fill().Build(root);
        // In the 680-wide area this button runs from 280 to the right edge. The price spans 66 to
        // 256, and its coin, set 56 to the left of it, spans 10 to 56, so widening any of them
        // soon closes the gaps.
        var soft = Primary(term, null, icon).Size(400, 96).At(Right).Build(container);
        // The coin lies inside the price, so the two show and hide together.
        var priceText = Label("0", TypeScale.Number.In(Palette.Amber), Alignment.MiddleLeft)
            .Size(190, 60)
            .At(Left, 66, 0)
            .Build(container)
            .Owner.GetComponent<Text>()!;
        Indicators
            .Glyph(Icon.Coin, 46, Palette.Amber)
            .At(Left, -56, 0)
            .Build(priceText.RectTransform);
        // Centred across the space of the price and the coin button, so it can only replace them,
        // not join them; the no-ad text shares its centre.
        var ad = Secondary("inventory.watch", null, Icon.Play)
            .Size(400, 96)
            .At(Centre)
            .Build(container);
        var noAd = Term("inventory.noad", TypeScale.Caption, Alignment.MiddleCenter)
            .Size(400, 40)
            .At(Centre)
            .Build(container);
        parts = new PaidParts(container, ButtonOf(soft), ButtonOf(ad), noAd.Owner, priceText);
        return root;
    }
}
