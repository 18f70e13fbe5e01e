/*
 * Registers and builds the popup shown when a gun costs more than the player has. Card lays out
 * the texts, mode chips and buttons, catching the parts it needs in locals, then adds the
 * component that drives them to the popup's view.
 */
using _project.Economy.Inventory;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.PopupCards;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>Short of money for a gun: where to earn it, the open modes shown as chips, and a way to the map.</summary>
public static class NotEnoughCashPopupView
{
    /// <summary>
    /// May be called repeatedly: a name already registered is left as it is.
    /// </summary>
    public static void Register(UIPopups popups)
    {
        if (!popups.Has(UINotEnoughCashPopup.PopupName))
            popups.Register(Popup(UINotEnoughCashPopup.PopupName, 860, 600, Card));
    }

    private static Piece Card(UIView view)
    {
        Button? close = null;
        Button? missions = null;
        SceneObject? raid = null;
        SceneObject? sniper = null;
        var card = PopupCards.Card(
            16,
            b => close = b,
            Emblem(Icon.Coin),
            Kicker("nocash.kicker"),
            Title("nocash.title"),
            Body("nocash.body"),
            Row(
                    20,
                    Alignment.MiddleCenter,
                    Chip("nocash.raid", Icon.Skull).Then(r => raid = r.Owner),
                    Chip("nocash.sniper", Icon.Scope).Then(r => sniper = r.Owner)
                )
                .Size(700, 64),
            Gap(),
            Action("nocash.missions", Icon.Play, 420, b => missions = b)
        );
        // Then waits until the card is built, when the callbacks have set all four locals. Adding
        // the component straight away would hand it nulls.
        return card.Then(_ =>
            view.Owner.Add(
                new UINotEnoughCashPopup
                {
                    RaidImage = raid!,
                    SniperImage = sniper!,
                    CloseButton = close!,
                    ToMissionsButton = missions!,
                }
            )
        );
    }

    /// <summary>
    /// The term is both the object's name and the text's key. Two chips of 240 and the gap of 20
    /// take 500 of the row's 700, centred.
    /// </summary>
    private static Piece Chip(string term, Icon icon) =>
        new Piece(
            term,
            rect =>
            {
                Surfaces.Capsule(rect, Palette.Cream.WithAlpha(0.1f)).RaycastTarget = false;
                Indicators.Glyph(icon, 34, Palette.Amber).At(Left, 22, 0).Build(rect);
                // Starts at 68, clear of the icon that ends at 56, and stops at 228, inside the
                // capsule's 240.
                Term(term, TypeScale.Label, Alignment.MiddleLeft)
                    .Size(160, 40)
                    .At(Left, 68, 0)
                    .Build(rect);
            }
        ).Size(240, 64);
}
