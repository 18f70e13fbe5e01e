using _project.Economy.Inventory;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>Short of money for a gun: where to earn it, the open modes shown as chips, and a way to the map.</summary>
public static class NotEnoughCashPopupView
{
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
        var card = Surfaces.Card(
            Stack(
                Round(Icon.Cross, null, 68).At(TopRight, 14, 14).Then(r => close = ButtonOf(r)),
                Column(
                        16,
                        Alignment.UpperCenter,
                        Stack(Indicators.Glyph(Icon.Coin, 84, Palette.Amber).At(Centre))
                            .Size(0, 84),
                        Term("nocash.kicker", TypeScale.Kicker, Alignment.MiddleCenter)
                            .Size(700, 30),
                        Term("nocash.title", TypeScale.Title, Alignment.MiddleCenter).Size(760, 70),
                        Paragraph("nocash.body", TypeScale.Body, 70)
                            .Size(700, 70)
                            .Then(r =>
                                r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter
                            ),
                        Row(
                                20,
                                Alignment.MiddleCenter,
                                Chip("nocash.raid", Icon.Skull).Then(r => raid = r.Owner),
                                Chip("nocash.sniper", Icon.Scope).Then(r => sniper = r.Owner)
                            )
                            .Size(700, 64),
                        Gap(),
                        Stack(
                                Primary("nocash.missions", null, Icon.Play)
                                    .Size(420, 100)
                                    .At(Centre)
                                    .Then(r => missions = ButtonOf(r))
                            )
                            .Size(0, 100)
                    )
                    .Fill(0, 0, 0, 4)
            )
        );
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

    private static Piece Chip(string term, Icon icon) =>
        new Piece(
            term,
            rect =>
            {
                Surfaces.Capsule(rect, Palette.Cream.WithAlpha(0.1f)).RaycastTarget = false;
                Indicators.Glyph(icon, 34, Palette.Amber).At(Left, 22, 0).Build(rect);
                Term(term, TypeScale.Label, Alignment.MiddleLeft)
                    .Size(160, 40)
                    .At(Left, 68, 0)
                    .Build(rect);
            }
        ).Size(240, 64);
}
