namespace _project.Levels.Destructibles;

/// <summary>Whether an explosive props has been hit.</summary>
public sealed class PropsExplosionModel
{
    public bool IsDamaged { get; set; }
}
