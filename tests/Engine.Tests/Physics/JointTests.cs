/*
 * Tests ball and hinge joints by building small scenes, stepping the fixture's runtime and
 * measuring where the bodies end up. The scenes cover a jointed chain coming to rest, single limbs
 * toppling, rolling or falling asleep, joints pinned to the world, switched off or broken, and a
 * door held to its hinge limits. Chain and WorstGap serve the chain test, and Wrap makes the
 * hinge's angles comparable. Scenes without Ground have nothing to land on unless they bring their
 * own support, and some of the tests rely on that.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class JointTests : PhysicsFixture
{
    /// <summary>
    /// Both the spacing and the capsule height, so neighbouring sockets start closed: link 0 ends
    /// at 0 + 0.15 and link 1 begins at 0.3 - 0.15.
    /// </summary>
    private const float Link = 0.3f;

    /// <summary>Eleven capsules in a row along x, each socketed to the one before, as a fallen body's limbs are.</summary>
    private static List<Rigidbody> Chain(Vector3 start)
    {
        var links = new List<Rigidbody>();
        for (var i = 0; i < 11; i++)
        {
            var link = new SceneObject($"Link {i}");
            link.Transform.Position = start + new Vector3(i * Link, 0, 0);
            link.Add(
                new CapsuleCollider
                {
                    Radius = 0.08f,
                    Height = Link,
                    Direction = CapsuleAxis.X,
                }
            );
            // Ragdoll limbs carry some angular drag, or capsules roll on for ever.
            var body = link.Add(new Rigidbody { Mass = 2f, AngularDrag = 0.5f });
            // The first link has nothing to hang on. For the others links[^1] is still the
            // previous link, because the new body joins the list only afterwards.
            if (i > 0)
                link.Add(
                    new BallJoint
                    {
                        ConnectedBody = links[^1],
                        Anchor = new Vector3(-Link / 2, 0, 0),
                        Axis = Vector3.UnitX,
                        SwingLimit = 60,
                    }
                );
            links.Add(body);
        }
        return links;
    }

    /// <summary>
    /// Turns the two socket points of each neighbouring pair into world space and returns the
    /// largest distance between them, in metres. Fewer than two links give 0.
    /// </summary>
    private static float WorstGap(List<Rigidbody> links)
    {
        var worst = 0f;
        for (var i = 1; i < links.Count; i++)
        {
            var end =
                links[i - 1].Position
                + Vector3.Transform(new Vector3(Link / 2, 0, 0), links[i - 1].Rotation);
            var start =
                links[i].Position
                + Vector3.Transform(new Vector3(-Link / 2, 0, 0), links[i].Rotation);
            worst = MathF.Max(worst, Vector3.Distance(end, start));
        }
        return worst;
    }

    [Fact]
    public void A_jointed_chain_dropped_on_the_ground_comes_to_rest_within_three_seconds_without_jitter_or_stretching()
    {
        Ground();
        // Eleven links 0.3 apart span 3 m, so a start at -1.5 centres the chain on x = 0.
        var links = Chain(new Vector3(-1.5f, 1f, 0));
        links[5].AddTorque(new Vector3(0, 4, 2), ForceMode.VelocityChange);
        var worstGap = 0f;

        // The first 125 steps pass unmeasured while the chain falls and settles. The 25 steps
        // after them bring the total to three seconds, and only they count towards the speed and
        // the socket gap.
        Simulate(2.5f);
        var fastest = 0f;
        for (var i = 0; i < 25; i++)
        {
            Runtime.Step(Step);
            worstGap = MathF.Max(worstGap, WorstGap(links));
            foreach (var link in links)
                fastest = MathF.Max(fastest, link.Velocity.Length());
        }

        Assert.True(fastest < 0.05f, $"still moving at {fastest} m/s after 2.5 s");
        Assert.All(links, link => Assert.True(link.IsSleeping));
        Assert.True(worstGap < 0.02f, $"sockets pulled {worstGap} m apart");
        // A link lying flat has its centre one radius, 0.08, above the ground. The range leaves
        // room for slight sinking or lifting, but not for a link propped on another.
        Assert.All(links, link => Assert.InRange(link.Position.Y, 0.05f, 0.12f));
    }

    /// <summary>
    /// The socket sits at the limb's origin. With the centre of mass 0.15 up its length, gravity
    /// has a lever arm and the small tilt grows; with the centre at 0 the pull goes through the
    /// socket and turns nothing.
    /// </summary>
    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0f, false)]
    public void A_limb_stood_on_its_socket_topples_only_when_its_weight_lies_down_its_length(
        float centre,
        bool topples
    )
    {
        // A forearm on the elbow of a body lying on its back, a few degrees off upright.
        var limb = new SceneObject("Forearm");
        limb.Transform.Position = new Vector3(0, 1, 0);
        // 0.05 radians is about 3 degrees, enough to give the fall a direction.
        limb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f);
        limb.Add(
            new CapsuleCollider
            {
                Radius = 0.04f,
                Height = 0.3f,
                Direction = CapsuleAxis.Y,
                Center = new Vector3(0, 0.15f, 0),
            }
        );
        var body = limb.Add(
            new Rigidbody
            {
                Mass = 1.6f,
                CenterOfMass = new Vector3(0, centre, 0),
                AngularDrag = 1.5f,
            }
        );
        // With no connected body the limb is pinned to the world, and a swing limit of 180 degrees
        // leaves it free to fall right over.
        limb.Add(new BallJoint { Axis = Vector3.UnitY, SwingLimit = 180f });

        Simulate(2f);

        // The limb's own up direction in world space; a negative Y means that it has swung below
        // the horizontal.
        var along = Vector3.Transform(Vector3.UnitY, body.Rotation);
        Assert.Equal(topples, along.Y < 0f);
    }

    /// <summary>
    /// Both cases differ only in SettleDrag, so the drag alone decides whether the limb sleeps. The
    /// 1.5 s run is three times the sleep delay, leaving a second for the roll to die away first.
    /// </summary>
    [Theory]
    [InlineData(6f, true)]
    [InlineData(0f, false)]
    public void A_limb_rolling_slowly_on_the_ground_stops_and_sleeps_only_with_settling_drag(
        float settleDrag,
        bool sleeps
    )
    {
        Ground();
        var limb = new SceneObject("Shin");
        limb.Transform.Position = new Vector3(0, 0.08f, 0);
        limb.Add(
            new CapsuleCollider
            {
                Radius = 0.08f,
                Height = 0.4f,
                Direction = CapsuleAxis.X,
            }
        );
        var body = limb.Add(
            new Rigidbody
            {
                Mass = 4.5f,
                SleepDelay = 0.5f,
                SettleDrag = settleDrag,
            }
        );
        // Ten steps let the capsule settle into contact before it is set rolling about its long
        // axis.
        Simulate(0.2f);
        // Slow enough to settle, too fast to sleep: on its own it rolls on, even gathering speed.
        body.AngularVelocity = new Vector3(0.7f, 0, 0);

        Simulate(1.5f);

        Assert.Equal(sleeps, body.IsSleeping);
    }

    // Gravity reaches such a body through the world's own pull at its centre of mass, each step.
    [Theory]
    [InlineData(0.2f, 0f)] // a thigh, its weight out towards the knee
    [InlineData(0f, 0.04f)] // a chest on its back, its weight above the spine's joint
    public void A_body_weighted_off_its_origin_sleeps_once_it_lies_still(float along, float above)
    {
        Ground();
        var part = new SceneObject("Part");
        part.Transform.Position = new Vector3(0, 0.08f, 0);
        // The collider is 0.16 high and its object stands at 0.08, so it starts just touching the
        // ground and has no fall to recover from.
        part.Add(new BoxCollider { Size = new(0.4f, 0.16f, 0.2f), Center = new(along, 0, 0) });
        var body = part.Add(
            new Rigidbody
            {
                Mass = 7f,
                CenterOfMass = new Vector3(along, above, 0),
                SleepDelay = 0.5f,
                SettleDrag = 6f,
            }
        );

        Simulate(3f);

        Assert.True(body.IsSleeping, $"awake at {body.Velocity.Length():F3} m/s");
        // Asleep, it holds still: a step's pull left in it would set it off when it wakes.
        Assert.Equal(Vector3.Zero, body.Velocity);
        // Exact zero is meant here, with no tolerance: a sleeping body must keep no remainder of
        // either velocity.
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    /// <summary>
    /// The box starts at height 5 with nothing beneath it, so being above 4 after a second shows
    /// that the joint held. IsHolding has to agree with what the body did.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(0f, false)]
    public void A_joint_without_a_connected_body_pins_to_the_world_unless_its_break_force_is_zero(
        float breakForce,
        bool pinned
    )
    {
        var limb = Box(new Vector3(0, 5, 0), dynamic: true);
        limb.Add(new BallJoint { Anchor = new Vector3(0, 0.5f, 0), BreakForce = breakForce });

        Simulate(1f);

        Assert.Equal(pinned, limb.Transform.Position.Y > 4f);
        Assert.Equal(pinned, limb.GetComponent<Joint>()!.IsHolding);
    }

    /// <summary>
    /// The anchor, 1.5 below the weight's centre, meets the shelf's centre. While the joint is on
    /// it keeps the two apart; once it is off only a contact can stop the weight.
    /// </summary>
    [Fact]
    public void Bodies_whose_joint_is_switched_off_push_each_other_again()
    {
        var shelf = Box(new Vector3(0, 0, 0), new Vector3(2, 0.2f, 2), kinematic: true);
        var weight = Box(new Vector3(0, 1.5f, 0), dynamic: true);
        var joint = weight.Add(
            new BallJoint
            {
                ConnectedBody = shelf.GetComponent<Rigidbody>(),
                Anchor = new Vector3(0, -1.5f, 0),
            }
        );
        Simulate(0.2f);

        joint.Enabled = false;
        Simulate(2f);

        // The shelf's top is at 0.1 and the weight's half height is 0.5, so it rests at 0.6. Had
        // the pair still ignored each other, it would have fallen through.
        Assert.Equal(0.6f, weight.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_joint_pulled_harder_than_its_break_force_snaps_once_and_lets_go()
    {
        var anchor = Box(new Vector3(0, 5, 0), kinematic: true);
        var weight = Box(new Vector3(0, 4, 0), dynamic: true);
        // At 9.81 m/s² ten kilograms pull with about 98 N, well over the break force of 50, so
        // hanging still is enough to snap the hinge.
        weight.GetComponent<Rigidbody>()!.Mass = 10f;
        var joint = weight.Add(
            new HingeJoint
            {
                ConnectedBody = anchor.GetComponent<Rigidbody>(),
                Anchor = new Vector3(0, 0.5f, 0),
                Axis = Vector3.UnitZ,
                BreakForce = 50f,
            }
        );
        var breaks = 0;
        // Counted rather than flagged, so that a second report of the same break would fail the
        // test.
        joint.Broken += _ => breaks++;

        Simulate(1f);

        Assert.Equal(1, breaks);
        Assert.True(joint.IsBroken);
        // The weight starts at 4 and there is no ground, so only a hinge that truly let go lets it
        // pass below 0.
        Assert.True(weight.Transform.Position.Y < 0f);
    }

    [Fact]
    public void A_hinge_turns_about_its_axis_only_and_within_its_limits()
    {
        // The door is 1 wide and centred at x = 0.5, so the anchor at -0.5 puts the hinge line on
        // the world's Y axis.
        var door = Box(new Vector3(0.5f, 1, 0), new Vector3(1, 2, 0.1f), dynamic: true);
        var body = door.GetComponent<Rigidbody>()!;
        // Without gravity the torque below is the only thing that drives the door.
        body.UseGravity = false;
        door.Add(
            new HingeJoint
            {
                Anchor = new Vector3(-0.5f, 0, 0),
                Axis = Vector3.UnitY,
                UseLimits = true,
                MinAngle = -30,
                MaxAngle = 30,
            }
        );
        Runtime.Step(Step);

        // The Y part swings the door into its stop, while the X and Z parts try to tilt it off the
        // hinge, which must resist them.
        body.AddTorque(new Vector3(3, 20, 3), ForceMode.VelocityChange);
        var widest = 0f;
        var offAxis = 0f;
        for (var i = 0; i < 50; i++)
        {
            Runtime.Step(Step);
            var turned = Cordon.Engine.Maths.Rotation.ToEuler(body.Rotation);
            // Keeps the largest swing to either side. It must reach at least 25 degrees, or the
            // limit would never have been tested.
            widest = MathF.Max(widest, MathF.Abs(Wrap(turned.Y)));
            offAxis = MathF.Max(
                offAxis,
                MathF.Max(MathF.Abs(Wrap(turned.X)), MathF.Abs(Wrap(turned.Z)))
            );
        }

        // A fast swing overshoots the stop by a few degrees before the limit pushes it back.
        Assert.InRange(widest, 25f, 36f);
        Assert.True(offAxis < 1f, $"tilted {offAxis} degrees off the hinge");
    }

    /// <summary>
    /// Brings an angle from 0..360 to a signed one, so that Abs measures the distance from zero:
    /// 350 becomes -10 and counts as 10, while 180 stays as it is.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
