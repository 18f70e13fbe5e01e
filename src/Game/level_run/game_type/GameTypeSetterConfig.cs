using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace _project.Game;

/// <summary>From which player level, and whether, the menu may switch between sniper and campaign by itself.</summary>
public sealed class GameTypeSetterConfig : DataAsset
{
    public int StartAutoSwitchFromLevelNumber { get; init; }

    public bool IsAutoSwitchSniperCampaignEnabled { get; init; }

    public bool IgnoreRemoteConfigInBuild { get; init; }

    public bool IgnoreRemoteConfigInEditor { get; init; } = true;

    public bool IsIgnoreRemoteConfig =>
        Runtime.Current.Application.IsEditor
            ? IgnoreRemoteConfigInEditor
            : IgnoreRemoteConfigInBuild;
}
