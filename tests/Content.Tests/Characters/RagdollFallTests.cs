using System.Numerics;
using _project.Damage;
using _project.Enemies;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Content.Tests.Enemies;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Content.Tests.Characters;

using Damage = _project.Damage.Damage;

public sealed class RagdollFallTests
{
    private const float RestSpeed = 0.1f;

    // A hand resting on a fat belly lies a little above the chest bone; a forearm standing up
    // from the elbow of a body on its back holds the hand well above it.
    private const float RaisedAboveChest = 0.1f;

    // Kinds of every build, killed through the chest, the belly, the head or a leg, shot from in
    // front, behind, either side and between, or blown over.
    [Theory]
    [InlineData(EDedidiId.BOY, "Chest", 0f, 120f, false)]
    [InlineData(EDedidiId.GIRL, "Head", 180f, 80f, false)]
    [InlineData(EDedidiId.POLICE, "Body", 90f, 200f, false)]
    [InlineData(EDedidiId.MEDIC_RUNNER, "LeftLeg", -90f, 150f, false)]
    [InlineData(EDedidiId.DEDIDI_FAT, "Chest", 0f, 200f, false)]
    [InlineData(EDedidiId.SLENDER, "Chest", 180f, 120f, false)]
    [InlineData(EDedidiId.ARMORED, "Body", 45f, 60f, true)]
    [InlineData(EDedidiId.HUMAN_MUTANT_2, "Head", -135f, 40f, false)]
    public void A_killed_zombie_comes_to_rest_on_the_ground_as_a_body_can_lie(
        EDedidiId kind,
        string part,
        float fromDegrees,
        float push,
        bool blast
    )
    {
        using var world = new ZombieWorld();
        new SceneObject("Ground").Add(
            new BoxCollider { Size = new(40f, 1f, 40f), Center = new(0f, -0.5f, 0f) }
        );
        var zombie = world.Spawn(kind, Vector3.Zero);
        zombie.SetActive(true);
        world.RunSeconds(0.5f);
        var parts = zombie
            .GetComponent<Cordon.Engine.Injection.ObjectContext>()!
            .Container.Resolve<DedidiPartsController>();
        DedidiPart Part(string name) =>
            parts.DedidiParts[BodyParts.All.ToList().FindIndex(p => p.Name == name)];
        Shoot(world, Part(part), fromDegrees, push, blast);
        var bones = Bones(zombie.Owner);
        var bodies = parts
            .DedidiParts.Select(p => p.Rigidbody)
            .OfType<Rigidbody>()
            .Distinct()
            .ToList();

        world.RunSeconds(3f);

        Assert.True(zombie.IsDead);
        var fastest = bodies.Max(b => b.IsSleeping ? 0f : b.Velocity.Length());
        Assert.True(fastest < RestSpeed, $"still moving at {fastest:F2} m/s after 3 s");
        // A joint at the tip of its limb may touch the ground; the middle of a bone lies a limb's
        // thickness above it, unless it has sunk in. A part shot away is not drawn.
        var (lowest, sunk) = Limbs
            .Where(l => !Part(l.Part).IsDestroyed)
            .Select(l =>
                ((bones[l.From].Position.Y + bones[l.To].Position.Y) / 2f, RigBones.Names[l.From])
            )
            .Min();
        Assert.True(lowest > 0.01f, $"the {sunk} sank to {lowest:F3} m");
        LiesAsABodyCan(bones);
        var chest = bones[RigBones.Chest].Position.Y;
        foreach (
            var end in (int[])
                [RigBones.LeftHand, RigBones.RightHand, RigBones.LeftFoot, RigBones.RightFoot]
        )
        {
            var above = bones[end].Position.Y - chest;
            Assert.True(
                above < RaisedAboveChest,
                $"{RigBones.Names[end]} raised {above:F2} m above the chest"
            );
        }
    }

