using Cordon.Engine.Hosting;

namespace Tarvibase.RemoteConfigs;

/// <summary>
/// Tells a content check which keys the game reads and as what type. Nothing listens in the game
/// itself, so a read costs one null test.
/// </summary>
public static class RemoteConfigReads
{
    /// <summary>The consumer, the key and the getter's type; an enum read names <see cref="Enum"/>, which may be a text or a number.</summary>
    public static event Action<string, string, Type>? KeyRead;

    [ResetOnHostStart]
    private static void Reset() => KeyRead = null;

    internal static void Report(RemoteConfigStorageManager manager, string key, Type type) =>
        KeyRead?.Invoke(manager.Id, key, type);
}
