/*
 * Turns skin state changes into step progress while a tutorial runs. The base class decides when
 * to subscribe, and a change counts only if the skin is available afterwards and its Id matches
 * the step's end trigger.
 */
using Tarvibase.Tutorials;
using Tarvik.SkinsSystem;

namespace _project.Tutorials;

/// <summary>Ends a step when the named gun becomes the player's.</summary>
public sealed class WeaponUnlockTutorialHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem stepSystem,
    SkinState skinState
) : BaseTutorialHandler(tutorialSystem, stepSystem)
{
    public static class TriggerKeys
    {
        public const string WEAPON_UNLOCK = "WEAPON_UNLOCK";
    }

    private bool _isSubscribed;

    protected override void SubscribeToTutorialEvents()
    {
        if (_isSubscribed)
            return;
        skinState.Changed += OnSkinChanged;
        _isSubscribed = true;
    }

    protected override void UnsubscribeFromTutorialEvents()
    {
        skinState.Changed -= OnSkinChanged;
        _isSubscribed = false;
    }

    private void OnSkinChanged(ISkin skin)
    {
        // Changed alone does not prove an unlock; without this test, a change that leaves the
        // named skin unavailable would end the step as well.
        if (skinState.IsAvailable(skin))
            ProceedIfStepEndsOn(TriggerKeys.WEAPON_UNLOCK, skin.Id);
    }
}
