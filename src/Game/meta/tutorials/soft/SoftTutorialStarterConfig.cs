using Cordon.Engine.Loop;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>A popup hint's tutorial, and whether its local switch outranks the remote one.</summary>
public abstract class SoftTutorialStarterConfig : SimpleTutorialStarterConfig
{
    public bool IgnoreRemoteConfigInBuild { get; init; }

    public bool IgnoreRemoteConfigInEditor { get; init; } = true;

    public bool IsIgnoreRemoteConfig =>
        Runtime.Current.Application.IsEditor
            ? IgnoreRemoteConfigInEditor
            : IgnoreRemoteConfigInBuild;
}
