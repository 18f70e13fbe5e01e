using _project.Game;

namespace _project.Levels.Power;

/// <summary>The highest current power over the available guns of a game type's catalogue; 0 when none.</summary>
public interface IMaxWeaponPowerSource
{
    int GetCurrentAvailableMaxWeaponPower(EGameType gameType);
}
