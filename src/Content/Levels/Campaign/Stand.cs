using System.Numerics;
using _project.Enemies;
using _project.Levels.Authoring;

namespace Cordon.Content.Levels;

/// <summary>
/// The pieces a level is written in: a stand in the middle of the road and the waves that come at
/// it, from up the street, from the pavements or from behind. Distances are along the block.
/// </summary>
public static class Stand
{
    // Every street, platform and quay floor lies at y = 0.
    public const float Floor = 0f;

    /// <summary>How fast the player is carried between stands, as the actor's movement is tuned.</summary>
    public const float WalkSpeed = 7f;

    /// <summary>
    /// The gun can swing only a few degrees either side of where a stand faces, so the rings sit in
    /// a narrow fan: every zombie at a slot stays under the crosshair's reach. At arm's length
    /// that fan is narrower than two zombies side by side, so one attacks at a time while the
    /// others wait further out; crowded slots would have them shoulder each other off their
    /// places to the fan's edge, where the gun cannot follow.
    /// </summary>
    public static SlotRing Ring { get; } =
        new()
        {
            Attacking = 1,
            AttackDistance = 1.8f,
            Arc = 18f,
            Radius = 0.3f,
            Waiting = 3,
            WaitDistance = 4.5f,
        };

    /// <summary>
    /// A stand at <paramref name="z"/> reached straight up the road from <paramref name="fromZ"/>;
    /// its zombies start coming when the player gets there.
    /// </summary>
    public static CheckpointPlan At(
        float z,
        float fromZ,
        float facing = 0f,
        float completeDelay = 1.5f,
        params WavePlan[] waves
    ) =>
        new()
        {
            FirePoint = new Vector3(0f, Floor, z),
            Facing = facing,
            ActivationDelay = MathF.Max(0.5f, MathF.Abs(z - fromZ) / WalkSpeed),
            CompleteDelay = completeDelay,
            Slots = Ring,
            Waves = waves,
        };

    /// <summary>
    /// Zombies walking down the road from <paramref name="distance"/> metres ahead of the stand,
    /// rising anywhere across <paramref name="width"/> metres of it.
    /// </summary>
    public static WavePlan Ahead(
        DedidiLibrary kinds,
        float standZ,
        float distance,
        int count,
        int batch = 1,
        float interval = 3f,
        float delay = 0f,
        float facing = 0f,
        float width = 5f
    ) =>
        new()
        {
            Kinds = kinds,
            From = Along(standZ, facing, distance, 0f),
            Area = new Vector2(width, 2f),
            Count = count,
            Batch = batch,
            Interval = interval,
            Delay = delay,
        };

    /// <summary>Zombies stepping off a pavement, left (negative side) or right, and cutting across.</summary>
    public static WavePlan Pavement(
        DedidiLibrary kinds,
        float standZ,
        float distance,
        float side,
        int count,
        int batch = 1,
        float interval = 3f,
        float delay = 0f,
        float facing = 0f
    ) =>
        new()
        {
            Kinds = kinds,
            From = Along(standZ, facing, distance, side),
            Area = new Vector2(1.5f, 3f),
            Count = count,
            Batch = batch,
            Interval = interval,
            Delay = delay,
            // Off the kerb onto the road first, so they come at the stand from the front.
            Route = [Along(standZ, facing, distance * 0.5f, side * 0.3f)],
        };

    /// <summary>
    /// A point in the block's space, <paramref name="ahead"/> metres from the stand the way it
    /// faces and <paramref name="side"/> metres to its right.
    /// </summary>
    public static Vector3 Along(float standZ, float facing, float ahead, float side)
    {
        var radians = facing * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return new Vector3(0f, Floor, standZ) + forward * ahead + right * side;
    }
}
