using Cordon.Engine.Injection;

namespace Tarvibase.RemoteConfigs;

/// <summary>The developer panel's module; the game's build binds nothing for it.</summary>
public sealed class DevToolsRemoteConfigsModuleInstaller : BaseRemoteConfigsModuleInstaller
{
    public override void Install(Container container) { }
}
