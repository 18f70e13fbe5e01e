using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Content.Characters;

/// <summary>
/// Swings a boss's tentacles on their chains of bones once the body is posed. While the body
/// stands they hold the curl they grow in, riding the flesh at the root and the limb they hang by
/// further out, a beat behind both; once the part they grow from goes loose (dead, or shot away)
/// they lose their hold and fall under their own weight until they lie on the ground. No clip
/// moves these bones: held stiff on the trunk, a dead boss's feelers stood out of it as the body
/// fell and went through the road under it. Loose, they keep a little of the curl they grew in,
/// coiling round as they settle, and lie on whatever is under each joint: the kerb, a car's bonnet,
/// the road.
/// </summary>
public sealed class TentacleChains : Component, ILateUpdate
{
    // Share of last frame's swing kept: a held feeler settles in a few frames, a loose one swings on.
    private const float HeldKeep = 0.55f;
    private const float LooseKeep = 0.94f;

    // How fast (a second) a joint is pulled back to where the flesh holds it while the body
    // stands. Dead, not at all: even a pull of one a second held a feeler a few centimetres from
    // where it had stood up out of a body on its back, as a frame's fall is so small.
    private const float HeldPull = 18f;

    // Further out a feeler follows the limb it hangs by, up to this share, and that limb's lower
    // bone more than its upper: a gut's feelers swung with the legs instead of passing through them.
    private const float MaxLean = 0.42f;

    // Farther than this from where it is held, it was carried off whole (a clone reused
    // elsewhere) rather than swung: it starts over in place.
    private const float Snap = 1.5f;

    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    // How much of the way back to its curl a loose joint goes each frame: limp, but flesh, so it
    // coils as it comes to rest. Without, a dead boss's feelers lay out straight as dropped ropes.
    private const float LooseCurl = 0.12f;

    // How far round (radians) each joint of a loose feeler turns from the one before, most at
    // the tip, the way it curls.
    private const float CoilTurn = 0.7f;

    // A loose joint looks for what it lies on from this far above itself, so a kerb or a bonnet
    // it has fallen onto holds it while the roof of a car beside it does not.
    private const float GroundSearch = 0.35f;
    private const float GroundReach = 3f;

    private readonly List<Chain> chains = [];

    /// <summary>The chains of `rig`'s tentacles on `bones`, the figure's whole bone tree.</summary>
    public static TentacleChains For(BodyRig rig, IReadOnlyList<Transform> bones, BodyKind kind)
    {
        var swing = new TentacleChains();
        for (var t = 0; t < rig.Tentacles; t++)
            swing.chains.Add(new Chain(rig, bones, t, kind.Mutation!.Tentacles[t]));
        return swing;
    }

    public void OnLateUpdate()
    {
        var dt = MathF.Min(Time.DeltaTime, 1f / 30f);
        if (dt <= 0f)
            return;
        // Standing, the feet are on the ground the figure stands on; loose, each joint finds its own.
        var ground = Transform.Position.Y;
        foreach (var chain in chains)
            chain.Swing(dt, ground);
    }

    private sealed class Chain
    {
        private readonly Transform[] bones;
        private readonly Transform trunk;
        private readonly Transform upper;
        private readonly Transform lower;

        // Each joint, root to tip, as an offset from the trunk's and the limb's bones at rest.
        private readonly Vector3[] onTrunk;
        private readonly Vector3[] onUpper;
        private readonly Vector3[] onLower;
        private readonly float[] lean;
        private readonly float[] onLowerShare;
        private readonly float[] radii;

        // Which way round the feeler coils (its twist's), and how far each joint turns.
        private readonly float[] coil;

        // Each bone's tail from its head at rest, in its own space: bones rest unrotated.
        private readonly Vector3[] reaches;

        private readonly Vector3[] held;
        private readonly Vector3[] at;
        private readonly Vector3[] before;
        private Rigidbody? body;
        private bool started;

        public Chain(BodyRig rig, IReadOnlyList<Transform> all, int t, Tentacle tentacle)
        {
            var first = rig.ChainOf(t);
            var joints = rig.ChainBones + 1;
            bones = [.. Enumerable.Range(first, rig.ChainBones).Select(b => all[b])];
            var trunkBone = rig.ParentOf(first);
            var (upperBone, lowerBone) = rig.LimbOf(t);
            trunk = all[trunkBone];
            upper = all[upperBone];
            lower = all[lowerBone];
            onTrunk = new Vector3[joints];
            onUpper = new Vector3[joints];
            onLower = new Vector3[joints];
            lean = new float[joints];
            onLowerShare = new float[joints];
            radii = new float[joints];
            coil = new float[joints];
            for (var j = 0; j < joints; j++)
            {
                var rest = j < rig.ChainBones ? rig.HeadOf(first + j) : rig.TailOf(first + j - 1);
                onTrunk[j] = rest - rig.HeadOf(trunkBone);
                onUpper[j] = rest - rig.HeadOf(upperBone);
                onLower[j] = rest - rig.HeadOf(lowerBone);
                var along = rig.JointRing(j) / (Tentacle.Rings - 1f);
                lean[j] = MaxLean * along * along * (3f - 2f * along);
                onLowerShare[j] = 0.6f * along;
                radii[j] = tentacle.Radius * rig.Build.Height * (1f - 0.75f * along);
                coil[j] = CoilTurn * (0.5f + along) * (tentacle.Twist < 0f ? -1f : 1f);
            }
            reaches =
            [
                .. Enumerable.Range(0, rig.ChainBones).Select(j => onTrunk[j + 1] - onTrunk[j]),
            ];
            held = new Vector3[joints];
            at = new Vector3[joints];
            before = new Vector3[joints];
        }

