/*
 * Tests the navigation bar built from its real template, with a fake progression supplying the
 * player's level. The constructor starts a host, loads the menu texts, binds the progression and
 * only then instantiates and activates the bar. Tests change the level or send signals and read
 * the tabs' lock state, toggles and touch areas, while one test builds a single tab by hand to
 * check level locking.
 */
using _project.Game.Menus;
using _project.Game.Menus.Tabs;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;

namespace Cordon.Game.Tests.LevelRun.Menus;

/// <summary>The real tab bar: store and map open, guns from the second level, heroes and the fifth shut.</summary>
public sealed class NavigationTabsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly Progression progression = new();
    private readonly UINavigationMenuView bar;

    public NavigationTabsTests()
    {
        _ = UISystem.Of(host.Runtime);
        MenuTexts.Load(host.Runtime);
        // The progression must be bound and the container initialized before the template is
        // instantiated, because the bar gets its dependencies from this container.
        var container = new Container();
        container.BindInstance<IMenuProgression>(progression);
        container.Initialize();
        bar = container
            .InstantiateTemplate(NavigationView.Template)
            .GetComponentInChildren<UINavigationMenuView>(includeInactive: true)!;
        // The lookup above accepts inactive objects, so both the root and the bar are switched on
        // explicitly before a frame runs.
        bar.Owner.Transform.Root.Owner.SetActive(true);
        bar.Owner.SetActive(true);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    private sealed class Progression : IMenuProgression
    {
        public int ProgressionLevelNumber { get; private set; }

        public bool IsInitialized => true;

        public event Action? Initialized;

        public event Action<int>? ProgressionLevelNumberChanged;

        public bool IsCurrentLevelOnboarding() => ProgressionLevelNumber == 0;

        /// <summary>
        /// The level is stored before the events fire, so handlers that read the property see the
        /// new value. Raising both events reaches listeners of either one.
        /// </summary>
        public void Set(int level)
        {
            ProgressionLevelNumber = level;
            ProgressionLevelNumberChanged?.Invoke(level);
            Initialized?.Invoke();
        }
    }

    /// <summary>
    /// True means locked. Only the guns column changes: shut at level 0, open at 1 and still open
    /// at 7. Store and map stay open and heroes and the fifth tab stay shut at all three levels.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false, true, true)]
    [InlineData(1, false, true, false, false, true)]
    [InlineData(7, false, true, false, false, true)]
    public void Tabs_lock_by_their_rule_and_the_player_level(
        int level,
        bool store,
        bool heroes,
        bool map,
        bool guns,
        bool fifth
    )
    {
        progression.Set(level);

        Assert.Equal(
            [store, heroes, map, guns, fifth],
            new[] { bar.StoreTab, bar.HeroesTab, bar.MapTab, bar.GunsTab, bar.LockTab }.Select(t =>
                t.IsLocked
            )
        );
        Assert.Equal(guns, bar.IsGunsTabLocked());
        // The open and shut looks must be exact opposites, and the toggle must take input only
        // while the tab is open.
        Assert.Equal(!guns, bar.GunsTab.ActiveTab.ActiveSelf);
        Assert.Equal(guns, bar.GunsTab.InactiveTab.ActiveSelf);
        Assert.Equal(!guns, bar.GunsTab.UiTab.Interactable);
    }

    /// <summary>
    /// The lock compares the level number with UnlockLevel directly, so 2 is shut and 3 is open,
    /// while the label shows one more than UnlockLevel: 3 reads as "Level 4". The label is the same
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_tab_opening_at_level_three_is_shut_below_it_and_names_level_four(
        int level,
        bool locked
    )
    {
        var cell = RectTransform.Create("tab");
        var label = RectTransform.Create("opens", cell.Transform);
        // Text and LocalizedText sit on the same object, which is how the final check reaches the
        // shown string through the tooltip's owner.
        label.Add(new Text());
        var tooltip = label.Add(new LocalizedText { Term = "tab.opens" });
        var tab = cell.Add(
            new UINavigationMenuTab
            {
                ActiveTab = RectTransform.Create("open", cell.Transform),
                InactiveTab = RectTransform.Create("shut", cell.Transform),
                UiTab = cell.Add(new Toggle()),
                NonDrawingGraphic = RectTransform.Create("touch", cell.Transform),
                TooltipText = tooltip,
                LockStateData = new() { LockMode = ETabLockMode.LOCK_BY_LEVEL, UnlockLevel = 3 },
            }
        );

        tab.UpdateLockState(level);
        host.RunFrames(1);

        Assert.Equal(locked, tab.IsLocked);
        Assert.Equal("Level 4", tab.TooltipText!.Owner.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_tab_signal_sent_from_elsewhere_lights_that_tab_alone_and_is_not_sent_again()
    {
        // Level 3 keeps the guns tab unlocked, which the switch at the end of the test relies on.
        progression.Set(3);
        var sent = new List<string>();
        // The listener also hears the signal the test itself sends, so exactly one entry means the
        // bar did not echo it.
        UISignals.Of(host.Runtime).Sent += s => sent.Add(s.Category + "/" + s.Name);

        UISignals.Of(host.Runtime).Send(NavigationView.SignalCategory, NavigationView.Store.Signal);

        Assert.Equal(["menu/store"], sent);
        Assert.True(bar.StoreTab.UiTab.IsOn);
        Assert.False(bar.MapTab.UiTab.IsOn);
        // The tab left behind takes taps again, the lit one no longer.
        Assert.True(bar.MapTab.NonDrawingGraphic.ActiveSelf);
        Assert.False(bar.StoreTab.NonDrawingGraphic.ActiveSelf);

        // A switch made through the bar does send its signal, unlike the one that came from
        // outside.
        bar.SetGunsTabOn();

        Assert.Equal(["menu/store", "menu/guns"], sent);
        Assert.False(bar.StoreTab.UiTab.IsOn);
    }
}
