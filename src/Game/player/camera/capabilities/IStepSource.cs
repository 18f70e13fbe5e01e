namespace _project.Player.Cameras;

/// <summary>Raises a footstep while the actor walks.</summary>
public interface IStepSource
{
    event Action? StepTaken;
}
