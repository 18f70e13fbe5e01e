using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.RemoteConfigs;

/// <summary>A part of the remote-configuration module: a provider, a loader and saver, a report.</summary>
public abstract class BaseRemoteConfigsModuleInstaller : DataAsset, IInstaller
{
    public abstract void Install(Container container);
}
