namespace _project.Player.Shooting;

/// <summary>The HUD's "tap to shoot" hint of tutorial levels.</summary>
public interface IShootingHint
{
    void SetGameplayTutorEnabled(bool isEnabled);

    void SetGameplayTutorVisible(bool isVisible);
}