    // How far a joint of a body lying still may have turned from standing, in degrees, past a
    // body's own reach by what an arm pinned under the body's weight gives: a thigh swings far
    // forward but hardly back or across the other, an upper arm only a little across the chest,
    // and elbows and knees bend only their way. Limbs of one body pass through each other, so
    // past these they lie inside it.
    private static readonly (int Bone, int Parent, int Tip, float Back, float Across)[] Balls =
    [
        (RigBones.LeftThigh, RigBones.Hips, RigBones.LeftShin, 30f, 25f),
        (RigBones.RightThigh, RigBones.Hips, RigBones.RightShin, 30f, 25f),
        (RigBones.LeftUpperArm, RigBones.Chest, RigBones.LeftForearm, 70f, 40f),
        (RigBones.RightUpperArm, RigBones.Chest, RigBones.RightForearm, 70f, 40f),
    ];

    private static readonly (int Bone, int Parent, int Tip, float Forward)[] Hinges =
    [
        (RigBones.LeftForearm, RigBones.LeftUpperArm, RigBones.LeftHand, 1f),
        (RigBones.RightForearm, RigBones.RightUpperArm, RigBones.RightHand, 1f),
        (RigBones.LeftShin, RigBones.LeftThigh, RigBones.LeftFoot, -1f),
        (RigBones.RightShin, RigBones.RightThigh, RigBones.RightFoot, -1f),
    ];

    private static void LiesAsABodyCan(Transform[] bones)
    {
        foreach (var (bone, parent, tip, back, across) in Balls)
        {
            var outward = MathF.Sign(bones[bone].LocalPosition.X);
            var (bend, spread) = Tipped(bones, bone, parent, tip, outward);
            var name = RigBones.Names[bone];
            Assert.True(bend > -back, $"the {name} swung {-bend:F0} degrees back");
            Assert.True(spread > -across, $"the {name} swung {-spread:F0} degrees across the body");
        }
        foreach (var (bone, parent, tip, forward) in Hinges)
        {
            var (bend, _) = Tipped(bones, bone, parent, tip, 1f);
            Assert.True(
                bend * forward > -10f,
                $"the {RigBones.Names[bone]} bent {MathF.Abs(bend):F0} degrees the wrong way"
            );
        }
        var up = Vector3.Transform(Vector3.UnitY, bones[RigBones.Hips].Rotation);
        var chestUp = Vector3.Transform(Vector3.UnitY, bones[RigBones.Chest].Rotation);
        var folded = MathF.Acos(Math.Clamp(Vector3.Dot(up, chestUp), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(folded < 75f, $"the back folded {folded:F0} degrees");
    }

    /// <summary>
    /// How far a bone lies tipped from its standing pose against its parent's, in degrees: forward
    /// (towards +z, which a standing body faces) and out from the body's middle. Bones stand
    /// unrotated, so a bone's way at rest is its child's offset from it.
    /// </summary>
    private static (float Bend, float Spread) Tipped(
        Transform[] bones,
        int bone,
        int parent,
        int tip,
        float outward
    )
    {
        var rest = Vector3.Normalize(bones[tip].LocalPosition);
        var turn = Quaternion.Inverse(bones[parent].Rotation) * bones[bone].Rotation;
        var now = Vector3.Transform(rest, turn);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(now, rest), -1f, 1f)) * 180f / MathF.PI;
        var way = now - Vector3.Dot(now, rest) * rest;
        if (way.LengthSquared() < 1e-10f)
            return (0f, 0f);
        way = Vector3.Normalize(way);
        Vector3 Square(Vector3 v) => Vector3.Normalize(v - Vector3.Dot(v, rest) * rest);
        return (
            angle * Vector3.Dot(way, Square(Vector3.UnitZ)),
            angle * Vector3.Dot(way, Square(Vector3.UnitX * outward))
        );
    }