        public void Swing(float dt, float ground)
        {
            body ??= FirstBody(trunk);
            var loose = body is { IsKinematic: false };
            Hold();
            if (!started || Vector3.Distance(at[^1], held[^1]) > Snap * (loose ? 4f : 1f))
            {
                held.CopyTo(at, 0);
                held.CopyTo(before, 0);
                started = true;
            }
            var keep = loose ? LooseKeep : HeldKeep;
            var pull = loose ? 0f : 1f - MathF.Exp(-HeldPull * dt);
            var fall = loose ? Gravity * (dt * dt) : Vector3.Zero;
            at[0] = held[0];
            for (var j = 1; j < at.Length; j++)
            {
                var swing = (at[j] - before[j]) * keep;
                before[j] = at[j];
                at[j] = Vector3.Lerp(at[j] + swing + fall, held[j], pull);
                if (loose && j >= 2)
                    at[j] = Vector3.Lerp(at[j], Coiled(j), LooseCurl);
            }
            Span<float> floors = stackalloc float[at.Length];
            for (var j = 1; j < at.Length; j++)
                floors[j] = loose ? GroundUnder(at[j], ground) : ground;
            // Each joint back to its own length from the one before, then out of the ground;
            // a few rounds settle both.
            for (var round = 0; round < 3; round++)
            {
                for (var j = 1; j < at.Length; j++)
                {
                    var length = Vector3.Distance(held[j], held[j - 1]);
                    var span = at[j] - at[j - 1];
                    var reach = span.Length();
                    if (reach > 1e-5f)
                        at[j] = at[j - 1] + span * (length / reach);
                    at[j].Y = MathF.Max(at[j].Y, floors[j] + radii[j]);
                }
            }
            Pose();
        }

        /// <summary>
        /// Where joint `j` would lie carrying on from the two before it, turned round the upright
        /// by its coil: lying on the ground, the feeler curls there as it grew; hanging, it is
        /// left to hang.
        /// </summary>
        private Vector3 Coiled(int j)
        {
            var heading = at[j - 1] - at[j - 2];
            var length = heading.Length();
            if (length < 1e-5f)
                return at[j];
            var turned = Vector3.Transform(
                heading / length,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, coil[j])
            );
            return at[j - 1] + turned * Vector3.Distance(held[j], held[j - 1]);
        }

        /// <summary>The top of what lies under `point`, scenery only; `fallback` where nothing does.</summary>
        private static float GroundUnder(Vector3 point, float fallback) =>
            Physics.Raycast(
                point + Vector3.UnitY * GroundSearch,
                -Vector3.UnitY,
                out var hit,
                GroundReach,
                Scenery
            )
                ? hit.Point.Y
                : fallback;

        private static readonly LayerMask Scenery = LayerMask.Of(SegmentBlock.SceneryLayerIndex);

        /// <summary>Where the flesh holds each joint this frame: on the trunk, leaning further out on the limb.</summary>
        private void Hold()
        {
            for (var j = 0; j < held.Length; j++)
            {
                var onTrunkNow = trunk.TransformPoint(onTrunk[j]);
                if (lean[j] <= 0f)
                {
                    held[j] = onTrunkNow;
                    continue;
                }
                var onLimb = Vector3.Lerp(
                    upper.TransformPoint(onUpper[j]),
                    lower.TransformPoint(onLower[j]),
                    onLowerShare[j]
                );
                held[j] = Vector3.Lerp(onTrunkNow, onLimb, lean[j]);
            }
        }

        /// <summary>Turns each bone, root first, to run from its joint to the next.</summary>
        private void Pose()
        {
            for (var j = 0; j < bones.Length; j++)
            {
                var bone = bones[j];
                bone.LocalRotation = Quaternion.Identity;
                var from = bone.TransformPoint(reaches[j]) - bone.Position;
                var to = at[j + 1] - bone.Position;
                bone.Rotation = Shape.Aim(from, to) * bone.Rotation;
            }
        }

        private static Rigidbody? FirstBody(Transform bone)
        {
            for (Transform? at = bone; at is not null; at = at.Parent)
                if (at.Owner.GetComponent<Rigidbody>() is { } found)
                    return found;
            return null;
        }
    }
}
