using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// How each kind stands when it is only standing: never square, every one leaning about 25
/// degrees with its head tilted and its arms unlike, and each its own, so a kind is known by its
/// outline at fifteen metres before its face or clothes can be seen. A walker's head is lifted
/// against its lean, tilted but looking out at the player: bowed with the trunk, the nearest one
/// showed its crown and a face sunk in its own shade.
/// </summary>
public static class Stances
{
    /// <summary>Slumped forward and to one side, one arm crooked up, the other hanging.</summary>
    public static Pose Slouch { get; } =
        new Pose()
            .Turn(Spine, 10f, 5f, 9f)
            .Turn(Chest, 14f, 8f, 6f)
            .Turn(Head, -26f, -14f, 20f)
            .Turn(Jaw, 8f)
            .Turn(LeftUpperArm, -38f, 0f, 16f)
            .Turn(LeftForearm, -40f)
            // Turned in this far, as the idle carries the arms out past the modelling pose's
            // spread: less, the hanging arm stood out level with the shoulder.
            .Turn(RightUpperArm, -4f, 0f, -56f)
            .Turn(RightForearm, -8f)
            .Turn(LeftThigh, -8f)
            .Turn(LeftShin, 12f)
            .Turn(RightThigh, 4f)
            .Shift(0.03f, -0.02f, 0f);

    /// <summary>
    /// Thrown forward onto the front foot, arms spread for the player, one far ahead and the other
    /// cocked with its claw up: with both held narrow and low it read as someone asking for help.
    /// </summary>
    public static Pose Lunge { get; } =
        new Pose()
            .Turn(Spine, 15f, -6f, -4f)
            .Turn(Chest, 16f, -8f)
            .Turn(Head, -33f, 10f, -12f)
            .Turn(Jaw, 20f)
            .Turn(LeftUpperArm, -82f, 0f, 26f)
            .Turn(LeftForearm, -22f)
            .Turn(RightUpperArm, -62f, 0f, -42f)
            .Turn(RightForearm, -62f)
            .Turn(LeftThigh, -28f)
            .Turn(LeftShin, 18f)
            .Turn(RightThigh, 16f)
            .Turn(RightShin, 14f)
            .Shift(0f, -0.05f, 0.04f);

    /// <summary>
    /// Pitched forward from the hips with both arms swept out and back behind her like wings, the
    /// head craned up under them: thrown onto her front foot and reaching, as the other runner
    /// stands, she was his mirror and read as him down the street.
    /// </summary>
    public static Pose Trailing { get; } =
        new Pose()
            .Turn(Spine, 24f, 6f, 3f)
            .Turn(Chest, 16f, 4f)
            .Turn(Head, -38f, -8f, 8f)
            .Turn(Jaw, 16f)
            .Turn(LeftUpperArm, 38f, 0f, -18f)
            .Turn(LeftForearm, -24f)
            .Turn(RightUpperArm, 52f, 0f, 26f)
            .Turn(RightForearm, -34f)
            .Turn(LeftThigh, -34f)
            .Turn(LeftShin, 40f)
            .Turn(RightThigh, 22f)
            .Turn(RightShin, 34f)
            .Shift(0f, -0.06f, 0.05f);

    /// <summary>Hip thrown out, head lolling on the shoulder, one arm limp and one clutching the chest.</summary>
    public static Pose Lolling { get; } =
        new Pose()
            .Turn(Spine, 8f, 0f, -14f)
            .Turn(Chest, 6f, -10f, -12f)
            .Turn(Head, -14f, 12f, -32f)
            .Turn(Jaw, 12f)
            // Low and across: higher, the clutching hand came up beside the face like a wave.
            .Turn(LeftUpperArm, -22f, 0f, -20f)
            .Turn(LeftForearm, -78f)
            .Turn(RightUpperArm, 6f, 0f, -2f)
            .Turn(RightShin, 10f)
            .Turn(RightThigh, -6f)
            .Shift(-0.05f, -0.01f, 0f);

