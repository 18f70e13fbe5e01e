using System.Numerics;
using _project.Game.SniperTutorial;
using _project.Player.Shooting;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace _project.Game.Crosshair;

/// <summary>
/// The HUD of sniper levels: the area where a touch scopes in with its hints, and the scope
/// overlay. The sniper shoot controller drives it; the level-mode controller shows it for a run.
/// </summary>
public sealed class UIGameSniperView : Component, ISniperView
{
    private ViewEventsHandler? _viewEvents;

    /// <summary>The view it sits in; leaving or entering it drops the scope at once.</summary>
    public UIView? View { get; init; }

    /// <summary>The whole sniper HUD.</summary>
    public required SceneObject Container { get; init; }

    /// <summary>The aiming area and its hints, hidden while scoped in.</summary>
    public required SceneObject ModeCanvas { get; init; }

    public required UISniperAimView AimView { get; init; }

    public required RectTransform AimArea { get; init; }

    /// <summary>The finger that shows where to touch.</summary>
    public UIAimZoneTutorView? AimZoneTutorView { get; init; }

    public required UISniperTutorialContainer TutorialsContainer { get; init; }

    public UISniperTutorialContainer UISniperTutorial => TutorialsContainer;

    public bool IsShown => Container.ActiveSelf;

    public void Show() => Container.SetActive(true);

    public void Hide() => Container.SetActive(false);

    public void EnterAimingView(bool instant)
    {
        ModeCanvas.SetActive(false);
        AimView.Show(instant);
        TutorialsContainer.SetAimTutorial();
    }

    public void ExitAimingView(bool instant)
    {
        ModeCanvas.SetActive(true);
        AimView.Hide(instant);
        TutorialsContainer.SetHoldTutorial();
    }

    public void SetAimAreaVisible(bool isVisible) => ModeCanvas.SetActive(isVisible);

    public void SetAimViewVisible(bool isVisible, bool instant)
    {
        if (isVisible)
            AimView.Show(instant);
        else
            AimView.Hide(instant);
    }

    public void SetAimTutorial() => TutorialsContainer.SetAimTutorial();

    public void SetHoldTutorial() => TutorialsContainer.SetHoldTutorial();

    public void HideAimTutorial() => TutorialsContainer.SetTutorialStateToNone();

    public void ChangeTutorState(bool isOn) => AimZoneTutorView?.ChangeState(isOn);

    /// <summary>Screen points are canvas units: the HUD's canvas fills the virtual screen.</summary>
    public bool IsPointInAimingArea(Vector2 screenPoint) => AimArea.Contains(screenPoint);

    protected override void OnCreate()
    {
        if (View is not null)
        {
            _viewEvents = new ViewEventsHandler(View);
            _viewEvents.ShowStarted += LeaveAimingInstantly;
            _viewEvents.HideFinished += LeaveAimingInstantly;
        }
        Hide();
    }

    protected override void OnDestroy() => _viewEvents?.Dispose();

    private void LeaveAimingInstantly() => ExitAimingView(true);
}
