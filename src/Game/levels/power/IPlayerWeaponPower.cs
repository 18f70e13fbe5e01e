using _project.Game;

namespace _project.Levels.Power;

/// <summary>What the level systems ask of the player's guns' power.</summary>
public interface IPlayerWeaponPower
{
    /// <summary>The highest current power over the available guns of the game type's catalogue; 0 when none.</summary>
    int GetCurrentAvailableMaxWeaponPower(EGameType gameType);

    /// <summary>
    /// Some gun of the game type's catalogue, unlocked at the location, reaches the power at an
    /// upgrade the balance can pay, its unlock price counted when it is not yet available.
    /// </summary>
    bool TryGetAnyReadyAffordableWeapon(
        EGameType gameType,
        int requiredPower,
        int locationNumber,
        float currentBalance
    );
}