    /// <summary>Heavy and wide: shoulders hunched, arms held away from the body, knees bent.</summary>
    public static Pose Brute { get; } =
        new Pose()
            .Turn(Spine, 14f, 8f, 6f)
            .Turn(Chest, 12f, 10f)
            .Turn(Head, -24f, -8f, 10f)
            .Turn(Jaw, 10f)
            .Turn(LeftUpperArm, -30f, 0f, 38f)
            .Turn(LeftForearm, -55f)
            .Turn(RightUpperArm, -14f, 0f, -30f)
            .Turn(RightForearm, -20f)
            // Feet planted apart: closer, his thick thighs met and the legs read as one slab.
            .Both(LeftThigh, -16f, 0f, -10f)
            .Both(LeftShin, 24f)
            .Shift(0f, -0.06f, 0f);

    /// <summary>Leaning hard sideways as if dragged by the head, one arm hanging low on that side.</summary>
    public static Pose Listing { get; } =
        new Pose()
            .Turn(Spine, 6f, 0f, 14f)
            .Turn(Chest, 10f, 4f, 14f)
            .Turn(Head, -17f, 0f, 26f)
            .Turn(Jaw, 6f)
            .Turn(LeftUpperArm, 4f, 0f, 4f)
            .Turn(LeftForearm, -6f)
            .Turn(RightUpperArm, -70f, 0f, -40f)
            .Turn(RightForearm, -50f)
            .Turn(RightThigh, -10f, 0f, -6f)
            .Turn(RightShin, 8f)
            .Shift(0.06f, -0.015f, 0f);

    /// <summary>
    /// Square on its feet set wide, chest thrown back and both arms held straight out ahead at
    /// the player, the head thrust out between them: leaning sideways as the cone-head does,
    /// the officer was the cone-head turned round with a cap on.
    /// </summary>
    public static Pose Arrest { get; } =
        new Pose()
            .Turn(Spine, -4f, -6f, 0f)
            .Turn(Chest, 2f, -8f, 2f)
            .Turn(Head, 2f, 8f, -6f)
            .Turn(Jaw, 14f)
            // Brought in from the modelling pose's spread, or the arms stood out level to the
            // sides like a signpost's; the left one less, or it reached across a neighbour's face.
            .Turn(LeftUpperArm, -72f, 0f, 12f)
            .Turn(LeftForearm, -14f)
            .Turn(RightUpperArm, -96f, 0f, -22f)
            .Turn(RightForearm, -8f)
            .Both(LeftThigh, -4f, 0f, -9f)
            .Both(LeftShin, 8f)
            .Shift(0f, -0.025f, 0f);

    /// <summary>Bent low over its own arms, both forearms up in front as if still working on someone.</summary>
    public static Pose Hunched { get; } =
        new Pose()
            .Turn(Spine, 18f, -4f, -4f)
            .Turn(Chest, 20f, -6f)
            .Turn(Head, -38f, 14f, 14f)
            .Turn(Jaw, 10f)
            .Turn(LeftUpperArm, -40f, 0f, 6f)
            .Turn(LeftForearm, -100f)
            .Turn(RightUpperArm, -20f, 0f, -14f)
            .Turn(RightForearm, -70f)
            .Both(LeftThigh, -14f)
            .Both(LeftShin, 22f)
            .Shift(0f, -0.05f, -0.03f);

    /// <summary>
    /// Rocked back on her heels and off to one side, one arm thrown up over her head and the
    /// other groping ahead: bent over her hands as the medic stands, she was him in a tunic.
    /// </summary>
    public static Pose Flailing { get; } =
        new Pose()
            .Turn(Spine, -8f, 6f, 10f)
            .Turn(Chest, -6f, 6f, 8f)
            .Turn(Head, 14f, -12f, -16f)
            .Turn(Jaw, 18f)
            .Turn(LeftUpperArm, -150f, 0f, 12f)
            .Turn(LeftForearm, -34f)
            .Turn(RightUpperArm, -52f, 0f, -22f)
            .Turn(RightForearm, -48f)
            .Turn(LeftThigh, -14f)
            .Turn(LeftShin, 20f)
            .Turn(RightThigh, 8f, 0f, 6f)
            .Shift(0.03f, -0.02f, -0.02f);

