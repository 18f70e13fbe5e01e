using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Diagnostics;

namespace _project.Economy.Upgrades;

/// <summary>Every gun's upgrade state, made on first request with the stored level.</summary>
public sealed class GunsUpgradesController(GunsConfig gunsConfig, GunsUpgradesData data)
{
    private readonly Dictionary<EWeaponId, GunUpgradesController> _controllers = [];

    public event Action<EWeaponId, GunUpgradesController>? Created;

    /// <summary>
    /// Any gun's upgrade, once its new level is stored: followers of every gun listen here, so a
    /// state made before they started counts as well as those made later.
    /// </summary>
    public event GunUpgradesController.UpgradedDelegate? AnyUpgraded;

    /// <summary>The upgrade states made so far.</summary>
    public IReadOnlyCollection<GunUpgradesController> Controllers => _controllers.Values;

    public GunUpgradesController? GetUpgradeController(EWeaponId gunId)
    {
        if (_controllers.TryGetValue(gunId, out var existing))
            return existing;
        var config = gunsConfig.GetGunConfig(gunId);
        if (config is null)
        {
            Log.Error(
                $"GunsUpgradesController->GetUpgradeController: no gun is configured for {gunId}"
            );
            return null;
        }
        return GetUpgradeController(config);
    }

    public GunUpgradesController GetUpgradeController(WeaponConfig config)
    {
        if (_controllers.TryGetValue(config.GunId, out var existing))
            return existing;
        var upgrades = config.UpgradesConfigs;
        var index = data.GetIndex(config.GunId, upgrades.DefaultUpgrade, upgrades.UpgradesCount);
        var controller = new GunUpgradesController(config, index);
        controller.Upgraded += OnUpgraded;
        _controllers[config.GunId] = controller;
        Created?.Invoke(config.GunId, controller);
        return controller;
    }

    private void OnUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    )
    {
        data.SetIndex(controller.Id, upgradeIndex);
        AnyUpgraded?.Invoke(controller, upgradeIndex, currencyType, placement);
    }
}
