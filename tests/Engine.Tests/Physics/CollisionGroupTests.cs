/*
 * Checks which bodies collide according to their CollisionGroup: two in the same non-zero group
 * pass through each other, while other pairs, two zeros included, collide. The tests set groups
 * before contact, during contact and while one body lies inside another, since a change of group
 * must take effect on pairs that already exist.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class CollisionGroupTests : PhysicsFixture
{
    /// <summary>
    /// The shelf's top is at 0.1 and the falling box is 0.5 high, so a box that lands rests with
    /// its centre at 0.1 + 0.25 = 0.35.
    /// </summary>
    private (SceneObject Falling, SceneObject Shelf) Stack(int fallingGroup, int shelfGroup)
    {
        var shelf = Box(new Vector3(0, 0, 0), new Vector3(2, 0.2f, 2), kinematic: true);
        shelf.GetComponent<Rigidbody>()!.CollisionGroup = shelfGroup;
        var falling = Box(new Vector3(0, 1.5f, 0), new Vector3(0.5f, 0.5f, 0.5f), dynamic: true);
        falling.GetComponent<Rigidbody>()!.CollisionGroup = fallingGroup;
        return (falling, shelf);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(3, 4, true)]
    [InlineData(3, 3, false)]
    public void Only_bodies_of_one_group_pass_through_each_other(
        int fallingGroup,
        int shelfGroup,
        bool lands
    )
    {
        var (falling, _) = Stack(fallingGroup, shelfGroup);

        Simulate(2f);

        // A landed box stays near 0.35 and one that passed through is well below zero by now, so
        // the sign of the height tells them apart.
        Assert.Equal(lands, falling.Transform.Position.Y > 0f);
    }

    [Fact]
    public void Bodies_already_touching_part_once_they_share_a_group()
    {
        var (falling, shelf) = Stack(1, 2);
        Simulate(1.5f);
        Assert.Equal(0.35f, falling.Transform.Position.Y, 1);

        shelf.GetComponent<Rigidbody>()!.CollisionGroup = 1;
        Simulate(1f);

        Assert.True(falling.Transform.Position.Y < -1f);
    }

    [Fact]
    public void A_body_that_leaves_its_group_is_pushed_out_of_the_mates_it_lies_inside()
    {
        var shelf = Box(Vector3.Zero, new Vector3(2, 0.2f, 2), kinematic: true);
        shelf.GetComponent<Rigidbody>()!.CollisionGroup = 1;
        var inside = Box(new Vector3(0, 3f, 0), new Vector3(0.5f, 0.5f, 0.5f), dynamic: true);
        var body = inside.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.CollisionGroup = 1;
        Simulate(0.1f);
        // Put there as a group-mate, so the broad phase never kept the pair.
        inside.Transform.Position = new Vector3(0, 0.1f, 0);
        Simulate(0.3f);
        // It overlaps the shelf and has no gravity, so staying at 0.1 shows that the shared group
        // alone keeps the solver from pushing it.
        Assert.Equal(0.1f, inside.Transform.Position.Y, 3);

        body.CollisionGroup = 0;
        Simulate(0.5f);

        Assert.True(inside.Transform.Position.Y > 0.2f, $"still at {inside.Transform.Position.Y}");
    }
}
