/*
 * Lets the player's services follow a segment's checkpoints, completion and optional exit gate.
 */
namespace _project.Player.Actor;

public interface ILevelSegment
{
    event Action<ICheckpoint>? CheckpointChanged;

    event Action<ILevelSegment>? Completed;

    ICheckpoint CurrentCheckpoint { get; }

    ILevelSegmentTransition? Transition { get; }
}
