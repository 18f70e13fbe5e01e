/*
 * Puts a gear button at the top right of the menu, 400 in and 44 down, and shows the settings view
 * when it is pressed. Build catches the button while the screen is built, then hands it to the
 * components.
 */
using _project.Game.Hud;
using _project.Game.Menus.StartScreen;
using _project.Settings;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>The menu's gear at the top left, beside the balance's row, that opens the settings.</summary>
public static class SettingsPanelView
{
    public const string Name = "UISettingsPanel";

    public static Template Template { get; } = new(Name, () => Build().Owner);

    public static UISettingsPanel Build()
    {
        Button? gear = null;
        RectTransform? panel = null;
        var view = Screen(
            MenuViewNames.Menu,
            Name,
            Safe(
                Round(Icon.Gear, new Press(Open), 84)
                    .At(TopRight, -400, -44)
                    .Then(r =>
                    {
                        gear = ButtonOf(r);
                        panel = r;
                    })
            ),
            layer: UISortLayers.Screens + 2,
            motion: Motions.FromTop
        );
        // Lists the gear's object and not the view's, so the object carrying this component is not
        // among those it is given.
        view.Owner.Add(new UIOnboardingHiddenElement { Views = [panel!.Owner] });
        return view.Owner.Add(new UISettingsPanel { View = view, SettingsButton = gear! });
    }

    /// <summary>
    /// SettingsView builds its screen under this same category and name; the pairs must stay equal.
    /// </summary>
    private static void Open() =>
        UIViews.Current.Show(
            UIGameplayView.FlowKeys.CATEGORY_COMMON,
            UIGameplayView.FlowKeys.VIEW_SETTINGS
        );
}
