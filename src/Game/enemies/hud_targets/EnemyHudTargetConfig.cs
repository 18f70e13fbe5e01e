using Cordon.Engine.Objects;

namespace _project.Enemies.HudTargets;

/// <summary>A kind of marked zombie; the markers keep it with the target and read nothing yet.</summary>
public sealed class EnemyHudTargetConfig : DataAsset
{
    public override string Name => "EnemyHudTargetConfig";
}
