/*
 * Copies remote JSON into each power and reward provider that does not opt out. Initialize
 * subscribes to storage updates and applies what is already loaded, and each later update with a
 * state other than None runs the same two passes. Each pass builds a key from the provider's game
 * type, reads the string and hands it over, leaving parsing to the provider.
 */
using System.Globalization;
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Levels.Power;

/// <summary>
/// Feeds the "levels" consumer's JSON tables into the power and reward providers, at start when a
/// layer is in use and again whenever the consumer's storage is replaced. In memory only.
/// </summary>
public sealed class LevelsSystemRemoteConfigs(
    [Inject(Id = LevelsSystemRemoteConfigs.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager storageManager,
    RemoteConfigsStateProvider remoteConfigsStateProvider,
    ILevelPowerCalculateProvider[] powerProviders,
    ILevelRewardCalculateProvider[] rewardProviders
) : IInitializable, IDisposable
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "levels";
        public const string levels_power = "levels_{0}_levels_power";
        public const string levels_reward = "levels_{0}_levels_reward";

        /// <summary>
        /// The enum name is lowercased into the template, so Raid gives levels_raid_levels_power.
        /// Renaming an enum member therefore changes the key that is looked up.
        /// </summary>
        public static string Power(_project.Game.EGameType gameType) =>
            Format(levels_power, gameType);

        public static string Reward(_project.Game.EGameType gameType) =>
            Format(levels_reward, gameType);

        /// <summary>
        /// The invariant culture keeps the key identical whatever the device's language.
        /// </summary>
        private static string Format(string format, _project.Game.EGameType gameType) =>
            string.Format(
                CultureInfo.InvariantCulture,
                format,
                gameType.ToString().ToLower(CultureInfo.InvariantCulture)
            );
    }

    public void Initialize()
    {
        storageManager.Updated += OnUpdated;
        // Storage that was filled before the subscription is applied here; in state None the
        // providers keep the tables they have.
        if (remoteConfigsStateProvider.CurrentState != EStoragesState.None)
            UpdateLevelsSystemConfigs();
    }

    public void Dispose() => storageManager.Updated -= OnUpdated;

    private void OnUpdated(EStoragesState state)
    {
        if (state != EStoragesState.None)
            UpdateLevelsSystemConfigs();
    }

    private void UpdateLevelsSystemConfigs()
    {
        UpdateLevelsStrategiesPower();
        UpdateLevelsStrategiesRewards();
    }

    private void UpdateLevelsStrategiesPower()
    {
        foreach (var provider in powerProviders)
        {
            // The flag is read on every pass, and power and reward have separate flags, so a game
            // type can take one remotely and keep the other local.
            if (!provider.IsIgnorePowerRemoteConfig)
                provider.SetLevelPowerConfig(
                    storageManager.GetString(RemoteConfigsKeys.Power(provider.GameType))
                );
        }
    }

    private void UpdateLevelsStrategiesRewards()
    {
        foreach (var provider in rewardProviders)
        {
            if (!provider.IsIgnoreRewardRemoteConfig)
                provider.SetLevelRewardConfig(
                    storageManager.GetString(RemoteConfigsKeys.Reward(provider.GameType))
                );
        }
    }
}
