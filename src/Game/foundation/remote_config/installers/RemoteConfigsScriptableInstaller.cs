/*
 * Builds the container bindings of remote configuration from two lists, consumers and modules. A
 * single state provider is created here and handed to each manager, so one state switch moves all
 * consumers to the same layer together.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.RemoteConfigs;

/// <summary>
/// Binds the state provider, one storage manager per consumer (under the consumer's identifier),
/// the list of all managers, then the modules in order.
/// </summary>
public sealed class RemoteConfigsScriptableInstaller : DataAsset, IInstaller
{
    public IReadOnlyList<BaseRemoteConfigsModuleInstaller> ModuleInstallers { get; init; } = [];

    public IReadOnlyList<RemoteConfigConsumerParams> Consumers { get; init; } = [];

    public void Install(Container container)
    {
        var stateProvider = new RemoteConfigsStateProvider();
        container
            .BindInterfacesAndSelfTo<RemoteConfigsStateProvider>()
            .FromInstance(stateProvider)
            .NonLazy();
        var managers = new RemoteConfigStorageManager[Consumers.Count];
        for (var i = 0; i < managers.Length; i++)
        {
            var consumer = Consumers[i];
            managers[i] = new RemoteConfigStorageManager(
                consumer.Id,
                consumer.Default,
                stateProvider
            );
            // The same instance also goes into the array bound below, so whoever resolves a
            // manager by identifier reads the layers that the provider stores through the array.
            container.BindInstance(managers[i]).WithId(consumer.Id);
        }
        container.Bind<RemoteConfigStorageManager[]>().FromInstance(managers).NonLazy();
        foreach (var module in ModuleInstallers)
            module.Install(container);
    }
}
