namespace _project.Loading;

/// <summary>What the loading scene loads and whether it waits for that scene's own start-up.</summary>
public sealed record LoadingConfig
{
    /// <summary>Build index of the scene to load; the loading scene sets the main scene's.</summary>
    public int SceneToLoad { get; init; } = 1;

    /// <summary>Whether to hold the loading screen until the main scene reports its start-up done.</summary>
    public bool IsWaitForGameInit { get; init; } = true;
}
