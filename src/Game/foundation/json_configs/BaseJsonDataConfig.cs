using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Tarvik.JsonConfigs;

/// <summary>
/// A table that a remote JSON text may overwrite field by field, in memory only: every run starts
/// from the shipped values. Subclasses' stored fields are the JSON's members.
/// </summary>
public abstract class BaseJsonDataConfig : DataAsset
{
    /// <summary>A sample for the table's authors; the game never reads it.</summary>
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

    /// <summary>An empty text changes nothing; a broken one is logged and changes nothing either.</summary>
    public void FromJson(string? jsonData) => JsonDataOverwrite.Apply(this, jsonData);
}
