using _project.Economy.Inventory;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace _project.Game.Menus.StartScreen;

/// <summary>
/// The main menu's start screen. Its start button works only from the end of the show until the
/// next hide starts, so a press during the show animation does nothing.
/// </summary>
public sealed class UIGameMenu : Component, IGameMenu
{
    private ViewEventsHandler? _viewEvents;

    // Laid into the screen by the inventory's module once the screen exists.
    private UIWeaponPowerStartPanel? _weaponPowerStartPanel;

    public required UIView View { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public required Button StartButton { get; init; }

    public event Action? ShowStarted;

    /// <summary>The show is over and the start button takes presses.</summary>
    public event Action? ShowFinished;

    public event Action? HideStarted;

    public event Action? StartClicked;

    public bool IsVisible => View.IsVisible;

    /// <summary>Fills the screen's power panel, when the screen carries one.</summary>
    public void SetupWeaponPowerStartPanel(WeaponPowerStartPanelData data) =>
        (_weaponPowerStartPanel ??= GetComponentInChildren<UIWeaponPowerStartPanel>(true))?.Setup(
            data
        );

    public void SetButtonsInteractable(bool interactable) => StartButton.Enabled = interactable;

    public void SetCanvasBlockRaycasts(bool blocks) => CanvasGroup.BlocksRaycasts = blocks;

    protected override void OnCreate()
    {
        StartButton.Clicked += OnStartClicked;
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += OnShowStarted;
        _viewEvents.ShowFinished += OnShowFinished;
        _viewEvents.HideStarted += OnHideStarted;
        // A view that starts hidden raises nothing until it is shown.
        if (!View.IsVisible)
            SetButtonsInteractable(false);
    }

    protected override void OnDestroy()
    {
        if (StartButton != null)
            StartButton.Clicked -= OnStartClicked;
        if (_viewEvents is null)
            return;
        _viewEvents.ShowStarted -= OnShowStarted;
        _viewEvents.ShowFinished -= OnShowFinished;
        _viewEvents.HideStarted -= OnHideStarted;
        _viewEvents.Dispose();
    }

    private void OnStartClicked() => StartClicked?.Invoke();

    private void OnShowStarted()
    {
        SetButtonsInteractable(false);
        SetCanvasBlockRaycasts(true);
        ShowStarted?.Invoke();
    }

    private void OnShowFinished()
    {
        SetButtonsInteractable(true);
        ShowFinished?.Invoke();
    }

    private void OnHideStarted()
    {
        SetButtonsInteractable(false);
        SetCanvasBlockRaycasts(false);
        HideStarted?.Invoke();
    }
}
