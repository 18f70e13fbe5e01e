using _project.Economy.Upgrades;
using _project.Weapons;
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Every gun's upgrade counts, the starting gun's too.</summary>
public sealed class QuestRequirementWeaponUpgradeBehavior(GunsUpgradesController upgrades)
    : BaseRequirementBehaviour<QuestRequirementWeaponUpgradeData>,
        IInitializable,
        IDisposable
{
    private readonly List<GunUpgradesController> _followed = [];

    public void Initialize()
    {
        upgrades.Created += OnCreated;
        // Upgrade states are made on first request, and the equipped gun's was asked for before
        // this service started: without these, the gun a new player upgrades first never counts.
        foreach (var controller in upgrades.Controllers)
            Follow(controller);
    }

    public void Dispose()
    {
        upgrades.Created -= OnCreated;
        foreach (var controller in _followed)
            controller.Upgraded -= OnUpgraded;
        _followed.Clear();
    }

    private void OnCreated(EWeaponId gunId, GunUpgradesController controller) => Follow(controller);

    private void Follow(GunUpgradesController controller)
    {
        if (_followed.Contains(controller))
            return;
        _followed.Add(controller);
        controller.Upgraded += OnUpgraded;
    }

    private void OnUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    ) => TryIncreaseAllRepeatCount(static _ => true);
}
