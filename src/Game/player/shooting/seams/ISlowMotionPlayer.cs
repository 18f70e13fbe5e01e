namespace _project.Player.Shooting;

/// <summary>The bullet cam's slow motion.</summary>
public interface ISlowMotionPlayer
{
    event Action<bool>? PlayingStateChanged;

    bool IsPlaying { get; }
}
