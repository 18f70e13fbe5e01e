using _project.Weapons;
using Cordon.Engine.Storage.Preferences;

namespace _project.Economy.Upgrades;

/// <summary>The stored upgrade index of each gun.</summary>
public sealed class GunsUpgradesData
{
    private const string KeyPrefix = "WEAPON_UPGRADE_INDEX";

    public static string Key(EWeaponId gunId) => $"{KeyPrefix}_{gunId}";

    /// <summary>
    /// Clamped to the table: a shorter sheet, or a damaged entry, must not leave a gun at a level
    /// it does not have.
    /// </summary>
    public int GetIndex(EWeaponId gunId, int defaultIndex, int upgradesCount)
    {
        var stored = PreferenceStore.Current.GetInt(Key(gunId), defaultIndex);
        return Math.Clamp(stored, -1, Math.Max(upgradesCount - 1, -1));
    }

    public void SetIndex(EWeaponId gunId, int index) =>
        PreferenceStore.Current.SetInt(Key(gunId), index);
}
