namespace _project.Game;

/// <summary>Models being made off the main thread that a level's load should not build beside.</summary>
public interface IBuildsUnderWay
{
    /// <summary>Completes once everything begun by now is made; later builds are not waited for.</summary>
    Task BegunSoFar();
}
