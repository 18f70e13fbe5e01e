using System.Numerics;

namespace _project.Player.Shooting;

/// <summary>The sniper HUD: its aiming area, scope view and hints.</summary>
public interface ISniperView
{
    bool IsPointInAimingArea(Vector2 screenPoint);

    void EnterAimingView(bool instant);

    void ExitAimingView(bool instant);

    void HideAimTutorial();

    void ChangeTutorState(bool isOn);

    void Hide();

    void Show();
}
