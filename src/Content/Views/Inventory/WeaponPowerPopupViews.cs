using _project.Economy.Power;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The popups before a level: the gun too weak (choose another, or upgrade it), and the gun now
/// ready. Each shows the gun's power against the level's.
/// </summary>
public static class WeaponPowerPopupViews
{
    public static void Register(UIPopups popups)
    {
        if (!popups.Has(UIGetNewWeaponPopup.PopupName))
            popups.Register(
                Popup(
                    UIGetNewWeaponPopup.PopupName,
                    860,
                    700,
                    view =>
                        NotReady(
                            view,
                            "power.new.title",
                            "power.new.body",
                            "power.new.choose",
                            Icon.Gun,
                            p => new UIGetNewWeaponPopup
                            {
                                PlayAnywayButtonsContainer = p.Container,
                                PlayAnywayActiveButton = p.Active,
                                PlayAnywayInactiveButton = p.Inactive,
                                CurrentPowerValue = p.Current,
                                RequiredPowerValue = p.Required,
                                CloseButton = p.Close,
                                ActionButton = p.Action,
                            }
                        )
                )
            );
        if (!popups.Has(UIUpgradeWeaponPopup.PopupName))
            popups.Register(
                Popup(
                    UIUpgradeWeaponPopup.PopupName,
                    860,
                    700,
                    view =>
                        NotReady(
                            view,
                            "power.upgrade.title",
                            "power.upgrade.body",
                            "power.upgrade.go",
                            Icon.Reload,
                            p => new UIUpgradeWeaponPopup
                            {
                                PlayAnywayButtonsContainer = p.Container,
                                PlayAnywayActiveButton = p.Active,
                                PlayAnywayInactiveButton = p.Inactive,
                                CurrentPowerValue = p.Current,
                                RequiredPowerValue = p.Required,
                                CloseButton = p.Close,
                                ActionButton = p.Action,
                            }
                        )
                )
            );
        if (!popups.Has(UIWeaponReadyPopup.PopupName))
            popups.Register(Popup(UIWeaponReadyPopup.PopupName, 860, 620, Ready));
    }

    private sealed record Parts(
        SceneObject Container,
        Button Active,
        SceneObject Inactive,
        Text Current,
        Text Required,
        Button Close,
        Button Action
    );

    private static Piece NotReady(
        UIView view,
        string title,
        string body,
        string action,
        Icon actionIcon,
        Func<Parts, UIWeaponNotReadyPopup> make
    )
    {
        Button? close = null;
        Button? act = null;
        Button? active = null;
        SceneObject? inactive = null;
        SceneObject? container = null;
        Text? current = null;
        Text? required = null;
        var card = Surfaces.Card(
            Stack(
                Round(Icon.Cross, null, 68).At(TopRight, 14, 14).Then(r => close = ButtonOf(r)),
                Column(
                        14,
                        Alignment.UpperCenter,
                        Term("power.kicker", TypeScale.Kicker, Alignment.MiddleCenter)
                            .Size(700, 30),
                        Term(title, TypeScale.Title, Alignment.MiddleCenter).Size(760, 70),
                        Paragraph(body, TypeScale.Body, 70)
                            .Size(700, 70)
                            .Then(r =>
                                r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter
                            ),
                        Powers(t => current = t, t => required = t),
                        Gap(),
                        Stack(
                                Primary(action, null, actionIcon)
                                    .Size(460, 100)
                                    .At(Centre)
                                    .Then(r => act = ButtonOf(r))
                            )
                            .Size(0, 100),
                        Stack(
                                Secondary("power.anyway", null, Icon.Play)
                                    .Size(420, 84)
                                    .At(Centre)
                                    .Then(r => active = ButtonOf(r)),
                                Term("power.anyway.later", TypeScale.Label, Alignment.MiddleCenter)
                                    .Size(600, 84)
                                    .At(Centre)
                                    .Then(r => inactive = r.Owner)
                            )
                            .Size(0, 84)
                            .Then(r => container = r.Owner)
                    )
                    .Fill(0, 0, 0, 4)
            )
        );
        return card.Then(_ =>
            view.Owner.Add(
                make(new Parts(container!, active!, inactive!, current!, required!, close!, act!))
            )
        );
    }

    private static Piece Ready(UIView view)
    {
        Button? close = null;
        Button? play = null;
        Text? current = null;
        Text? required = null;
        var card = Surfaces.Card(
            Stack(
                Round(Icon.Cross, null, 68).At(TopRight, 14, 14).Then(r => close = ButtonOf(r)),
                Column(
                        14,
                        Alignment.UpperCenter,
                        Stack(Indicators.Glyph(Icon.Check, 84, Palette.Amber).At(Centre))
                            .Size(0, 84),
                        Term("power.ready.title", TypeScale.Title, Alignment.MiddleCenter)
                            .Size(760, 70),
                        Paragraph("power.ready.body", TypeScale.Body, 70)
                            .Size(700, 70)
                            .Then(r =>
                                r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter
                            ),
                        Powers(t => current = t, t => required = t),
                        Gap(),
                        Stack(
                                Primary("power.ready.play", null, Icon.Play)
                                    .Size(420, 100)
                                    .At(Centre)
                                    .Then(r => play = ButtonOf(r))
                            )
                            .Size(0, 100)
                    )
                    .Fill(0, 0, 0, 4)
            )
        );
        return card.Then(_ =>
            view.Owner.Add(
                new UIWeaponReadyPopup
                {
                    PlayButton = play!,
                    CurrentPowerValue = current!,
                    RequiredPowerValue = required!,
                    CloseButton = close!,
                }
            )
        );
    }

    // "Your gun 40 · Level needs 50", side by side.
    private static Piece Powers(Action<Text> current, Action<Text> required) =>
        Row(
                40,
                Alignment.MiddleCenter,
                Power("power.yours", current, Palette.Cream),
                Power("power.needed", required, Palette.Amber)
            )
            .Size(700, 96);

    private static Piece Power(string term, Action<Text> value, Color colour) =>
        Column(
                4,
                Alignment.MiddleCenter,
                Term(term, TypeScale.Label, Alignment.MiddleCenter).Size(300, 36),
                Label("", TypeScale.Title.In(colour), Alignment.MiddleCenter)
                    .Size(300, 56)
                    .Then(r => value(r.Owner.GetComponent<Text>()!))
            )
            .Size(300, 96);
}
