using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Enemies.HudTargets;

/// <summary>The HUD rectangle the enemy markers live in; its canvas fills the screen, so world units are screen units.</summary>
public sealed class UIEnemiesHudTargetsContainer : Component
{
    public required RectTransform Container { get; init; }
}
