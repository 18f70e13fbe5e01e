namespace _project.Damage;

/// <summary>
/// The level loader's notices that damage, effects and pools follow. The segments controller
/// raises them; they carry nothing because none of these listeners needs the level itself.
/// </summary>
public interface ILevelLoadEvents
{
    /// <summary>The first segment of a level is loaded and initialised.</summary>
    event Action? LevelLoaded;

    /// <summary>Raised once for each segment of an unloaded level.</summary>
    event Action? LevelSegmentUnloaded;

    /// <summary>After every segment's unload notice.</summary>
    event Action? LevelUnloaded;
}
