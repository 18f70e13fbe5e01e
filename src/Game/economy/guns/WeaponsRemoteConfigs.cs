using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Economy.Guns;

public sealed class WeaponsRemoteConfigs(
    [Inject(Id = WeaponsRemoteConfigs.RemoteConfigsKeys.Id)] RemoteConfigStorageManager storage
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "weapons";
        public const string weapons_first = "weapons_first";
    }

    /// <summary>The skin id of the gun a new player starts with; empty when not set.</summary>
    public string First => storage.GetString(RemoteConfigsKeys.weapons_first) ?? "";
}
