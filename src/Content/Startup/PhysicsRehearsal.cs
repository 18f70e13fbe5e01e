using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using PhysicsQuery = Cordon.Engine.Physics.Physics;

namespace Cordon.Content.Startup;

/// <summary>
/// A fall of a few jointed bodies onto the ground and into one another, run once in a runtime of
/// its own on the warm-up's thread. The solver keeps its contacts, constraints and islands in
/// lists and tables of its own value types, code that is compiled at its first call, and that
/// first call was the first level's load, its first kill and its first explosion: tens of
/// milliseconds each. Compiling ahead cannot reach it; running it once here does.
/// </summary>
public static class PhysicsRehearsal
{
    private const int Frames = 45;

    /// <summary>Pairs of fallen bodies: together well over the seventeen contacts and joints of each kind a sort must hold to partition.</summary>
    private const int Pairs = 6;

    /// <summary>Runs the fall; what it heard, so a fall that no longer touches anything is told.</summary>
    public static (int Contacts, int Entered) Run()
    {
        using var runtime = new Runtime(new RuntimeOptions { IsHeadless = true });
        runtime.Scenes.Register(new SceneDefinition("physics rehearsal", 0, Build));
        runtime.Scenes.Open(0);
        Span<Collider> overlaps = new Collider[16];
        for (var frame = 0; frame < Frames; frame++)
        {
            runtime.Step(1.0 / 60.0);
            PhysicsQuery.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f);
            PhysicsQuery.SphereCast(new Vector3(-3f, 1f, 0f), 0.2f, Vector3.UnitX, out _, 6f);
            PhysicsQuery.OverlapSphere(
                Vector3.UnitY,
                2f,
                overlaps,
                triggers: QueryTriggers.Include
            );
            PhysicsQuery.OverlapBox(
                Vector3.UnitY,
                Vector3.One,
                Quaternion.Identity,
                overlaps,
                triggers: QueryTriggers.Include
            );
        }
        var heard = (Contacts: 0, Entered: 0);
        foreach (var root in runtime.Scenes.Active.Roots)
            if (root.GetComponent<Hearing>() is { } hearing)
                heard = (heard.Contacts + hearing.Contacts, heard.Entered + hearing.Entered);
        runtime.Shutdown();
        return heard;
    }

    private static void Build(Scene scene)
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        var zone = new SceneObject("zone");
        zone.Add(new SphereCollider { Radius = 1.5f, IsTrigger = true });
        zone.Add(new Hearing());
        // A standing figure of kinematic limbs, as the living ride their animation.
        var figure = new SceneObject("figure");
        figure.Transform.Position = new Vector3(1f, 0f, 0f);
        figure.Add(new Rigidbody { IsKinematic = true });
        figure.Add(new CapsuleCollider { Radius = 0.2f, Height = 1.6f });
        // Bodies of jointed parts, each pair dropped one into the other, so the solver meets
        // resting contacts, deep overlaps and joints of both kinds in the one fall. There are
        // enough of them that its sorts of contacts and joints pass the length below which a
        // sort only inserts: the code past it was first compiled in the first kill's step.
        for (var pair = 0; pair < Pairs; pair++)
        {
            var at = new Vector3(pair % 3 * 1.2f - 1.2f, 0f, pair / 3 * 1.2f - 1.2f);
            Fallen(at + new Vector3(0f, 0.4f, 0f), group: 2 * pair + 1);
            Fallen(at + new Vector3(0.1f, 0.55f, 0.05f), group: 2 * pair + 2);
        }
    }

    private static void Fallen(Vector3 at, int group)
    {
        var chest = Part(
            "chest",
            at,
            new BoxCollider { Size = new Vector3(0.4f, 0.5f, 0.25f) },
            group
        );
        var head = Part(
            "head",
            at + new Vector3(0f, 0.4f, 0f),
            new SphereCollider { Radius = 0.12f },
            group
        );
        head.Owner.Add(
            new BallJoint { ConnectedBody = chest, Anchor = new Vector3(0f, -0.12f, 0f) }
        );
        var arm = Part(
            "arm",
            at + new Vector3(0.35f, 0.1f, 0f),
            new CapsuleCollider
            {
                Radius = 0.06f,
                Height = 0.5f,
                Direction = CapsuleAxis.X,
            },
            group
        );
        arm.Owner.Add(
            new BallJoint
            {
                ConnectedBody = chest,
                Anchor = new Vector3(-0.2f, 0f, 0f),
                SwingLimit = 60f,
            }
        );
        var leg = Part(
            "leg",
            at + new Vector3(0f, -0.45f, 0f),
            new CapsuleCollider { Radius = 0.08f, Height = 0.5f },
            group
        );
        leg.Owner.Add(
            new HingeJoint
            {
                ConnectedBody = chest,
                Anchor = new Vector3(0f, 0.25f, 0f),
                UseLimits = true,
                MinAngle = -10f,
                MaxAngle = 120f,
            }
        );
        chest.AddForce(new Vector3(0.5f, 0f, 0.2f), ForceMode.Impulse);
        chest.Owner.Add(new Hearing());
    }

    private static Rigidbody Part(string name, Vector3 at, Collider shape, int group)
    {
        var part = new SceneObject(name);
        part.Transform.Position = at;
        part.Add(shape);
        return part.Add(
            new Rigidbody
            {
                Mass = 3f,
                AngularDrag = 0.5f,
                CollisionGroup = group,
            }
        );
    }

    /// <summary>Hears contacts and the trigger, so the reports are made as a fight makes them.</summary>
    private sealed class Hearing : Component, ICollisionListener, ITriggerListener
    {
        public int Contacts { get; private set; }

        public int Entered { get; private set; }

        public void OnCollisionEnter(Collision collision) => Contacts++;

        public void OnTriggerEnter(Collider other) => Entered++;
    }
}
