/*
 * Derives the raid's enemy power from a stored snapshot of the player's best weapon power times a
 * configured multiplier. Initialize subscribes to the raid's and the campaign's level changes,
 * whose handlers refresh the snapshot, and Dispose detaches both. Queries read the snapshot
 * through the saver-loader and fall back to the live weapon power while none is stored.
 */
using _project.Game;
using _project.Levels.Progression;
using _project.Levels.Strategies;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;

namespace _project.Levels.Power;

/// <summary>
/// The raid's power is a share of the player's best weapon power, stored after every raid win and
/// when the raid opens, so that upgrading between raids does not make the next raid harder at once.
/// </summary>
public sealed class RaidLevelPowerCalculatorProvider(
    RaidLevelsStrategy levelsStrategy,
    CampaignLevelsStrategy campaignLevelsStrategy,
    RaidLevelsStrategyConfig levelsStrategyConfig,
    LevelsStrategySaverLoader levelsStrategySaverLoader,
    IMaxWeaponPowerSource? playerWeaponPowerProvider = null
) : BaseLevelPowerCalculateProvider, IInitializable, IDisposable
{
    public static class PrefsKeys
    {
        public const string MAX_PLAYER_POWER = "max_player_power";
    }

    public override EGameType GameType => EGameType.Raid;

    public override bool IsIgnorePowerRemoteConfig =>
        levelsStrategyConfig.IsIgnorePowerRemoteConfig;

    /// <summary>
    /// Full key for the HasKey check, built from the same game type and name that the load and save
    /// calls receive.
    /// </summary>
    private static string StoredKey =>
        LevelsStrategySaverLoader.Key(EGameType.Raid, PrefsKeys.MAX_PLAYER_POWER);

    public void Initialize()
    {
        levelsStrategy.AbsoluteLevelNumberChanged += OnRaidAbsoluteLevelNumberChanged;
        campaignLevelsStrategy.AbsoluteLevelNumberChanged += OnCampaignAbsoluteLevelNumberChanged;
    }

    public void Dispose()
    {
        levelsStrategy.AbsoluteLevelNumberChanged -= OnRaidAbsoluteLevelNumberChanged;
        campaignLevelsStrategy.AbsoluteLevelNumberChanged -= OnCampaignAbsoluteLevelNumberChanged;
    }

    /// <summary>Rounded to the nearest whole number, halves to the even neighbour.</summary>
    public override int GetCurrentLevelPower()
    {
        // The check is for the key, not the value: a stored 0 counts as a snapshot and gives power
        // 0. The fallback is not saved, so until a snapshot exists the power follows each weapon
        // upgrade.
        var stored = PreferenceStore.Current.HasKey(StoredKey)
            ? levelsStrategySaverLoader.LoadInt(EGameType.Raid, PrefsKeys.MAX_PLAYER_POWER, 0)
            : GetCurrentMaxPlayerWeaponPower();
        // With a multiplier of 0.5, a snapshot of 25 gives 12.5 and rounds to 12, while 27 gives
        // 13.5 and rounds to 14.
        float power = levelsStrategyConfig.LevelPowerMultiplier * stored;
        return (int)MathF.Round(power, MidpointRounding.ToEven);
    }

    /// <summary>Every raid level has the same power.</summary>
    public override int GetLevelPower(int levelNumber) => GetCurrentLevelPower();

    public override void SetLevelPowerConfig(string? json) =>
        levelsStrategyConfig.SetPowerConfig(json);

    /// <summary>
    /// The weapon power source is optional; without one the result is 0.
    /// </summary>
    public int GetCurrentMaxPlayerWeaponPower() =>
        playerWeaponPowerProvider?.GetCurrentAvailableMaxWeaponPower(EGameType.Raid) ?? 0;

    public void SaveCurrentMaxPlayerWeaponPower() =>
        SaveMaxPlayerPower(GetCurrentMaxPlayerWeaponPower());

    private void SaveMaxPlayerPower(int power) =>
        levelsStrategySaverLoader.SaveInt(EGameType.Raid, PrefsKeys.MAX_PLAYER_POWER, power);

    /// <summary>
    /// The new number is ignored: any change of the raid's level refreshes the snapshot.
    /// </summary>
    private void OnRaidAbsoluteLevelNumberChanged(int levelNumber) =>
        SaveCurrentMaxPlayerWeaponPower();

    private void OnCampaignAbsoluteLevelNumberChanged(int levelNumber)
    {
        // Only the exact unlock level matches: if it is 10, reaching 10 stores a snapshot and
        // reaching 11 does not.
        if (levelNumber == levelsStrategy.UnlockLevelNumber)
            SaveCurrentMaxPlayerWeaponPower();
    }
}
