using _project.Weapons;

namespace _project.Game;

/// <summary>The current gun and its upgrade state, as a run's records quote them.</summary>
public interface IRunGuns
{
    /// <summary>The player chose another gun.</summary>
    event Action<EWeaponId>? CurrentGunChanged;

    /// <summary>Some gun was upgraded.</summary>
    event Action<EWeaponId>? Upgraded;

    EWeaponId CurrentGunId { get; }

    int GetUpgradeIndex(EWeaponId gunId);

    int GetCurrentPower(EWeaponId gunId);
}
