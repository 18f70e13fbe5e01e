/*
 * Supplies the rent settings by reading the injected remote config storage at every property
 * access, so nothing is cached here and a changed stored value is seen at the next read. Numbers
 * are passed on as the storage returns them; GunsRentController fits the power level to the gun's
 * upgrades.
 */
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Economy.Rent;

public sealed class WeaponsRentRemoteConfig(
    [Inject(Id = WeaponsRentRemoteConfig.RemoteConfigsKeys.Id)] RemoteConfigStorageManager storage
) : IWeaponsRentConfig
{
    public static class RemoteConfigsKeys
    {
        /// <summary>
        /// Selects which storage is injected; the other constants are the keys looked up inside it.
        /// </summary>
        public const string Id = "weapons_rent";
        public const string weapons_rent_is_enabled = "weapons_rent_is_enabled";
        public const string weapons_rent_start_show_after_level =
            "weapons_rent_start_show_after_level";
        public const string weapons_rent_show_every_n_level = "weapons_rent_show_every_n_level";
        public const string weapons_rent_pool_size = "weapons_rent_pool_size";
        public const string weapons_rent_power_level = "weapons_rent_power_level";
    }

    public bool IsEnabled => storage.GetBool(RemoteConfigsKeys.weapons_rent_is_enabled);

    public int StartShowAfterLevel =>
        storage.GetInt(RemoteConfigsKeys.weapons_rent_start_show_after_level);

    public int ShowEveryNLevel => storage.GetInt(RemoteConfigsKeys.weapons_rent_show_every_n_level);

    public int WeaponsPoolSize => storage.GetInt(RemoteConfigsKeys.weapons_rent_pool_size);

    public int WeaponPowerLevel => storage.GetInt(RemoteConfigsKeys.weapons_rent_power_level);
}
