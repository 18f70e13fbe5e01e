namespace _project.Loading;

/// <summary>
/// The main scene's own start-up, bound in that scene's container: the loading screen finds it once
/// the scene has activated, because nothing of the main scene exists when the launcher is built.
/// </summary>
public interface IMainSceneReadiness
{
    bool IsGameReady { get; }
}
