using _project.Game;

namespace _project.Levels.Power;

/// <summary>What the menu's choice of game type asks of the player's guns' power.</summary>
public interface IPlayerWeaponPower : IMaxWeaponPowerSource
{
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
