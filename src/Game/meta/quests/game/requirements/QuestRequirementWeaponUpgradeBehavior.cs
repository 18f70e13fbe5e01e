/*
 * Turns each upgrade event from the guns' controller into one offer to the upgrade requirements,
 * from Initialize until Dispose.
 */
using _project.Economy.Upgrades;
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Every gun's upgrade counts, the starting gun's too.</summary>
public sealed class QuestRequirementWeaponUpgradeBehavior(GunsUpgradesController upgrades)
    : BaseRequirementBehaviour<QuestRequirementWeaponUpgradeData>,
        IInitializable,
        IDisposable
{
    public void Initialize() => upgrades.AnyUpgraded += OnUpgraded;

    public void Dispose() => upgrades.AnyUpgraded -= OnUpgraded;

    /// <summary>
    /// Gun, upgrade index, currency and placement are all ignored, so each event weighs the same.
    /// </summary>
    private void OnUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    ) => TryIncreaseAllRepeatCount(static _ => true);
}
