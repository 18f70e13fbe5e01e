namespace _project.Damage.Explosions;

/// <summary>How much tougher enemies are than the player's gun at this level; explosions on enemy layers scale by it.</summary>
public interface IEnemyHealthPowerMultiplier
{
    float GetCurrentPowerMultiplier();
}