    // A living zombie's parts ride its animation and the dead pass through them; a crate is the
    // street's and holds them up. Either stands where the upper body of one shot in the back falls.
    [Fact]
    public void The_dead_fall_through_a_living_zombie_as_if_it_were_not_there()
    {
        var alone = ChestAtRest(_ => { });
        var through = ChestAtRest(world =>
            world.Spawn(EDedidiId.BOY, new Vector3(0f, 0f, -0.8f)).SetActive(true)
        );
        Assert.True(
            Vector3.Distance(alone, through) < 0.15f,
            $"the chest came to rest at {through} beside the living, {alone} alone"
        );
    }

    [Fact]
    public void The_dead_come_to_rest_on_a_crate()
    {
        var chest = ChestAtRest(_ =>
            new SceneObject("Crate").Add(
                new BoxCollider { Size = new(1.6f, 0.5f, 1.4f), Center = new(0f, 0.25f, -1.1f) }
            )
        );
        Assert.True(chest.Y > 0.55f, $"the chest came to rest {chest.Y:F2} m up, not on the crate");
    }

    /// <summary>Where the chest of a zombie shot in the back lies 3 s later, with something set behind it.</summary>
    private static Vector3 ChestAtRest(Action<ZombieWorld> behind)
    {
        using var world = new ZombieWorld();
        new SceneObject("Ground").Add(
            new BoxCollider { Size = new(40f, 1f, 40f), Center = new(0f, -0.5f, 0f) }
        );
        behind(world);
        var zombie = world.Spawn(EDedidiId.BOY, Vector3.Zero);
        zombie.SetActive(true);
        world.RunSeconds(0.5f);
        var parts = zombie
            .GetComponent<Cordon.Engine.Injection.ObjectContext>()!
            .Container.Resolve<DedidiPartsController>();
        Shoot(world, parts.DedidiParts.First(p => p.Type == EPartType.Chest), 0f, 120f, false);
        world.RunSeconds(3f);
        Assert.True(zombie.IsDead);
        return Bones(zombie.Owner)[RigBones.Chest].Position;
    }

    private static void Shoot(
        ZombieWorld world,
        DedidiPart target,
        float fromDegrees,
        float push,
        bool blast
    )
    {
        var angle = fromDegrees * MathF.PI / 180f;
        var from = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        var at = target.Position;
        world.Applier.TryHit(
            target,
            new Damage(
                1,
                0f,
                at + from * 5f,
                -from,
                at,
                from,
                10000f,
                push,
                ForceMode.Force,
                blast ? EDamageType.Explosion : EDamageType.Raycast
            ),
            false
        );
    }

    // Each bone between two joints, and the part it belongs to.
    private static readonly (int From, int To, string Part)[] Limbs =
    [
        (RigBones.Hips, RigBones.Spine, "Hips"),
        (RigBones.Spine, RigBones.Chest, "Body"),
        (RigBones.Chest, RigBones.Neck, "Chest"),
        (RigBones.Neck, RigBones.Head, "Head"),
        (RigBones.LeftUpperArm, RigBones.LeftForearm, "LeftArm"),
        (RigBones.LeftForearm, RigBones.LeftHand, "LeftForeArm"),
        (RigBones.RightUpperArm, RigBones.RightForearm, "RightArm"),
        (RigBones.RightForearm, RigBones.RightHand, "RightForeArm"),
        (RigBones.LeftThigh, RigBones.LeftShin, "LeftLeg"),
        (RigBones.LeftShin, RigBones.LeftFoot, "LeftKnee"),
        (RigBones.RightThigh, RigBones.RightShin, "RightLeg"),
        (RigBones.RightShin, RigBones.RightFoot, "RightKnee"),
    ];

    private static Transform[] Bones(SceneObject root) =>
        [.. RigBones.Names.Select(name => Find(root.Transform, name)!)];

    private static Transform? Find(Transform under, string name)
    {
        if (under.Owner.Name == name)
            return under;
        for (var i = 0; i < under.ChildCount; i++)
        {
            if (Find(under.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }
}
