/*
 * Checks what collision and trigger listeners are told, and when. An Ear writes each call it gets
 * as a line of text into a list the test owns, so comparing the whole list also proves that
 * nothing extra was heard and that the order was right. Calls come only as the simulation runs or
 * the scene changes, so each test arranges its objects, steps, and then reads the list.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsFixture
{
    /// <summary>
    /// The list belongs to the caller, so it outlives the component and can be shared by several
    /// ears. Names are those of the other side, not of the ear's own object.
    /// </summary>
    private sealed class Ear(List<string> heard) : Component, ICollisionListener, ITriggerListener
    {
        public Vector3 LastNormal { get; private set; }

        public void OnCollisionEnter(Collision collision)
        {
            // For a box landing on the ground this normal points up, away from the other collider
            // and towards the listener's body.
            LastNormal = collision.GetContact(0).Normal;
            heard.Add($"enter {collision.Other.Name}");
        }

        public void OnCollisionStay(Collision collision) =>
            heard.Add($"stay {collision.Other.Name}");

        public void OnCollisionExit(Collision collision) =>
            heard.Add($"exit {collision.Other.Name}");

        public void OnTriggerEnter(Collider other) => heard.Add($"trigger enter {other.Name}");

        public void OnTriggerExit(Collider other) => heard.Add($"trigger exit {other.Name}");
    }

    [Fact]
    public void A_landing_body_hears_enter_once_then_stays_then_exit_when_lifted_away()
    {
        var heard = new List<string>();
        Ground();
        var box = Box(new Vector3(0, 1, 0), dynamic: true);
        var ear = box.Add(new Ear(heard));

        Simulate(1.5f);
        Assert.Equal("enter Ground", heard[0]);
        Assert.Single(heard, h => h.StartsWith("enter"));
        Assert.Contains("stay Ground", heard);
        Assert.True(ear.LastNormal.Y > 0.9f, $"normal {ear.LastNormal} should push the box up");

        heard.Clear();
        box.GetComponent<Rigidbody>()!.Position = new Vector3(0, 5, 0);
        Runtime.Step(Step);

        // One step after the jump the list holds the exit alone: no last stay is sent for the pair
        // that parted.
        Assert.Equal(["exit Ground"], heard);
    }

    [Fact]
    public void A_body_falling_through_a_trigger_is_told_on_entering_and_leaving_and_does_not_stop()
    {
        var heard = new List<string>();
        var zone = Box(new Vector3(0, 0, 0), new Vector3(4, 0.5f, 4), name: "Zone");
        zone.GetComponent<Collider>()!.IsTrigger = true;
        zone.Add(new Ear(heard));
        var box = Box(
            new Vector3(0, 2, 0),
            new Vector3(0.5f, 0.5f, 0.5f),
            dynamic: true,
            name: "Falling"
        );

        Simulate(1.5f);

        // The exact list also rules out collision calls, which the same ear would have written
        // down as plain enter, stay or exit lines.
        Assert.Equal(["trigger enter Falling", "trigger exit Falling"], heard);
        Assert.True(box.Transform.Position.Y < -2f);
    }

    /// <summary>
    /// Pairs no listener would hear are not tested, so one on either side, on the collider's own
    /// object or on its body's, must be found: each hears the falling box pass through the zone.
    /// </summary>
    [Theory]
    [InlineData("zone")]
    [InlineData("zone's body")]
    [InlineData("box")]
    [InlineData("box's body")]
    public void A_listener_on_either_side_hears_a_trigger_passed_through(string where)
    {
        var heard = new List<string>();
        // Body and collider sit on separate objects, parent and child, on both sides, which gives
        // four distinct places for a listener.
        var zoneBody = new SceneObject("Zone body");
        zoneBody.Add(new Rigidbody { IsKinematic = true });
        var zone = new SceneObject("Zone", zoneBody.Transform);
        zone.Add(new BoxCollider { Size = new Vector3(4, 0.5f, 4), IsTrigger = true });
        var boxBody = new SceneObject("Box body");
        boxBody.Transform.Position = new Vector3(0, 2, 0);
        boxBody.Add(new Rigidbody());
        var box = new SceneObject("Falling", boxBody.Transform);
        box.Add(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        Runtime.Step(Step);
        // Added after the first step: the pair was left untested until there was an ear for it.
        var ear = where switch
        {
            "zone" => zone,
            "zone's body" => zoneBody,
            "box" => box,
            _ => boxBody,
        };
        ear.Add(new Ear(heard));

        Simulate(1.5f);

        // A listener is told of the other side's collider, so the name is the child's, "Falling"
        // or "Zone", even when the ear or the rigidbody is on the parent.
        var other = where.StartsWith("zone") ? "Falling" : "Zone";
        Assert.Equal([$"trigger enter {other}", $"trigger exit {other}"], heard);
    }

    [Fact]
    public void A_listener_added_inside_a_trigger_hears_it_entered_at_the_next_step()
    {
        var heard = new List<string>();
        var zone = Box(new Vector3(0, 0, 0), new Vector3(4, 2, 4), name: "Zone");
        zone.GetComponent<Collider>()!.IsTrigger = true;
        var inside = Box(new Vector3(0, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), kinematic: true);
        Simulate(0.1f);

        // The two have overlapped for 0.1 s with no listener on either side, so the enter heard
        // next comes from the ear's arrival and not from any movement.
        inside.Add(new Ear(heard));
        Simulate(0.1f);

        Assert.Equal(["trigger enter Zone"], heard);
    }

    /// <summary>
    /// With no listener left the triggers stop looking, but not before letting go of what they
    /// held: one that looked no more and kept the pair would tell the next ear nothing.
    /// </summary>
    [Fact]
    public void A_listener_added_after_the_last_one_went_hears_the_pair_it_is_in_entered_afresh()
    {
        var heard = new List<string>();
        var zone = Box(new Vector3(0, 0, 0), new Vector3(4, 2, 4), name: "Zone");
        zone.GetComponent<Collider>()!.IsTrigger = true;
        var first = zone.Add(new Ear(heard));
        Box(new Vector3(0, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), kinematic: true, name: "Inside");
        Simulate(0.1f);
        SceneObject.Destroy(first);
        // These steps let the triggers drop the pair while nobody listens. The list still holds
        // only the first enter, as the destroyed ear hears no exit.
        Simulate(0.1f);
        Assert.Equal(["trigger enter Inside"], heard);

        heard.Clear();
        // Nothing has moved since the first enter, so a second one can come only if the pair was
        // forgotten in between.
        zone.Add(new Ear(heard));
        Simulate(0.1f);

        Assert.Equal(["trigger enter Inside"], heard);
    }

    [Fact]
    public void A_trigger_back_in_the_world_hears_afresh_and_one_that_takes_its_place_hears_nothing_stale()
    {
        var heard = new List<string>();
        var zone = Box(new Vector3(0, 0, 0), new Vector3(4, 2, 4), name: "Zone");
        zone.GetComponent<Collider>()!.IsTrigger = true;
        zone.Add(new Ear(heard));
        Box(new Vector3(0, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), kinematic: true, name: "Inside");
        Simulate(0.1f);
        Assert.Equal(["trigger enter Inside"], heard);

        heard.Clear();
        zone.SetActive(false);
        var elsewhere = new List<string>();
        // Added while the zone is out of the world and 20 units from the box inside it, this
        // trigger overlaps nothing, so any line in its list would be left over from the zone.
        var other = Box(new Vector3(20, 0, 0), new Vector3(4, 2, 4), name: "Elsewhere");
        other.GetComponent<Collider>()!.IsTrigger = true;
        other.Add(new Ear(elsewhere));
        Simulate(0.1f);
        zone.SetActive(true);
        Simulate(0.1f);

        // The exit belongs to the switching off and the enter to the return. The zone's own ear
        // hears both, although its object was inactive in between.
        Assert.Equal(["trigger exit Inside", "trigger enter Inside"], heard);
        Assert.Empty(elsewhere);
    }

    [Fact]
    public void A_listener_may_end_its_object_in_a_contact_call()
    {
        Ground();
        var box = Box(new Vector3(0, 1, 0), dynamic: true);
        box.Add(new Despawner());

        Simulate(1.5f);

        // The box starts active and only the contact call switches it off, so this proves the call
        // came, and the rest of the 1.5 s shows that stepping carries on after it.
        Assert.False(box.ActiveSelf);
    }

    /// <summary>
    /// Switches its own object off from inside the call, which takes the body out of the world
    /// while its contact is still being reported.
    /// </summary>
    private sealed class Despawner : Component, ICollisionListener
    {
        public void OnCollisionEnter(Collision collision) => Owner.SetActive(false);
    }
}
