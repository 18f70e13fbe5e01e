using Cordon.Engine.Loop;

namespace Cordon.Content.Enemies;

/// <summary>The layers of living and dead zombies, away from scenery (9) and the held gun (8).</summary>
public static class EnemyLayers
{
    public const int Enemy = 12;
    public const int DeadEnemy = 13;

    /// <summary>Names them for the game's rules, which know them by name; naming twice changes nothing.</summary>
    public static void Name(Runtime runtime)
    {
        runtime.Layers.Name(Enemy, "Enemy");
        runtime.Layers.Name(DeadEnemy, "DeadEnemy");
    }
}
