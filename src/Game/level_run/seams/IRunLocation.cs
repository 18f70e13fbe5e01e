namespace _project.Game;

/// <summary>The current location's numbers.</summary>
public interface IRunLocation
{
    /// <summary>From 0.</summary>
    int CurrentLocationIndex { get; }

    /// <summary>The location's campaign level count.</summary>
    int CurrentLoopIndex { get; }
}
