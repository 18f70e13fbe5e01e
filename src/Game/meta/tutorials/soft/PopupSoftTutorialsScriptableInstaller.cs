using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// The two hints over the weapon-power popups. They are engine tutorials, so they come with the
/// engine's modules; the play-button hint and the switches are bound with the menu's windows.
/// </summary>
public sealed class PopupSoftTutorialsScriptableInstaller : BaseTutorialsModuleScriptableInstaller
{
    public required GetNewWeaponSoftTutorialStarterConfig GetNewWeaponConfig { get; init; }

    public required UpgradeWeaponSoftTutorialStarterConfig UpgradeWeaponConfig { get; init; }

    public override void InstallBindings(Container container)
    {
        container.Bind<WeaponPopupHintServices>().AsSingle();
        container.Bind<GetNewWeaponSoftTutorialStarterConfig>().FromInstance(GetNewWeaponConfig);
        container.BindInterfacesAndSelfTo<GetNewWeaponSoftTutorialStarter>().AsSingle().NonLazy();
        container.Bind<UpgradeWeaponSoftTutorialStarterConfig>().FromInstance(UpgradeWeaponConfig);
        container.BindInterfacesAndSelfTo<UpgradeWeaponSoftTutorialStarter>().AsSingle().NonLazy();
    }
}
