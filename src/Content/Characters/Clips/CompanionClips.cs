using Cordon.Engine.Animation;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>The companion's clips: she waits, flinches when hit, cowers in fear and falls when she dies.</summary>
public sealed class CompanionClips
{
    public CompanionClips(BodyRig rig)
    {
        var hipY = rig.LocalOffset(Hips).Y;
        Idle = KeyedClip.Make(
            "Idle",
            rig,
            3.6f,
            true,
            (0f, Waiting(0f)),
            (1.8f, Waiting(1f)),
            (3.6f, Waiting(0f))
        );
        Fear = KeyedClip.Make(
            "Fear",
            rig,
            0.9f,
            true,
            (0f, Cowering(0f)),
            (0.45f, Cowering(1f)),
            (0.9f, Cowering(0f))
        );
        Hit = KeyedClip.Make(
            "TakeDamage",
            rig,
            0.8f,
            false,
            (0f, Waiting(0f)),
            (
                0.1f,
                new Pose()
                    .Turn(Chest, -16f, 10f)
                    .Turn(Head, -24f, 0f, 14f)
                    .Both(LeftUpperArm, -60f, 0f, 30f)
                    .Both(LeftForearm, -90f)
                    .Shift(0, -0.03f, -0.06f)
            ),
            (
                0.24f,
                new Pose()
                    .Turn(Chest, 10f, 6f)
                    .Turn(Head, 14f, 0f, 8f)
                    .Both(LeftUpperArm, -50f, 0f, 25f)
                    .Both(LeftForearm, -80f)
                    .Shift(0, -0.05f, -0.03f)
            ),
            (0.8f, Waiting(0f))
        );
        Death = KeyedClip.Make(
            "Death",
            rig,
            1.6f,
            false,
            (0f, Waiting(0f)),
            (
                0.3f,
                new Pose()
                    .Turn(Chest, 20f)
                    .Turn(Head, 25f)
                    .Both(LeftThigh, -40f)
                    .Both(LeftShin, 80f)
                    .Both(LeftUpperArm, -20f, 0f, 10f)
                    .Shift(0, -0.25f * rig.Build.Height, 0f)
            ),
            (
                0.8f,
                new Pose()
                    .Turn(Hips, 60f, 0f, 20f)
                    .Turn(Chest, 10f)
                    .Turn(Head, 30f, 20f)
                    .Both(LeftThigh, -70f)
                    .Both(LeftShin, 90f)
                    .Both(LeftUpperArm, -90f, 0f, 20f)
                    .Shift(0, -(hipY - 0.2f), 0.2f)
            ),
            (
                1.1f,
                new Pose()
                    .Turn(Hips, 88f, 0f, 25f)
                    .Turn(Head, 10f, 40f)
                    .Both(LeftThigh, -20f)
                    .Both(LeftShin, 30f)
                    .Both(LeftUpperArm, -150f, 0f, 30f)
                    .Shift(0, -(hipY - 0.1f), 0.35f)
            ),
            (
                1.6f,
                new Pose()
                    .Turn(Hips, 90f, 0f, 25f)
                    .Turn(Head, 8f, 45f)
                    .Both(LeftThigh, -15f)
                    .Both(LeftShin, 20f)
                    .Both(LeftUpperArm, -160f, 0f, 30f)
                    .Shift(0, -(hipY - 0.1f), 0.36f)
            )
        );
    }

    public AnimationClip Idle { get; }
    public AnimationClip Fear { get; }
    public AnimationClip Hit { get; }
    public AnimationClip Death { get; }

    public IReadOnlyList<AnimationClip> All => [Idle, Fear, Hit, Death];

    private static Pose Waiting(float t) =>
        new Pose()
            .Turn(Spine, -2f, 0f, -3f + 2f * t)
            .Turn(Head, 4f, 12f - 10f * t, 4f)
            .Turn(LeftUpperArm, -18f, 0f, 22f)
            .Turn(LeftForearm, -70f)
            .Turn(RightUpperArm, -20f, 0f, -20f)
            .Turn(RightForearm, -75f)
            .Turn(LeftThigh, -4f, 0f, 2f)
            .Turn(LeftShin, 10f)
            .Shift(0.025f - 0.02f * t, -0.01f, 0f);

    private static Pose Cowering(float t) =>
        new Pose()
            .Turn(Spine, 22f)
            .Turn(Chest, 18f)
            .Turn(Head, 28f, 0f, 6f * (t - 0.5f))
            .Both(LeftUpperArm, -105f, 0f, 50f)
            .Both(LeftForearm, -125f + 8f * t)
            .Both(LeftThigh, -60f)
            .Both(LeftShin, 100f)
            .Shift(0, -0.32f - 0.01f * t, 0f);
}
