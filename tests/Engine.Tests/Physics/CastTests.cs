using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class CastTests : PhysicsFixture
{
    private readonly RaycastHit[] hits = new RaycastHit[8];

    [Fact]
    public void Sphere_cast_reports_a_start_overlap_at_distance_zero_on_the_surface_then_farther_hits()
    {
        var near = Box(new Vector3(0, 0, 0.8f), new Vector3(2, 2, 1), name: "near");
        var far = Box(new Vector3(0, 0, 6f), new Vector3(2, 2, 1), name: "far");
        Runtime.Step(Step);

        // The sphere's centre lies 0.5 in front of the near box and overlaps it by 0.2.
        var count = World.Queries.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, hits, 20f);

        Assert.Equal(2, count);
        Assert.Same(near.GetComponent<Collider>(), hits[0].Collider);
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal(0.3f, hits[0].Point.Z, 3);
        Assert.Equal(-Vector3.UnitZ, hits[0].Normal);
        Assert.Same(far.GetComponent<Collider>(), hits[1].Collider);
        // The far face is at 5.5 and the sphere's front reaches it after 5.
        Assert.Equal(5f, hits[1].Distance, 2);
        Assert.Equal(5.5f, hits[1].Point.Z, 2);
        Assert.Equal(-1f, hits[1].Normal.Z, 2);
    }

    [Fact]
    public void Ray_casts_sort_every_hit_nearest_first_and_leave_what_they_start_in()
    {
        Box(new Vector3(0, 0, 0), name: "around the origin");
        foreach (var z in new[] { 4f, 2f, 3f, 1.5f })
            Box(new Vector3(0, 0, z), new Vector3(1, 1, 0.2f), name: $"at {z}");
        Runtime.Step(Step);

        var count = World.Queries.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 10f);

        Assert.Equal(
            [1.4f, 1.9f, 2.9f, 3.9f],
            hits[..count].Select(h => MathF.Round(h.Distance, 3))
        );
        Assert.True(World.Queries.Raycast(Vector3.Zero, Vector3.UnitZ, out var nearest, 10f));
        Assert.Equal("at 1.5", nearest.Collider.Name);
        Assert.False(World.Queries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 1.3f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rays_hit_a_kinematic_box_where_it_moved_to(bool byMovePosition)
    {
        var box = Box(new Vector3(0, 0, 5), kinematic: true);
        var body = box.GetComponent<Rigidbody>()!;
        Runtime.Step(Step);

        for (var i = 1; i <= 10; i++)
        {
            var to = new Vector3(0.3f * i, 0, 5);
            if (byMovePosition)
                body.MovePosition(to);
            else
                box.Transform.Position = to;
            Runtime.Step(Step);
        }

        Assert.Equal(3f, box.Transform.Position.X, 3);
        Assert.True(World.Queries.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Same(body, hit.Rigidbody);
        Assert.False(World.Queries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f));
    }

    [Fact]
    public void Overlaps_find_each_collider_once_and_closest_point_lies_on_the_surface()
    {
        var box = Box(new Vector3(2, 0, 0));
        Box(new Vector3(-5, 0, 0));
        Runtime.Step(Step);
        var found = new Collider[4];

        var count = World.Queries.OverlapSphere(new Vector3(1, 0, 0), 0.6f, found);
        var boxCount = World.Queries.OverlapBox(
            Vector3.Zero,
            new Vector3(1.6f, 0.1f, 0.1f),
            Quaternion.Identity,
            found
        );

        Assert.Equal(1, count);
        Assert.Equal(1, boxCount);
        Assert.Same(box.GetComponent<Collider>(), found[0]);
        var point = box.GetComponent<Collider>()!.ClosestPoint(new Vector3(0, 0, 0));
        Assert.Equal(1.5f, point.X, 3);
        Assert.Equal(
            new Vector3(2, 0, 0),
            box.GetComponent<Collider>()!.ClosestPoint(new Vector3(2, 0, 0))
        );
    }

    /// <summary>
    /// A hit shape on a child of its body, as a limb's rides its bone: a ray finds it where the
    /// transforms put it after the child moves in the body, the body grows, or the body turns
    /// under a parent stretched along one axis, which reshapes it though nothing below changed.
    /// </summary>
    [Theory]
    [InlineData("moved in its body")]
    [InlineData("body grown")]
    [InlineData("turned under a stretch")]
    public void Rays_find_a_shape_on_a_body_s_child_where_its_transforms_put_it(string change)
    {
        var stand = new SceneObject("Stand");
        if (change == "turned under a stretch")
            stand.Transform.LocalScale = new Vector3(1, 1, 3);
        var bone = new SceneObject("Bone", stand.Transform);
        bone.Add(new Rigidbody { IsKinematic = true });
        var hit = new SceneObject("Hit", bone.Transform);
        hit.Transform.LocalPosition = new Vector3(0, 0, 2);
        var shape = hit.Add(new SphereCollider { Radius = 0.25f });
        Runtime.Step(Step);

        switch (change)
        {
            case "moved in its body":
                hit.Transform.LocalPosition = new Vector3(0, 0, 4);
                break;
            case "body grown":
                bone.Transform.LocalScale = new Vector3(2);
                break;
            default:
                bone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitY,
                    MathF.PI / 2
                );
                break;
        }
        Runtime.Step(Step);

        var centre = hit.Transform.Position;
        var top = 0.25f * hit.Transform.LossyScale.Y;
        Assert.True(
            World.Queries.Raycast(centre + 5 * Vector3.UnitY, -Vector3.UnitY, out var found, 10f),
            $"nothing found over {centre}"
        );
        Assert.Same(shape, found.Collider);
        Assert.Equal(centre.Y + top, found.Point.Y, 2);
    }

    /// <summary>
    /// A shape on its body's own object, as a bone's hit shape is, keeps its size in the body
    /// through steps that only move it, and takes the new size when a parent grows or shrinks.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_shape_on_its_body_s_own_object_takes_the_size_its_parent_gives(float size)
    {
        var stand = new SceneObject("Stand");
        var bone = new SceneObject("Bone", stand.Transform);
        bone.Add(new Rigidbody { IsKinematic = true });
        var shape = bone.Add(new SphereCollider { Radius = 0.5f });
        for (var i = 0; i < 3; i++)
        {
            bone.Transform.LocalPosition = new Vector3(i, 0, 0);
            Runtime.Step(Step);
        }

        stand.Transform.LocalScale = new Vector3(size);
        Runtime.Step(Step);

        var centre = bone.Transform.Position;
        Assert.True(
            World.Queries.Raycast(centre + 5 * Vector3.UnitY, -Vector3.UnitY, out var found, 10f)
        );
        Assert.Same(shape, found.Collider);
        Assert.Equal(centre.Y + 0.5f * size, found.Point.Y, 2);
    }

    /// <summary>
    /// A hit shape on a bone whose body is switched off stands on its own, and rides the body
    /// again once it is back: moved either way, rays find it where the bone went, and the world
    /// counts it once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shape_whose_body_goes_and_comes_back_follows_its_bone(bool bodyBack)
    {
        var bone = new SceneObject("Bone");
        var body = bone.Add(new Rigidbody { IsKinematic = true });
        var shape = bone.Add(new SphereCollider { Radius = 0.25f });
        Runtime.Step(Step);
        var counted = World.ColliderCount;

        body.Enabled = false;
        if (bodyBack)
            body.Enabled = true;
        bone.Transform.Position = new Vector3(3, 0, 0);
        Runtime.Step(Step);

        Assert.Equal(counted, World.ColliderCount);
        Assert.Equal(bodyBack ? body : null, shape.AttachedRigidbody);
        Assert.True(World.Queries.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(shape, hit.Collider);
        Assert.False(World.Queries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10f));
    }

    /// <summary>
    /// A sweep passes over what its box holds off its path, whichever way it runs: along an axis,
    /// backwards, straight down or slanted, it still finds the box on its path and only that.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(1f, 0.5f, -1f)]
    public void Sphere_casts_find_the_box_on_their_path_and_not_the_one_beside_it(
        float x,
        float y,
        float z
    )
    {
        var unit = Vector3.Normalize(new Vector3(x, y, z));
        var side = Vector3.Normalize(
            Vector3.Cross(unit, MathF.Abs(y) > 0.9f ? Vector3.UnitX : Vector3.UnitY)
        );
        var start = new Vector3(3, 4, 5);
        var on = Box(start + unit * 6f, new Vector3(0.5f), name: "on");
        // A metre and a half off the path: inside the slanted sweep's box, beside the others'.
        Box(start + unit * 3f + side * 1.5f, new Vector3(0.5f), name: "beside");
        Runtime.Step(Step);

        var count = World.Queries.SphereCastAll(start, 0.3f, unit, hits, 8f);

        Assert.Equal(1, count);
        Assert.Same(on.GetComponent<Collider>(), hits[0].Collider);
    }
}
