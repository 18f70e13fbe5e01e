using _project.Economy.Rent;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>A stronger gun for this one level against an ad: its name, the level it plays at and its power.</summary>
public static class WeaponRentPopupView
{
    public static void Register(UIPopups popups)
    {
        if (!popups.Has(UIWeaponRentPopup.PopupName))
            popups.Register(Popup(UIWeaponRentPopup.PopupName, 860, 640, Card));
    }

    private static Piece Card(UIView view)
    {
        Button? close = null;
        Button? watch = null;
        Text? name = null;
        Text? level = null;
        Text? power = null;
        var card = Surfaces.Card(
            Stack(
                Round(Icon.Cross, null, 68).At(TopRight, 14, 14).Then(r => close = ButtonOf(r)),
                Column(
                        14,
                        Alignment.UpperCenter,
                        Stack(Indicators.Glyph(Icon.Gun, 96, Palette.Amber).At(Centre)).Size(0, 96),
                        Term("rent.kicker", TypeScale.Kicker, Alignment.MiddleCenter).Size(700, 30),
                        Label("", TypeScale.Title, Alignment.MiddleCenter)
                            .Size(760, 70)
                            .Then(r => name = r.Owner.GetComponent<Text>()),
                        Paragraph("rent.body", TypeScale.Body, 70)
                            .Size(700, 70)
                            .Then(r =>
                                r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter
                            ),
                        Row(
                                40,
                                Alignment.MiddleCenter,
                                Label("", TypeScale.Label, Alignment.MiddleCenter)
                                    .Size(240, 48)
                                    .Then(r => level = r.Owner.GetComponent<Text>()),
                                Row(
                                        10,
                                        Alignment.MiddleCenter,
                                        Indicators.Glyph(Icon.Skull, 34, Palette.Amber),
                                        Label("", TypeScale.Label, Alignment.MiddleLeft)
                                            .Size(140, 48)
                                            .Then(r => power = r.Owner.GetComponent<Text>())
                                    )
                                    .Size(200, 48)
                            )
                            .Size(700, 56),
                        Gap(),
                        Stack(
                                Primary("rent.watch", null, Icon.Play)
                                    .Size(460, 100)
                                    .At(Centre)
                                    .Then(r => watch = ButtonOf(r))
                            )
                            .Size(0, 100)
                    )
                    .Fill(0, 0, 0, 4)
            )
        );
        return card.Then(_ =>
            view.Owner.Add(
                new UIWeaponRentPopup
                {
                    GunName = name!,
                    PowerLevelText = level!,
                    PowerAmountText = power!,
                    CloseButton = close!,
                    AdButton = watch!,
                }
            )
        );
    }
}
