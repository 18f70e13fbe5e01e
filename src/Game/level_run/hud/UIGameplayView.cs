using _project.Levels.Progression;
using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace _project.Game.Hud;

/// <summary>
/// The HUD's frame: the restart button, which leaves the run after its own interstitial, and the
/// settings button, which opens the settings view that pauses the run. The back button (Escape)
/// pauses the run as the settings button does; the settings view's own back path resumes it.
/// </summary>
public sealed class UIGameplayView : Component, IGameplayView
{
    public const string AD_PLACEMENT_RESTART = "level_restart";

    public static class FlowKeys
    {
        public const string CATEGORY_COMMON = "Common";
        public const string VIEW_SETTINGS = "Settings";
    }

    private ProgressionLevelsSystem _levelsSystem = null!;
    private IInterstitialAds? _advertisement;
    private ViewEventsHandler? _viewEvents;
    private IGameController? _gameController;

    public required UIView View { get; init; }

    public required Button RestartButton { get; init; }

    public Button? SettingsButton { get; init; }

    public event Action? RestartClicked;

    /// <summary>
    /// Without an ad service the restart leaves at once. With the run the HUD shows for the
    /// length of each run, so the loading and result views never have it over them.
    /// </summary>
    public void Construct(
        ProgressionLevelsSystem levelsSystem,
        IInterstitialAds? advertisement,
        IGameController? gameController
    )
    {
        _levelsSystem = levelsSystem;
        _advertisement = advertisement;
        _gameController = gameController;
    }

    public void SetButtonsInteractable(bool isInteractable) =>
        RestartButton.Interactable = isInteractable;

    protected override void OnCreate()
    {
        RestartButton.Clicked += OnRestartClicked;
        if (SettingsButton is not null)
        {
            SettingsButton.Clicked += OnSettingsClicked;
            View.Back = OnSettingsClicked;
        }
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += DisableButtons;
        _viewEvents.ShowFinished += EnableButtons;
        _viewEvents.HideStarted += DisableButtons;
    }

    protected override void OnStart()
    {
        if (_gameController is null)
            return;
        _gameController.GameActiveChanged += OnGameActiveChanged;
        if (_gameController.IsGameActive)
            View.Show();
    }

    protected override void OnDestroy()
    {
        RestartButton.Clicked -= OnRestartClicked;
        if (SettingsButton is not null)
            SettingsButton.Clicked -= OnSettingsClicked;
        _viewEvents?.Dispose();
        _gameController?.GameActiveChanged -= OnGameActiveChanged;
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            View.Show();
        else
            View.Hide();
    }

    private void DisableButtons() => SetButtonsInteractable(false);

    private void EnableButtons() => SetButtonsInteractable(true);

    // The button stays off while the ad is up, so a second press cannot leave twice.
    private void OnRestartClicked()
    {
        SetButtonsInteractable(false);
        if (_advertisement is null)
        {
            OnInterstitialEnded(false);
            return;
        }
        _advertisement.TryShowInterstitial(
            AD_PLACEMENT_RESTART,
            _levelsSystem.ProgressionLevelNumber,
            OnInterstitialEnded
        );
    }

    private void OnInterstitialEnded(bool isShown)
    {
        SetButtonsInteractable(true);
        RestartClicked?.Invoke();
    }

    private static void OnSettingsClicked() =>
        UIViews.Current.Show(FlowKeys.CATEGORY_COMMON, FlowKeys.VIEW_SETTINGS);
}
