/*
 * Builds the settings card and hands its controls to the components that run them. Screens.Screen
 * builds the tree, and the pieces' callbacks fill Build's locals as they go; only afterwards are
 * UISettingsView, UIBuildVersionView and UIButtonsGroup added with those references. ToggleLine
 * and Line make the rows, while Switch and Pill make the controls at their right end. The buttons
 * are built without a press action of their own, so a new one must also be passed to a component
 * to do anything.
 */
using _project.Effects;
using _project.Game.Hud;
using _project.Settings;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Widgets;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The settings card, opened from the menu's gear and from the HUD's pause (the run stands still
/// while it is up): sound, vibration where there is any, the language, and the privacy buttons.
/// </summary>
public static class SettingsView
{
    /// <summary>
    /// Runs Build afresh for each object, so no two cards share controls, and passes on the scene
    /// object that owns the view.
    /// </summary>
    public static Template Template { get; } = new("UISettingsView", () => Build().Owner);

    public static UIView Build()
    {
        // Each local is set by a callback while Screen runs, so a row taken off the card leaves
        // its local null. The null-forgiving marks further down check nothing at run time; such a
        // null would travel on into the component, so remove the use along with the row.
        UISettingToggle? sound = null;
        UISettingToggle? vibration = null;
        Button? language = null;
        Button? privacy = null;
        Button? consent = null;
        Button? restore = null;
        Button? rate = null;
        Button? close = null;
        Button? cross = null;
        Text? version = null;
        var view = Screens.Screen(
            UIGameplayView.FlowKeys.CATEGORY_COMMON,
            UIGameplayView.FlowKeys.VIEW_SETTINGS,
            new Piece(
                "settings",
                rect =>
                {
                    new Piece(
                        "dim",
                        r => Surfaces.Image(r, UISprites.White, Palette.Shade.WithAlpha(0.6f))
                    )
                        .Fill()
                        .Build(rect);
                    // The cross and the version text share a Stack with the column, so they hold
                    // their corners without taking height from the rows. The button grid's size
                    // follows from its cells: two columns of 340 with 16 between make 696, and two
                    // rows of 60 with 12 between make 132. A fifth button would start a third row
                    // and need a height of 204.
                    Surfaces
                        .Card(
                            Stack(
                                Round(Icon.Cross, null, 68)
                                    .At(TopRight, 14, 14)
                                    .Then(r => cross = ButtonOf(r)),
                                // The build a player reports a fault against, quietly in the corner.
                                Label("", TypeScale.Caption, Alignment.LowerLeft)
                                    .Size(320, 28)
                                    .At(BottomLeft, 26, 18)
                                    .Then(r => version = r.Owner.GetComponent<Text>()),
                                Column(
                                        14,
                                        Alignment.UpperCenter,
                                        Term(
                                            "settings.kicker",
                                            TypeScale.Kicker,
                                            Alignment.MiddleCenter
                                        ),
                                        Term(
                                            "settings.title",
                                            TypeScale.Title,
                                            Alignment.MiddleCenter
                                        ),
                                        Gap(6),
                                        ToggleLine("settings.sound", t => sound = t),
                                        ToggleLine("settings.vibration", t => vibration = t),
                                        Line("settings.language", Pill(b => language = b)),
                                        // Two by two, so the longer German words keep a readable size.
                                        Grid(
                                                new(340, 60),
                                                new(16, 12),
                                                2,
                                                Small("settings.privacy")
                                                    .Then(r => privacy = ButtonOf(r)),
                                                Small("settings.consent")
                                                    .Then(r => consent = ButtonOf(r)),
                                                Small("settings.restore")
                                                    .Then(r => restore = ButtonOf(r)),
                                                Small("settings.rate", null, Icon.Star)
                                                    .Then(r => rate = ButtonOf(r))
                                            )
                                            .Size(696, 132)
                                            .Then(r =>
                                                r
                                                    .Owner.GetComponent<GridLayoutGroup>()!
                                                    .ChildAlignment = Alignment.UpperCenter
                                            ),
                                        Gap(),
                                        Stack(
                                                Primary("settings.close", null, Icon.Check)
                                                    .At(Centre)
                                                    .Then(r => close = ButtonOf(r))
                                            )
                                            .Size(0, 104)
                                    )
                                    .Fill(0, 0, 0, 8)
                            )
                        )
                        .Size(820, 790)
                        .At(Layouts.Centre)
                        .Build(rect);
                }
            ).Fill(),
            layer: UISortLayers.Popups - 1,
            motion: Motions.Pop
        );
        // The button at the foot and the cross go in together as CloseButtons, so the component
        // treats them alike. It is kept in a local because Back is bound to it once the rest is in
        // place.
        var settings = view.Owner.Add(
            new UISettingsView
            {
                View = view,
                CloseButtons = [close!, cross!],
                SoundSetting = sound!,
                VibroSettings = vibration!,
                LanguageButton = language,
                GdprButton = privacy,
                ConsentButton = consent,
                RestorePurchasesButton = restore,
                RateButton = rate,
            }
        );
        view.Owner.Add(new UIBuildVersionView { VersionText = version! });
        // One tap at a time: a quick second tap on another button (rate, then consent) would
        // otherwise open a second window over the first.
        view.Owner.Add(
            new UIButtonsGroup
            {
                ButtonsInGroup = [language!, privacy!, consent!, restore!, rate!, close!, cross!],
            }
        );
        // Back takes the component's own Close instead of hiding the view directly, so whatever
        // Close does is done for Back too. The component must exist by now, as the delegate binds
        // to it.
        view.Back = settings.Close;
        return view;
    }

    // The toggle sits on its whole line, so a device that cannot vibrate loses the line, not just the switch.
    private static Piece ToggleLine(string term, Action<UISettingToggle> made) =>
        new Piece(
            term,
            rect =>
            {
                // The backing takes no raycasts, so it does not catch a tap on the line beside the
                // switch; the switch has its own target.
                Surfaces.Rounded(rect, Palette.Cream.WithAlpha(0.06f), 1f).RaycastTarget = false;
                // The one string serves twice: "settings.sound" names the row's object and is also
                // the key of its label.
                Term(term, TypeScale.Label, Alignment.MiddleLeft)
                    .Size(360, 44)
                    .At(Left, 28, 0)
                    .Build(rect);
                // Switch is given the line's rect as well as its own, because the toggle component
                // goes on the line while the visible control is a child of it. The callback fires
                // during this Build call, which is how the toggle reaches Build's local in time.
                Switch(rect, made).At(Right, -18, 0).Build(rect);
            }
        ).Size(0, 84);

    /// <summary>
    /// The same row for a control that is not a toggle. The control arrives with its size set and
    /// this method decides where it stands, 18 in from the right as in ToggleLine, so the right
    /// edges of both kinds of row line up. A change to the look of one row belongs in the other
    /// too.
    /// </summary>
    private static Piece Line(string term, Piece control) =>
        new Piece(
            term,
            rect =>
            {
                Surfaces.Rounded(rect, Palette.Cream.WithAlpha(0.06f), 1f).RaycastTarget = false;
                // Same size and offset as the label in ToggleLine, which keeps the names in one
                // column.
                Term(term, TypeScale.Label, Alignment.MiddleLeft)
                    .Size(360, 44)
                    .At(Left, 28, 0)
                    .Build(rect);
                // Placed and built only here, since the control needs this row's rect as its
                // parent.
                control.At(Right, -18, 0).Build(rect);
            }
        ).Size(0, 84);

    /// <summary>
    /// Makes the two faces, the press target and the toggle that joins them. The toggle goes on the
    /// given line, so the line must already have its object when this piece is built.
    /// </summary>
    private static Piece Switch(RectTransform line, Action<UISettingToggle> made) =>
        new Piece(
            "switch",
            rect =>
            {
                // Both faces fill the same 170 by 60 rect and neither is hidden here. Which one
                // shows is left to UISettingToggle, which is handed both objects.
                var on = new Piece(
                    "on",
                    r =>
                    {
                        Surfaces.Capsule(r, Palette.Amber);
                        Term(
                                "settings.on",
                                TypeScale.Button with
                                {
                                    Size = 26,
                                },
                                Alignment.MiddleCenter
                            )
                            .Fill()
                            .Build(r);
                    }
                ).Fill().Build(rect);
                // Built after the on face, so it draws on top wherever both are active.
                var off = new Piece(
                    "off",
                    r =>
                    {
                        Surfaces.Capsule(r, Palette.Faint);
                        Term(
                                "settings.off",
                                TypeScale.Button.In(Palette.Muted) with
                                {
                                    Size = 26,
                                },
                                Alignment.MiddleCenter
                            )
                            .Fill()
                            .Build(r);
                    }
                ).Fill().Build(rect);
                // A clear image still counts as a press target. It sits on the switch's own object
                // and not on a face, so the button keeps its graphic whichever face is turned off.
                var hit = rect.Owner.Add(new Image { Color = Color.Clear });
                var button = rect.Owner.Add(
                    new Button
                    {
                        TargetGraphic = hit,
                        ScaleTarget = rect,
                        Transition = Looks.Quiet,
                    }
                );
                // A build callback returns nothing, so the finished toggle goes out through made,
                // which stores it in Build's sound or vibration. Its button is not passed out, so
                // it is not among the buttons of the one-tap group.
                made(
                    line.Owner.Add(
                        new UISettingToggle
                        {
                            Button = button,
                            OnToggle = on.Owner,
                            OffToggle = off.Owner,
                        }
                    )
                );
            }
        ).Size(170, 60);

    /// <summary>
    /// Leaves its place to Line and sets only its size; the button goes out through the callback,
    /// as the toggle does in Switch.
    /// </summary>
    private static Piece Pill(Action<Button> button) =>
        new Piece(
            "language",
            rect =>
            {
                // Kept because it is both the look and the button's target graphic. There is a
                // single face that stays in place, so no clear image is needed as in Switch.
                var back = Surfaces.Capsule(rect, Palette.Faint);
                // Each language's own name for itself, from the text tables.
                Term(
                        "settings.language.current",
                        TypeScale.Button.In(Palette.Cream) with
                        {
                            Size = 26,
                        },
                        Alignment.MiddleCenter
                    )
                    .Fill()
                    .Build(rect);
                // Runs while the row is being built, so Build's language local is set before the
                // components are added.
                button(
                    rect.Owner.Add(
                        new Button
                        {
                            TargetGraphic = back,
                            ScaleTarget = rect,
                            Transition = Looks.Quiet,
                        }
                    )
                );
            }
        ).Size(240, 60);
}
