using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Actor;

/// <summary>The gate between two segments of a level.</summary>
public interface ILevelSegmentTransition
{
    /// <summary>May be empty.</summary>
    IReadOnlyList<Transform> PlayerPoints { get; }

    bool IsEnded { get; }

    void Open();
}
