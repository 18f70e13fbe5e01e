/*
 * Opens the settings screen in a running game, changes sound and language, then starts a second
 * game on the same folder to see that both choices lasted. Open brings up the view and returns it
 * with the active scene's sound manager, so that switch and service can be compared. The first
 * game must be disposed before the second starts, which its using block ensures.
 */
using _project.Game.Hud;
using _project.Settings;
using Cordon.Engine.Injection;
using Cordon.Engine.Localization;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Foundation.Startup;
using Tarvibase.Sounds;

namespace Cordon.Game.Tests.Economy.Settings;

public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// Both games are given this folder, which is how the second one finds what the first one
    /// saved.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_switches_follow_their_services_and_the_choices_are_kept_after_a_restart()
    {
        using (var game = new RoadGame(folder))
        {
            Assert.True(game.RunUntilMainScene());
            var (settings, sounds) = Open(game);

            settings.SoundSetting.Button.Click();
            Assert.False(sounds.IsSoundsEnabled);
            Assert.False(settings.SoundSetting.IsActive);
            // Changed elsewhere while the card is up, the switch follows.
            sounds.SetSoundsEnabled(true);
            Assert.True(settings.SoundSetting.IsActive);
            game.Host.RunFrames(10);
            // The sound goes off, on from outside, and off again here, so off is the last state
            // and the one the restarted game must show.
            settings.SoundSetting.Button.Click();
            Assert.False(sounds.IsSoundsEnabled);
            settings.LanguageButton!.Click();

            // The restore button exists on the view but its object is inactive in this game.
            Assert.False(settings.RestorePurchasesButton!.Owner.ActiveSelf);
            Assert.Equal("German", Localizer.Of(game.Host.Runtime).CurrentLanguage?.Name);
        }

        using var again = new RoadGame(folder);
        Assert.True(again.RunUntilMainScene());
        var (reopened, kept) = Open(again);
        Assert.False(kept.IsSoundsEnabled);
        Assert.False(reopened.SoundSetting.IsActive);
        Assert.Equal("German", Localizer.Of(again.Host.Runtime).CurrentLanguage?.Name);
    }

    /// <summary>
    /// Needs the main scene to be running already. The sound manager is resolved from the active
    /// scene's own context, so a test changes the same service the screen works with.
    /// </summary>
    private static (UISettingsView Settings, SFXManager Sounds) Open(RoadGame game)
    {
        var runtime = game.Host.Runtime;
        var views = UIViews.Of(runtime);
        var view = views.Find(
            UIGameplayView.FlowKeys.CATEGORY_COMMON,
            UIGameplayView.FlowKeys.VIEW_SETTINGS
        )!;
        views.Show(view.Category, view.ViewName);
        // Waits for the view to be fully shown, with a limit of 120, so that callers do not press
        // buttons on a view still opening.
        Assert.True(game.Host.RunUntil(() => view.State == ViewState.Shown, 120));
        Assert.True(ContextRegistry.Of(runtime).TryGetScene(runtime.Scenes.Active, out var scene));
        return (view.Owner.GetComponent<UISettingsView>()!, scene!.Resolve<SFXManager>());
    }
}
