/*
 * Binds the balance-sheet gate as a single instance, created eagerly so it starts listening
 * unasked.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.AppConfigs;

public sealed class AppConfigsSceneScriptableInstaller : DataAsset, IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<AppConfigsSceneController>().AsSingle().NonLazy();
}
