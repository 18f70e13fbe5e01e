/*
 * Each screen method loads the menu and store texts into the current runtime before it builds and
 * shows its view, so a runtime must already be current.
 */
using Cordon.Content.Views;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Workbench.Shots;

/// <summary>The store and the windows over it, shown alone, in English or German.</summary>
public static class StoreScreens
{
    public static void Store()
    {
        Texts();
        StoreView.Build().View.Show(instant: true);
    }

    public static void Settings()
    {
        Texts();
        SettingsView.Build().Show(instant: true);
    }

    public static void RateUs()
    {
        Texts();
        RateUsView.Build().Show(instant: true);
    }

    public static void InGerman(Action create)
    {
        // The screen comes first, so its texts are loaded before the language changes.
        create();
        Localizer.Of(Runtime.Current).SetLanguage("German");
    }

    private static void Texts()
    {
        MenuTexts.Load(Runtime.Current);
        StoreTexts.Load(Runtime.Current);
    }
}
