/*
 * Covers the start menu and the navigation bar for a player whose progression is uninitialized and
 * at level 0. Make instantiates a real template through the container and Tap presses the middle
 * of a component. The nested Progression lets a test decide when progression becomes ready and
 * when a level is won, and the views are checked after those steps.
 */
using System.Numerics;
using _project.Economy.Inventory;
using _project.Game;
using _project.Game.Menus;
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.Tabs;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.foundation;

namespace Cordon.Game.Tests.LevelRun.Menus;

/// <summary>The real start screen and tab bar for a player still on the onboarding level.</summary>
public sealed class StartScreenTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly Progression progression = new();
    private readonly Container container = new();

    public StartScreenTests()
    {
        _ = UISystem.Of(host.Runtime);
        MenuTexts.Load(host.Runtime);
        // Bound before any template is made, so the menu and the bar share the one progression
        // object the tests control.
        container.BindInstance<IMenuProgression>(progression);
        container.Initialize();
    }

    public void Dispose() => host.Dispose();

    private sealed class Progression : IMenuProgression
    {
        public int ProgressionLevelNumber { get; private set; }

        public bool IsInitialized { get; private set; }

        public event Action? Initialized;

        public event Action<int>? ProgressionLevelNumberChanged;

        public bool IsCurrentLevelOnboarding() => ProgressionLevelNumber == 0;

        /// <summary>
        /// The flag is set before the event, so handlers that check IsInitialized already find it
        /// true.
        /// </summary>
        public void Initialize()
        {
            IsInitialized = true;
            Initialized?.Invoke();
        }

        /// <summary>
        /// Raises the level first and passes the new number on. From 0 it becomes 1, so
        /// IsCurrentLevelOnboarding is false by the time handlers run.
        /// </summary>
        public void Win()
        {
            ProgressionLevelNumber++;
            ProgressionLevelNumberChanged?.Invoke(ProgressionLevelNumber);
        }
    }

    /// <summary>
    /// Inactive children are searched too, since a view may start hidden. The template must contain
    /// a T, because the result is not checked for null.
    /// </summary>
    private T Make<T>(Template template)
        where T : Component =>
        container.InstantiateTemplate(template).GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Works for any component laid out with a RectTransform; the cast throws for others. Press and
    /// release get a frame apiece.
    /// </summary>
    private void Tap(Component component)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)component.Transform).GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        InputState.Of(host.Runtime).PointerDown(0, at);
        host.RunFrames(1);
        InputState.Of(host.Runtime).PointerUp(0, at);
        host.RunFrames(1);
    }

    [Fact]
    public void The_start_button_answers_only_once_the_screen_has_come_in()
    {
        var menu = Make<UIGameMenu>(GameMenuView.Template);
        var starts = 0;
        menu.StartClicked += () => starts++;

        menu.View.Show();
        // One frame after Show the screen is still coming in, so the first tap must go unanswered;
        // the same tap counts once sixty more frames have passed.
        host.RunFrames(1);
        Tap(menu.StartButton);
        Assert.Equal(0, starts);

        host.RunFrames(60);
        Assert.True(menu.IsVisible);
        Tap(menu.StartButton);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void The_pulsing_label_returns_to_its_size_when_the_screen_goes()
    {
        var menu = Make<UIGameMenu>(GameMenuView.Template);
        var pulse = menu.Owner.GetComponent<UIStartButtonAnimation>()!;
        menu.View.Show();
        // Lets the pulse run for 180 frames, so the label's size has had time to move away from
        // where it started.
        host.RunFrames(60 * 3);

        // No frame follows, so the size has to be restored by the deactivation itself.
        menu.Owner.SetActive(false);

        Assert.Equal(pulse.StartFontSize, pulse.Text.FontSize);
    }

    [Fact]
    public void The_screen_fills_the_power_panel_laid_into_it_after_it_was_made()
    {
        var menu = Make<UIGameMenu>(GameMenuView.Template);
        // The panel is placed under the menu's view after the menu was made, so the menu has to
        // find it when the setup is called and cannot rely on a reference taken at creation.
        var panel = container
            .InstantiateTemplate(WeaponPowerStartPanelView.Template, menu.View.RectTransform)
            .GetComponent<UIWeaponPowerStartPanel>()!;

        menu.SetupWeaponPowerStartPanel(new(EGameType.Campaign, null, false, 12, 30, 150));

        // The 30 in the setup has to arrive as the required power, and exactly one of the two
        // titles may be showing.
        Assert.Equal("30", panel.RequiredPower.Value);
        Assert.True(panel.NotReadyInfoTitle.ActiveSelf);
        Assert.False(panel.ReadyInfoTitle.ActiveSelf);
    }

    [Fact]
    public void The_tab_bar_stays_hidden_on_the_onboarding_level_and_comes_with_the_first_win()
    {
        var bar = Make<UINavigationMenuView>(NavigationView.Template);
        var hidden = bar.Owner.GetComponent<UIOnboardingHiddenElement>()!.Views![0];
        // Nothing is hidden until progression reports ready: the element is active here, goes away
        // on Initialize at level 0, and returns on the win that leads to level 1.
        Assert.True(hidden.ActiveSelf);

        progression.Initialize();
        Assert.False(hidden.ActiveSelf);

        progression.Win();
        Assert.True(hidden.ActiveSelf);
    }
}
