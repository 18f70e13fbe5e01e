/*
 * Keeps the bottom bar in step with two sources: the progression's level number, which locks or
 * opens tabs, and the UI signals sent in the scene, which light the matching tab. Creation gathers
 * the tabs and starts listening to signals; the start applies the current level and follows its
 * changes, so Construct has to run before then for the locks to be set. Destruction drops both
 * subscriptions.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;

namespace _project.Game.Menus.Tabs;

/// <summary>
/// The menu's bottom bar: five tabs whose locks follow the player's level. A tab's signal sent from
/// elsewhere (a quest's button, a popup) lights that tab, so the bar always names the open screen.
/// </summary>
public sealed class UINavigationMenuView : Component
{
    private IMenuProgression? _progression;
    private UINavigationMenuTab[] _tabs = [];

    public required UINavigationMenuTab StoreTab { get; init; }

    public required UINavigationMenuTab HeroesTab { get; init; }

    public required UINavigationMenuTab MapTab { get; init; }

    public required UINavigationMenuTab GunsTab { get; init; }

    public required UINavigationMenuTab LockTab { get; init; }

    public void Construct(IMenuProgression progression) => _progression = progression;

    public void SetGunsTabOn() => GunsTab.SetIsOn(true);

    public void SetMapTabOn() => MapTab.SetIsOn(true);

    public bool IsGunsTabLocked() => GunsTab.IsLocked;

    protected override void OnCreate()
    {
        _tabs = [StoreTab, HeroesTab, MapTab, GunsTab, LockTab];
        UISignals.Of(Runtime).Sent += OnSignalSent;
    }

    protected override void OnStart()
    {
        if (_progression is null)
            return;
        _progression.ProgressionLevelNumberChanged += UpdateAllTabs;
        // The event reports only later changes, so the present level is applied by hand.
        UpdateAllTabs(_progression.ProgressionLevelNumber);
    }

    protected override void OnDestroy()
    {
        UISignals.Of(Runtime).Sent -= OnSignalSent;
        if (_progression is not null)
            _progression.ProgressionLevelNumberChanged -= UpdateAllTabs;
    }

    private void OnSignalSent(UISignal sent)
    {
        foreach (var tab in _tabs)
        {
            // A tab without a signal is passed over, and the first match in the array's order ends
            // the search.
            if (tab.Signal is { } signal && sent.Is(signal.Category, signal.Name))
            {
                // A tab already on needs nothing. Follow lights the others without sending their
                // signal again, which would otherwise come straight back to this handler.
                if (!tab.UiTab.IsOn)
                    tab.Follow();
                return;
            }
        }
    }

    /// <summary>
    /// Passes the level to each tab, which applies its own rule. A tab locked by level with unlock
    /// level 4 stays locked at 3 and opens at 4, while its tooltip, counting from 1, says 5.
    /// </summary>
    private void UpdateAllTabs(int levelNumber)
    {
        StoreTab.UpdateLockState(levelNumber);
        HeroesTab.UpdateLockState(levelNumber);
        MapTab.UpdateLockState(levelNumber);
        GunsTab.UpdateLockState(levelNumber);
        LockTab.UpdateLockState(levelNumber);
    }
}
