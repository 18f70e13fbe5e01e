using Cordon.Engine.Objects;

namespace _project.Game.Badges;

/// <summary>The badges' view and their local switch, which the remote one overrides unless told not to.</summary>
public sealed class BadgesConfig : DataAsset
{
    public override string Name => "BadgesConfig";

    /// <summary>Its root carries a canvas, so it is made at the scene's top.</summary>
    public required Template BadgesView { get; init; }

    public bool IgnoreRemoteConfig { get; init; }

    public bool IsEnabled { get; init; }
}