    /// <summary>The brute as a boss: a stoop like an ape's, the grown arm swung forward to the knee.</summary>
    public static Pose Ape { get; } =
        new Pose()
            .Turn(Spine, 14f, 10f, 4f)
            .Turn(Chest, 16f, 8f, 4f)
            .Turn(Head, -34f, -10f, 12f)
            .Turn(Jaw, 18f)
            .Turn(LeftUpperArm, -40f, 0f, 22f)
            .Turn(LeftForearm, -18f)
            .Turn(RightUpperArm, 10f, 0f, -26f)
            .Turn(RightForearm, -40f)
            .Both(LeftThigh, -20f, 0f, 8f)
            .Both(LeftShin, 30f)
            .Shift(0f, -0.08f, 0f);

    /// <summary>
    /// Bent double and twisted on itself, one arm flung out to grab, the other dragging; the
    /// head craned up off the hump to keep the player in sight.
    /// </summary>
    public static Pose Twisted { get; } =
        new Pose()
            .Turn(Spine, 24f, 16f, -10f)
            .Turn(Chest, 28f, 18f, -14f)
            .Turn(Head, -40f, -20f, -24f)
            .Turn(Jaw, 24f)
            // Flung out and forward at head height with the claw open: held straight up, it read
            // from the front as a hand put up to ask a question.
            .Turn(LeftUpperArm, -105f, 0f, 46f)
            .Turn(LeftForearm, -30f)
            .Turn(RightUpperArm, -10f, 0f, -10f)
            .Turn(RightForearm, -5f)
            .Turn(LeftThigh, -18f)
            .Turn(LeftShin, 20f)
            .Shift(-0.03f, -0.03f, 0f);

    /// <summary>Belly first, leaning back on its heels with its arms spread to balance.</summary>
    public static Pose Gut { get; } =
        new Pose()
            .Turn(Spine, -12f, 0f, -8f)
            .Turn(Chest, -10f, -6f, -6f)
            .Turn(Head, 14f, 10f, -16f)
            .Turn(Jaw, 14f)
            .Turn(LeftUpperArm, -20f, 0f, 40f)
            .Turn(LeftForearm, -30f)
            .Turn(RightUpperArm, -50f, 0f, -30f)
            .Turn(RightForearm, -60f)
            .Both(LeftThigh, -6f, 0f, 6f)
            .Both(LeftShin, 10f)
            .Shift(0f, -0.03f, -0.02f);

    /// <summary>Tall and bowed like a broken mast, head hung to one side, long arms dangling forward.</summary>
    public static Pose Mast { get; } =
        new Pose()
            .Turn(Spine, 12f, 0f, 10f)
            .Turn(Chest, 16f, -6f, 10f)
            .Turn(Head, 18f, 16f, 34f)
            .Turn(Jaw, 20f)
            .Turn(LeftUpperArm, -30f, 0f, 6f)
            .Turn(LeftForearm, -10f)
            .Turn(RightUpperArm, -12f, 0f, -4f)
            .Turn(RightForearm, -30f)
            .Turn(LeftThigh, -6f)
            .Turn(RightThigh, 6f)
            .Turn(RightShin, 10f)
            .Shift(0.04f, -0.01f, 0f);

    /// <summary>The companion, alive and wary: weight on one hip, arms pulled in, head turned aside.</summary>
    public static Pose Wary { get; } =
        new Pose()
            .Turn(Spine, 6f, 4f, -8f)
            .Turn(Chest, 8f, 8f, -6f)
            // The head lifted against the hunched back, so her face meets whoever she looks to
            // rather than bowing under her fringe.
            .Turn(Head, -12f, 2f, -5f)
            .Turn(LeftUpperArm, -40f, 0f, -18f)
            .Turn(LeftForearm, -110f)
            // Turned in against the idle's spread, or the arm she pulls in stood out level.
            .Turn(RightUpperArm, -20f, 0f, -38f)
            .Turn(RightForearm, -80f)
            .Turn(RightThigh, -8f, 0f, -4f)
            .Turn(RightShin, 12f)
            .Shift(-0.03f, -0.01f, 0f);
}
