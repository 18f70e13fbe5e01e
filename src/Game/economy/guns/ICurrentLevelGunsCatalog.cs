namespace _project.Economy.Guns;

/// <summary>Which guns catalogue the current level plays with: the level progression answers it.</summary>
public interface ICurrentLevelGunsCatalog
{
    /// <summary>Null when there is no current level.</summary>
    string? CurrentLevelGunsCatalogId { get; }
}
