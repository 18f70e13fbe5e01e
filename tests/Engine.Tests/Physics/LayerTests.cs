/*
 * Checks how layers steer collisions and ray casts. The falling-body tests set the world's
 * collision matrix or change an object's layer, simulate, and judge by the final height whether
 * the ground stopped the box. The cast test runs one ray against three boxes under different masks
 * and trigger settings and compares the names it met.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class LayerTests : PhysicsFixture
{
    private const int Enemy = 8;
    private const int DeadEnemy = 9;

    /// <summary>
    /// On ground whose top is at 0 the unit box rests at 0.5, giving sign 1; if it passes through,
    /// its height turns negative, giving -1.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void The_collision_matrix_decides_whether_a_falling_body_lands(bool collide, float sign)
    {
        World.Matrix.SetCollides(Enemy, 0, collide);
        Ground();
        var box = Box(new Vector3(0, 2, 0), dynamic: true, layer: Enemy);

        Simulate(2f);

        Assert.Equal(sign, MathF.Sign(box.Transform.Position.Y));
    }

    [Fact]
    public void A_body_moved_to_a_layer_that_passes_the_ground_falls_through_it()
    {
        World.Matrix.SetCollides(DeadEnemy, 0, false);
        Ground();
        var box = Box(new Vector3(0, 1, 0), dynamic: true, layer: Enemy);
        Simulate(1.5f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);

        // The box already lies at rest, so the new layer has to take effect on an existing
        // contact.
        box.Layer = DeadEnemy;
        Simulate(1f);

        Assert.True(box.Transform.Position.Y < -1f);
    }

    [Fact]
    public void A_static_wall_switched_away_and_back_stops_a_falling_body_again()
    {
        var ground = Ground();
        // Both changes happen before any step, so the ground must end up fully back on layer 0.
        ground.Layer = DeadEnemy;
        ground.Layer = 0;
        var box = Box(new Vector3(0, 1, 0), dynamic: true, layer: Enemy);

        Simulate(1.5f);

        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
    }

    [Fact]
    public void Casts_see_only_the_layers_of_their_mask_and_triggers_only_when_asked()
    {
        Box(new Vector3(0, 0, 2), layer: Enemy, name: "enemy");
        Box(new Vector3(0, 0, 4), layer: 0, name: "wall");
        // The zone is on layer 0 like the wall and is the nearest of the three, so only its
        // trigger flag can keep it out of a result.
        var zone = Box(new Vector3(0, 0, 1), new Vector3(1, 1, 0.2f), name: "zone");
        zone.GetComponent<Collider>()!.IsTrigger = true;
        Runtime.Step(Step);
        var hits = new RaycastHit[4];

        string[] Seen(LayerMask mask, QueryTriggers triggers)
        {
            var count = World.Queries.RaycastAll(
                Vector3.Zero,
                Vector3.UnitZ,
                hits,
                10f,
                mask,
                triggers
            );
            // The buffer is shared between calls, so only the first count entries belong to this
            // cast. The names are copied out before the next call overwrites them.
            return [.. hits[..count].Select(h => h.Collider.Name)];
        }

        // Names are compared in order, nearest first: the enemy's face is at 1.5 and the wall's at
        // 3.5.
        Assert.Equal(["enemy", "wall"], Seen(LayerMask.Everything, QueryTriggers.Ignore));
        Assert.Equal(["wall"], Seen(LayerMask.Of(0), QueryTriggers.Ignore));
        Assert.Equal(["zone", "wall"], Seen(LayerMask.Of(0), QueryTriggers.Include));
        Assert.Empty(Seen(LayerMask.Of(DeadEnemy), QueryTriggers.Include));
    }
}
