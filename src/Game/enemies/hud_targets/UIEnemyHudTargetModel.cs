using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.UI;

namespace _project.Enemies.HudTargets;

/// <summary>One marker's state: what it follows, through which camera, and where it may sit.</summary>
public sealed class UIEnemyHudTargetModel(
    Transform target,
    Camera? worldCamera,
    RectTransform container,
    Vector4 containerArea,
    Vector4 containerOffsetArea,
    float maxDistanceFromCamera,
    float maxDistanceFromCenter
)
{
    public Transform Target { get; } = target;

    public Camera? WorldCamera { get; } = worldCamera;

    public RectTransform Container { get; } = container;

    /// <summary>Minimum x, minimum y, maximum x, maximum y of the inner area.</summary>
    public Vector4 ContainerArea { get; } = containerArea;

    /// <summary>Minimum x, minimum y, maximum x, maximum y of the clamping area.</summary>
    public Vector4 ContainerOffsetArea { get; } = containerOffsetArea;

    public float MaxDistanceFromCamera { get; } = maxDistanceFromCamera;

    public float MaxDistanceFromCenter { get; } = maxDistanceFromCenter;

    public bool IsVisible { get; set; }

    /// <summary>The target's projected screen point.</summary>
    public Vector3 ViewPosition { get; set; }

    /// <summary>The screen point plus the UI offset.</summary>
    public Vector3 WorldPosition { get; set; }
}
