using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Mannequin;

/// <summary>
/// Walks the mannequin along a list of corners: it only turns the figure toward the next corner;
/// the walk clip's root motion carries it forward, so its feet keep pace with the ground.
/// </summary>
public sealed class MannequinWalker : Component, IUpdate
{
    private static readonly int WalkingId = Animator.Hash(MannequinClips.Walking);
    private readonly List<Vector3> corners = [];
    private int next;
    private Animator? animator;

    /// <summary>Degrees a second it may turn.</summary>
    public float TurnSpeed { get; init; } = 240f;

    /// <summary>How near a corner counts as reached.</summary>
    public float Reach { get; init; } = 0.35f;

    public bool IsWalking => next < corners.Count;

    /// <summary>The corners it follows, on the ground.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>()!;
        // A path given while the figure was still being built is taken up now.
        if (IsWalking)
            animator.SetBool(WalkingId, true);
    }

    protected override void OnEnable() => animator!.ApplyRootMotion = true;

    /// <summary>Walks from where it stands through <paramref name="path"/>; the first corner may be its own place.</summary>
    public void Follow(IReadOnlyList<Vector3> path)
    {
        corners.Clear();
        corners.AddRange(path);
        next = 0;
        SkipReached();
        animator?.SetBool(WalkingId, IsWalking);
    }

    public void Stop()
    {
        next = corners.Count;
        if (animator is { Enabled: true })
            animator.SetBool(WalkingId, false);
    }

    public void OnUpdate()
    {
        if (!IsWalking)
            return;
        SkipReached();
        if (!IsWalking)
        {
            animator!.SetBool(WalkingId, false);
            return;
        }
        var to = corners[next] - Transform.Position;
        to.Y = 0f;
        var wanted = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        var facing = Transform.Forward;
        var now = MathF.Atan2(facing.X, facing.Z) * (180f / MathF.PI);
        var turn = Math.Clamp(
            DeltaAngle(now, wanted),
            -TurnSpeed * Time.DeltaTime,
            TurnSpeed * Time.DeltaTime
        );
        Transform.Rotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            (now + turn) * (MathF.PI / 180f)
        );
    }

    private void SkipReached()
    {
        while (next < corners.Count && Flat(corners[next] - Transform.Position).Length() < Reach)
            next++;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        return d > 180f ? d - 360f
            : d < -180f ? d + 360f
            : d;
    }
}
