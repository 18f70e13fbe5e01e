/*
 * Holds the name, upgrade level and power of a run's gun as stored fields, so the record can be
 * saved under its key and loaded again when a level event is sent. GetData then copies the three
 * values into the event's dictionary.
 */
using _project.Weapons;
using Cordon.Engine.Storage.Json;
using Tarvibase.Analytics;

namespace _project.Game;

/// <summary>The gun a run is played with, attached to the level's events.</summary>
public sealed class LevelWeaponAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "level_weapon";

    [Stored]
    private string _weaponName = "";

    [Stored]
    private int _weaponUpgradeLevel;

    [Stored]
    private int _weaponPower;

    private LevelWeaponAnalyticsEventData() { }

    /// <summary>
    /// Lower-cases the enum name independently of the device's culture, so one gun reports one name
    /// everywhere.
    /// </summary>
    public LevelWeaponAnalyticsEventData(
        EWeaponId weaponId,
        int weaponUpgradeLevel,
        int weaponPower
    )
        : this(weaponId.ToString().ToLowerInvariant(), weaponUpgradeLevel, weaponPower) { }

    public LevelWeaponAnalyticsEventData(string weaponName, int weaponUpgradeLevel, int weaponPower)
    {
        _weaponName = weaponName;
        _weaponUpgradeLevel = weaponUpgradeLevel;
        _weaponPower = weaponPower;
    }

    public string WeaponName => _weaponName;

    public int WeaponUpgradeLevel => _weaponUpgradeLevel;

    /// <summary>
    /// Assigns by key, so an entry already present under the same name is overwritten.
    /// </summary>
    public override void GetData(Dictionary<string, object> data)
    {
        data["weapon_name"] = _weaponName;
        data["weapon_upgrade_level"] = _weaponUpgradeLevel;
        data["weapon_power"] = _weaponPower;
    }
}
