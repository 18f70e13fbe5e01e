using Tarvibase.RemoteConfigs;

namespace _project.Loading;

/// <summary>Remote configuration's readiness as the loading screen sees it.</summary>
public sealed class RemoteConfigsGate(IRemoteConfigsProvider provider) : IRemoteConfigsGate
{
    public bool IsNecessaryToWait => provider.IsNecessaryToWait;

    public bool IsReadyToUse => provider.IsReadyToUse;
}
