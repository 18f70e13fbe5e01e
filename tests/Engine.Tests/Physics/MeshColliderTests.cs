using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class MeshColliderTests : PhysicsFixture
{
    // A 10 x 10 floor of two triangles, placed by its object one unit up and turned a quarter round,
    // so a collider that ignored its transform would lie at the wrong height and on the wrong side.
    private static SceneObject Floor()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, 1, 0);
        floor.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        floor.Add(
            new MeshCollider
            {
                Mesh = new CollisionMesh(
                    [new(-5, 0, 0), new(5, 0, 0), new(5, 0, 10), new(-5, 0, 10)],
                    [0, 2, 1, 0, 3, 2]
                ),
            }
        );
        return floor;
    }

    [Fact]
    public void A_ray_meets_the_mesh_where_its_object_placed_it()
    {
        var floor = Floor();
        Runtime.Step(Step);

        Assert.True(World.Queries.Raycast(new Vector3(7, 5, 2), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(floor.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(1f, hit.Point.Y, 3);
        // Turned, the floor spans x 0..10 and z -5..5.
        Assert.False(World.Queries.Raycast(new Vector3(0, 5, 7), -Vector3.UnitY, out _, 10f));
    }

    [Fact]
    public void A_falling_ball_comes_to_rest_on_the_mesh()
    {
        Floor();
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(3, 3, -2);
        ball.Add(new SphereCollider { Radius = 0.5f });
        ball.Add(new Rigidbody());

        Simulate(3f);

        Assert.Equal(1.5f, ball.Transform.Position.Y, 1);
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
    }
}
