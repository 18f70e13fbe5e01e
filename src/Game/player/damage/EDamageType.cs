namespace _project.Damage;

/// <summary>The kind of a hit; also used as a mask of kinds.</summary>
[Flags]
public enum EDamageType
{
    None = 0,
    Projectile = 2,
    Raycast = 4,
    Explosion = 8,
    Crash = 16,
    DedidiHit = 32,
    All = -1,
}
