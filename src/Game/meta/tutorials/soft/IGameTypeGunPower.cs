using _project.Game;

namespace _project.Tutorials;

/// <summary>The power of the gun the player would take into a run of a game type.</summary>
public interface IGameTypeGunPower
{
    int GetCurrentWeaponPower(EGameType type);
}
