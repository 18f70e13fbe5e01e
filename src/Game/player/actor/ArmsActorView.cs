using System.Numerics;
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Actor;

public sealed class ArmsActorView : Component
{
    /// <summary>The root that moves from checkpoint to checkpoint.</summary>
    public required Transform Root { get; init; }

    /// <summary>The point the scene's audio listener follows.</summary>
    public required Transform AudioListenerTransform { get; init; }

    public SceneObject? Hands { get; init; }

    public required ArmsView View { get; init; }

    public new Transform Transform => Root;

    public Vector3 Position => Root.Position;

    /// <summary>The death effect hides the hands and shows them again.</summary>
    public void SetActiveHands(bool isActive) => Hands?.SetActive(isActive);
}
