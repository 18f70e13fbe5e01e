/*
 * Turns the inventory's selection event into step progress while a tutorial runs. The base class
 * decides when to subscribe, and ProceedIfStepEndsOn matches the selected skin's Id against the
 * step's end trigger, letter case included.
 */
using _project.Economy.Inventory;
using Tarvibase.Tutorials;
using Tarvik.SkinsSystem;

namespace _project.Tutorials;

/// <summary>Ends a step when the inventory selects the named gun.</summary>
public sealed class WeaponSelectTutorialHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem stepSystem,
    Inventory inventory
) : BaseTutorialHandler(tutorialSystem, stepSystem)
{
    public static class TriggerKeys
    {
        public const string WEAPON_SELECT = "WEAPON_SELECT";
    }

    /// <summary>
    /// Keeps a second subscribe call from attaching the handler again, which would let one
    /// selection be handled twice and possibly end two steps.
    /// </summary>
    private bool _isSubscribed;

    protected override void SubscribeToTutorialEvents()
    {
        if (_isSubscribed)
            return;
        inventory.SelectedChanged += OnSelectedChanged;
        _isSubscribed = true;
    }

    protected override void UnsubscribeFromTutorialEvents()
    {
        inventory.SelectedChanged -= OnSelectedChanged;
        _isSubscribed = false;
    }

    private void OnSelectedChanged(ISkin skin) =>
        ProceedIfStepEndsOn(TriggerKeys.WEAPON_SELECT, skin.Id);
}
