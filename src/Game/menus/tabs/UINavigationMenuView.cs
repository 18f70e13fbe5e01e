/*
 * Passes the player's progression level number to the five tabs, which hold their own lock state.
 * Construct has to supply the progression before OnStart, which subscribes to its changes and does
 * the first update; OnDestroy ends the subscription.
 */
using Cordon.Engine.Objects;

namespace _project.Game.Menus.Tabs;

/// <summary>The menu's bottom bar: five tabs whose locks follow the player's level.</summary>
public sealed class UINavigationMenuView : Component
{
    private IMenuProgression? _progression;

    public required UINavigationMenuTab StoreTab { get; init; }

    public required UINavigationMenuTab HeroesTab { get; init; }

    public required UINavigationMenuTab MapTab { get; init; }

    public required UINavigationMenuTab GunsTab { get; init; }

    public required UINavigationMenuTab LockTab { get; init; }

    public void Construct(IMenuProgression progression) => _progression = progression;

    public void SetGunsTabOn() => GunsTab.SetIsOn(true);

    public void SetMapTabOn() => MapTab.SetIsOn(true);

    public bool IsGunsTabLocked() => GunsTab.IsLocked;

    protected override void OnStart()
    {
        // Without a progression there is no number to judge by, so the tabs keep the lock state
        // they have.
        if (_progression is null)
            return;
        _progression.ProgressionLevelNumberChanged += UpdateAllTabs;
        // The event reports changes only, so the present number is applied once by hand; otherwise
        // the locks would wait for the next level change.
        UpdateAllTabs(_progression.ProgressionLevelNumber);
    }

    protected override void OnDestroy()
    {
        // Matches the subscription in OnStart, so that a progression that outlives this view does
        // not keep calling into its destroyed tabs.
        if (_progression is not null)
            _progression.ProgressionLevelNumberChanged -= UpdateAllTabs;
    }

    private void UpdateAllTabs(int levelNumber)
    {
        StoreTab.UpdateLockState(levelNumber);
        HeroesTab.UpdateLockState(levelNumber);
        MapTab.UpdateLockState(levelNumber);
        GunsTab.UpdateLockState(levelNumber);
        LockTab.UpdateLockState(levelNumber);
    }
}
