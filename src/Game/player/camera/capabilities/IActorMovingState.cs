namespace _project.Player.Cameras;

/// <summary>Whether the actor is walking between checkpoints.</summary>
public interface IActorMovingState
{
    bool IsRunning { get; }
}
