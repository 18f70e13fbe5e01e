using Cordon.Engine.Loop;
using Cordon.Engine.Physics;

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
        // The dead fall through the living onto the street. A living zombie's parts only ride its
        // animation, so all they ever pushed were the dying and the dead: bodies propped up on a
        // figure walking on, and a hundred contacts in the step a body fell among the crowd. The
        // dying are still "Enemy" until the frame after their death, hence Enemy with itself.
        var matrix = PhysicsWorld.Of(runtime).Matrix;
        foreach (var other in (int[])[Enemy, DeadEnemy])
        {
            // Each change rebuilds the broad phase's pairs, and every zombie template names these.
            if (matrix.Collides(Enemy, other))
                matrix.SetCollides(Enemy, other, false);
        }
    }
}
