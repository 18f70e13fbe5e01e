/*
 * Lets a plain record take values from JSON by passing itself to JsonDataOverwrite. FromJson
 * applies the text it is given; IsIgnoreRemoteConfig only reports the switch for the current host,
 * for callers to consult.
 */
using Cordon.Engine.Loop;

namespace Tarvik.JsonConfigs;

/// <summary>The same for a plain record kept inside another asset.</summary>
public abstract class BaseJsonDataField
{
    [field: NonSerialized]
    public string DevJson { get; init; } = "";

    [field: NonSerialized]
    public bool IgnoreRemoteConfigInBuild { get; init; }

    [field: NonSerialized]
    public bool IgnoreRemoteConfigInEditor { get; init; } = true;

    public bool IsIgnoreRemoteConfig =>
        Runtime.Current.Application.IsEditor
            ? IgnoreRemoteConfigInEditor
            : IgnoreRemoteConfigInBuild;

    public void FromJson(string? jsonData) => JsonDataOverwrite.Apply(this, jsonData);
}
