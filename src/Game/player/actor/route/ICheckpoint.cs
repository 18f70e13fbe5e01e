using _project.Levels.Segments;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Actor;

public interface ICheckpoint
{
    /// <summary>The walk to this checkpoint; never empty, and its last entry is the fire point's transform.</summary>
    IReadOnlyList<Transform> PlayerPoints { get; }

    IFollowPoint FirePlayerPosition { get; }

    /// <summary>From the end of its delayed activation until its deactivation.</summary>
    bool IsActive { get; }

    event Action<bool>? ActiveStateChanged;

    /// <summary>The attack and wait slots its zombies share; a checkpoint the player only walks through has none.</summary>
    SlotsController? SlotsController => null;
}
