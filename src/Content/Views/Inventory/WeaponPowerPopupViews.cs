/*
 * Builds three popups from the shared rows of PopupCards and attaches to each the component that
 * receives its controls. Register hands builders to UIPopups; when one runs, NotReady or Ready
 * lays out a card whose callbacks store the created controls in local variables, and a last
 * callback on the card passes them to the component. The two too-weak popups share NotReady and
 * differ in their texts, icon, tutorial mark and component type. Powers supplies the pair of
 * numbers, which start empty and are handed to the component as text fields.
 */
using _project.Economy.Power;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.PopupCards;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The popups before a level: the gun too weak (choose another, or upgrade it), and the gun now
/// ready. Each shows the gun's power against the level's.
/// </summary>
public static class WeaponPowerPopupViews
{
    /// <summary>
    /// Registers each popup unless its name is taken already, so a repeated call leaves the earlier
    /// registration in place. Nothing is laid out here: the layout sits in the builders passed
    /// along.
    /// </summary>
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
                            TutorialButtons.GetNewWeaponChoose,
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
        // Shares its layout with the popup above, but the concrete component type has to be named
        // in its own initializer. A member added to Parts must therefore be assigned in both
        // lambdas.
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
                            TutorialButtons.UpgradeWeaponGo,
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
        // Ready already has the shape of a builder, from a UIView to a Piece, so it is passed
        // without a lambda.
        if (!popups.Has(UIWeaponReadyPopup.PopupName))
            popups.Register(Popup(UIWeaponReadyPopup.PopupName, 860, 620, Ready));
    }

    /// <summary>
    /// Carries the finished controls from NotReady to the lambda that creates the component, so the
    /// shared layout need not know which of the two popup types it serves. Container is the whole
    /// row of the second choice; Active and Inactive are the button and the text stacked inside it.
    /// </summary>
    private sealed record Parts(
        SceneObject Container,
        Button Active,
        SceneObject Inactive,
        Text Current,
        Text Required,
        Button Close,
        Button Action
    );

    /// <summary>
    /// Lays out a too-weak popup and leaves the creation of its component to make, which is called
    /// once the controls exist. The text arguments are localization terms, not finished wording.
    /// </summary>
    private static Piece NotReady(
        UIView view,
        string title,
        string body,
        string action,
        Icon actionIcon,
        string tutorialButton,
        Func<Parts, UIWeaponNotReadyPopup> make
    )
    {
        // These start null and are filled by the callbacks in the rows below, because a Piece is a
        // description and yields its controls when it is built.
        Button? close = null;
        Button? act = null;
        Button? active = null;
        SceneObject? inactive = null;
        SceneObject? container = null;
        Text? current = null;
        Text? required = null;
        // The fixed rows take 30 + 70 + 84 + 96 + 100 + 84 = 464, and six spacings of 14 add 84,
        // so 548 of the popup's 700 is used before Gap. Check this sum when a row is added or a
        // text gets a third line.
        var card = Card(
            14,
            b => close = b,
            Kicker("power.kicker"),
            Title(title),
            Body(body, 84),
            Powers(t => current = t, t => required = t),
            Gap(),
            Action(action, actionIcon, 460, b => act = b, tutorialButton),
            Second(
                "power.anyway",
                Icon.Play,
                b => active = b,
                "power.anyway.later",
                r => inactive = r.Owner,
                r => container = r.Owner
            )
        );
        // Hangs on the card rather than on a row, as it needs the callbacks of the rows to have
        // run first. The null-forgiving marks rest on that order: a row dropped from the card
        // would leave its part null here without a compiler warning.
        return card.Then(_ =>
            view.Owner.Add(
                make(new Parts(container!, active!, inactive!, current!, required!, close!, act!))
            )
        );
    }

    /// <summary>
    /// Follows the same pattern as NotReady but creates its component directly, since a single
    /// popup type uses this layout.
    /// </summary>
    private static Piece Ready(UIView view)
    {
        Button? close = null;
        Button? play = null;
        Text? current = null;
        Text? required = null;
        // An emblem stands in place of the kicker and there is no second choice, so the rows need
        // 434 plus five spacings of 14, or 504 of the popup's 620.
        var card = Card(
            14,
            b => close = b,
            Emblem(Icon.Check),
            Title("power.ready.title"),
            Body("power.ready.body", 84),
            Powers(t => current = t, t => required = t),
            Gap(),
            Action(
                "power.ready.play",
                Icon.Play,
                420,
                b => play = b,
                TutorialButtons.WeaponReadyPlay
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

    /// <summary>
    /// The term and the number fill the height exactly: 36 + 4 + 56 = 96, the same as the row in
    /// Powers. The number is a plain Label because it is set from code and has no term to
    /// translate.
    /// </summary>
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
