/*
 * Answers for four HUD parts in one object and keeps what the controls did to it in plain flags.
 * Tests drive it with ClickAim, ClickReload and SetSlowMotion, which raise events straight to the
 * listeners, and read back IsScoped and IsHintVisible. Calls with empty bodies leave no trace for
 * a test to check.
 */
using System.Numerics;
using _project.Player.Shooting;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>The HUD's buttons, hint, sniper scope and slow motion, answering as plainly as they can.</summary>
internal sealed class FakeHud : IWeaponButtons, IShootingHint, ISniperView, ISlowMotionPlayer
{
    public event Action? AimButtonClicked;
    public event Action? ReloadButtonClicked;
    public event Action<bool>? PlayingStateChanged;

    public bool IsScoped { get; private set; }

    public bool IsHintVisible { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Every point is in the aiming area unless a test narrows it.</summary>
    public Func<Vector2, bool> AimingArea { get; set; } = _ => true;

    public void ClickAim() => AimButtonClicked?.Invoke();

    public void ClickReload() => ReloadButtonClicked?.Invoke();

    public void SetSlowMotion(bool isPlaying)
    {
        IsPlaying = isPlaying;
        PlayingStateChanged?.Invoke(isPlaying);
    }

    public bool IsPointInAimingArea(Vector2 screenPoint) => AimingArea(screenPoint);

    /// <summary>
    /// The scope opens within the call whatever instant says, so a test can check IsScoped at once.
    /// </summary>
    public void EnterAimingView(bool instant) => IsScoped = true;

    public void ExitAimingView(bool instant) => IsScoped = false;

    public void HideAimTutorial() { }

    public void ChangeTutorState(bool isOn) { }

    public void Hide() { }

    public void Show() { }

    public void SetGameplayTutorEnabled(bool isEnabled) { }

    public void SetGameplayTutorVisible(bool isVisible) => IsHintVisible = isVisible;
}
