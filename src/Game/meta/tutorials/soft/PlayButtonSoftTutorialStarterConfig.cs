using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace _project.Tutorials;

/// <summary>Whether the play-button hint may show, when remote values are not the judge.</summary>
public sealed class PlayButtonSoftTutorialStarterConfig : DataAsset
{
    public bool IsEnabled { get; init; } = true;

    public bool IgnoreRemoteConfigInBuild { get; init; }

    public bool IgnoreRemoteConfigInEditor { get; init; } = true;

    public bool IsIgnoreRemoteConfig =>
        Runtime.Current.Application.IsEditor
            ? IgnoreRemoteConfigInEditor
            : IgnoreRemoteConfigInBuild;
}
