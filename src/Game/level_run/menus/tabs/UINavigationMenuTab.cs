using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Game.Menus.Tabs;

/// <summary>
/// One tab of the bottom bar, locked or open by its rule and the player's level. Turned on, it
/// sends its signal to the menu's flow, which opens its screen.
/// </summary>
public sealed class UINavigationMenuTab : Component
{
    private bool _isFollowing;

    public bool IsLocked { get; private set; }

    /// <summary>What the tab sends when it is turned on; none for a tab that opens nothing.</summary>
    public UISignal? Signal { get; init; }

    /// <summary>Shown while the tab is open.</summary>
    public required SceneObject ActiveTab { get; init; }

    /// <summary>Shown while the tab is locked.</summary>
    public required SceneObject InactiveTab { get; init; }

    public required Toggle UiTab { get; init; }

    /// <summary>Catches touches over the tab while it is not the open one.</summary>
    public required SceneObject NonDrawingGraphic { get; init; }

    /// <summary>The text that tells when a locked tab opens; it gets the level counted from 1.</summary>
    public LocalizedText? TooltipText { get; init; }

    public TabLockStateData LockStateData { get; init; } = new();

    public void SetIsOn(bool isOn) => UiTab.Set(isOn, notify: true);

    /// <summary>
    /// Lights the tab for a screen that something else opened with the tab's signal, without
    /// sending the signal again.
    /// </summary>
    public void Follow()
    {
        _isFollowing = true;
        try
        {
            UiTab.Set(true, notify: true);
        }
        finally
        {
            _isFollowing = false;
        }
    }

    public void SetTabInteractable(bool interactable) => NonDrawingGraphic.SetActive(interactable);

    public void UpdateLockState(int currentLevelNumber)
    {
        switch (LockStateData.LockMode)
        {
            case ETabLockMode.UNLOCKED:
                SetTabLocked(false);
                break;
            case ETabLockMode.LOCK_PERMANENT:
                SetTabLocked(true);
                break;
            case ETabLockMode.LOCK_BY_LEVEL:
                SetTabLocked(currentLevelNumber < LockStateData.UnlockLevel);
                TooltipText?.SetParameters(
                    (LocalizationKeys.LEVEL_NUMBER, LockStateData.UnlockLevel + 1)
                );
                break;
        }
    }

    protected override void OnCreate() => UiTab.ValueChanged += OnValueChanged;

    protected override void OnDestroy()
    {
        if (UiTab != null)
            UiTab.ValueChanged -= OnValueChanged;
    }

    private void OnValueChanged(bool isOn)
    {
        NonDrawingGraphic.SetActive(!isOn);
        if (isOn && !_isFollowing && Signal is { } signal)
            UISignals.Of(Runtime).Send(signal.Category, signal.Name);
    }

    private void SetTabLocked(bool locked)
    {
        IsLocked = locked;
        // A locked tab explains itself through its locked look and never opens its screen.
        UiTab.Interactable = !locked;
        ActiveTab.SetActive(!locked);
        InactiveTab.SetActive(locked);
    }
}
