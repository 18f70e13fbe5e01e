/*
 * Judges layers by the minimum app version they carry. The running version must be at least that
 * minimum, and two layers can be ordered by their minimums, as the provider does for Saved against
 * Default. Both tests rest on one comparison, in which a text that does not parse ranks below one
 * that does, so an unreadable minimum does not refuse a build.
 */
using Cordon.Engine.Loop;

namespace Tarvibase.RemoteConfigs;

/// <summary>
/// Whether a layer suits this build, by its "rc_min_app_version": a later build refuses every saved
/// layer at once by raising the minimum version of its defaults.
/// </summary>
public static class RemoteConfigsValidator
{
    public static class RemoteConfigsKeys
    {
        public const string rc_min_app_version = "rc_min_app_version";
    }

    /// <summary>
    /// The key is required here: a map without it is refused before any version is compared.
    /// </summary>
    public static bool IsValuesValid(IReadOnlyDictionary<string, string> values) =>
        values.TryGetValue(RemoteConfigsKeys.rc_min_app_version, out var version)
        && IsValuesValidByVersion(version);

    public static bool IsValuesValid(
        IReadOnlyList<RemoteConfigStorageManager> managers,
        EStoragesState state
    )
    {
        TryGetMinAppVersion(managers, state, out var version);
        return IsValuesValidByVersion(version);
    }

    /// <summary>
    /// The first manager in list order whose layer holds the key decides for all, so a different
    /// minimum in a later consumer has no effect.
    /// </summary>
    public static bool TryGetMinAppVersion(
        IReadOnlyList<RemoteConfigStorageManager> managers,
        EStoragesState state,
        out string version
    )
    {
        foreach (var manager in managers)
        {
            if (
                manager.TryGetConfigs(state, out var layer)
                && layer.HasString(RemoteConfigsKeys.rc_min_app_version)
            )
            {
                version = layer.GetString(RemoteConfigsKeys.rc_min_app_version, "") ?? "";
                return true;
            }
        }
        version = "";
        return true;
    }

    public static int CompareVersions(
        IReadOnlyList<RemoteConfigStorageManager> managers,
        EStoragesState a,
        EStoragesState b
    )
    {
        TryGetMinAppVersion(managers, a, out var aVersion);
        TryGetMinAppVersion(managers, b, out var bVersion);
        return CompareVersions(aVersion, bVersion);
    }

    /// <summary>Two to four dot-separated numbers; a missing part ranks below a present one (1.2 before 1.2.0).</summary>
    public static int CompareVersions(string? a, string? b)
    {
        var aParsed = Version.TryParse(a, out var aVersion);
        var bParsed = Version.TryParse(b, out var bVersion);
        // Parts compare as numbers, so 1.10 against 1.9 gives 1. Null counts as unparsable, and
        // two unparsable texts are equal.
        return (aParsed, bParsed) switch
        {
            (true, true) => Math.Sign(aVersion!.CompareTo(bVersion)),
            (true, false) => 1,
            (false, true) => -1,
            _ => 0,
        };
    }

    /// <summary>
    /// An equal version passes. Both sides need the same number of parts for that: build 1.2
    /// against minimum 1.2.0 gives -1 and is refused.
    /// </summary>
    public static bool IsValuesValidByVersion(string? minAppVersion) =>
        CompareVersions(Runtime.Current.Application.Version, minAppVersion) >= 0;
}
