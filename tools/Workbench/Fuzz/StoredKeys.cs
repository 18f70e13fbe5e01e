using _project.Damage.Effects;
using _project.Economy.Upgrades;
using _project.Enemies;
using _project.Enemies.Bosses;
using _project.Game;
using _project.Game.Intro;
using _project.Levels.Progression;
using _project.Weapons;
using Cordon.Content.Store;
using Cordon.Content.Tuning;
using Tarvibase.RemoteConfigs;
using Tarvik.IAP;

namespace Cordon.Workbench.Fuzz;

/// <summary>How a key is stored, for one the profile does not hold yet.</summary>
public enum StoredKind
{
    Int,
    Float,
    Text,
}

/// <summary>
/// Keys the game reads and writes that a profile of a few levels played by the bot does not hold:
/// the other modes' levels, bosses met, upgrades, purchases, the settings a player switches, the
/// rate-us answers, the cumulative ad revenue, the saved remote layers. A feature with a key per
/// gun, boss, reward or product is named by one of them, as they are all read by the same code.
/// The fuzz spoils each one it finds missing from the profile, stored as its kind.
/// </summary>
public static class StoredKeys
{
    public static IEnumerable<(string Key, StoredKind Kind)> All()
    {
        foreach (var type in new[] { EGameType.Raid, EGameType.Sniper, EGameType.Boss })
        {
            yield return (
                LevelsStrategySaverLoader.Key(
                    type,
                    LevelsStrategySaverLoader.PrefsKeys.SAVED_LOCAL_LEVEL_NUM
                ),
                StoredKind.Int
            );
            yield return (
                LevelsStrategySaverLoader.Key(
                    type,
                    LevelsStrategySaverLoader.PrefsKeys.SAVED_ABSOLUTE_LEVEL_NUM
                ),
                StoredKind.Int
            );
        }
        yield return (CutScenePrefsController.PrefsKeys.SAVED_LEVEL_NUM_PREFIX, StoredKind.Int);
        yield return (BossPresentationData.GetPrefsKey(EDedidiId.DEDIDI_FAT), StoredKind.Int);
        yield return (GunsUpgradesData.Key(EWeaponId.AKM), StoredKind.Int);
        yield return ("Weapons_a_skin__" + nameof(EWeaponId.MP5), StoredKind.Int);
        yield return ("Weapons_tags_a_skin__" + nameof(EWeaponId.AKM), StoredKind.Text);
        yield return (
            Tarvibase.Quests.TrophyRoadRewardWrapper.PREFS_KEY + "trophy_1",
            StoredKind.Text
        );

        yield return (IapActivePurchasesDataManager.KEY, StoredKind.Text);
        yield return (StorePurchasesWrapper.DELIVERED_ORDERS_KEY, StoredKind.Text);
        yield return (_project.IAP.IapRewardsListener.GRANTED_ORDERS_KEY, StoredKind.Text);
        yield return (
            IapAppliedPurchasesDataManager.GetPurchaseAppliedKey(StoreCatalog.NoAds),
            StoredKind.Int
        );
        yield return (
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                _project.IAP.IapRewardsListener.PrefsKeys.PURCHASE_APPLIED,
                StoreCatalog.CashSmall
            ),
            StoredKind.Int
        );
        yield return (Tarvik.Advertisement.Advertisement.ADS_BOUGHT, StoredKind.Int);

        yield return (Tarvibase.Consents.Flow.UserConsentContext.ATT_KEY, StoredKind.Int);
        yield return (FXData.PrefsKeys.IS_EFFECTS_ENABLED, StoredKind.Int);
        yield return (Tarvik.Vibrations.VibrationsData.PrefsKeys.VIBRATION_ENABLED, StoredKind.Int);
        yield return (Tarvik.RateUs.RateUsData.PrefsKeys.WAS_RATED, StoredKind.Int);
        yield return (Tarvik.RateUs.RateUsData.PrefsKeys.RATED_VERSION, StoredKind.Text);
        yield return (Tarvik.RateUs.RateUsData.PrefsKeys.LAST_CLOSED_TIMESTAMP, StoredKind.Text);
        yield return (Tarvibase.ABTesting.ABTestingData.PrefsKeys.TEST, StoredKind.Text);
        yield return (Tarvibase.ABTesting.ABTestingData.PrefsKeys.GROUP, StoredKind.Text);
        yield return (
            Tarvibase.Analytics.Facebook.FacebookAnalyticsCumulativeRevenue.REVENUE_KEY,
            StoredKind.Float
        );
        yield return (
            Tarvibase.Analytics.Facebook.FacebookAnalyticsCumulativeRevenue.AMOUNT_KEY,
            StoredKind.Int
        );

        foreach (var consumer in RemoteDefaults.Consumers())
            yield return (PreferencesRemoteConfigsKeys.GetKey(consumer.Id), StoredKind.Text);
    }
}
