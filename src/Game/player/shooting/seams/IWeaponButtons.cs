namespace _project.Player.Shooting;

/// <summary>The HUD's aim and reload buttons.</summary>
public interface IWeaponButtons
{
    event Action? AimButtonClicked;

    event Action? ReloadButtonClicked;
}
