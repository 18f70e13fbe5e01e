using System.Numerics;
using _project.Tools.Cameras;
using Cordon.Engine.Animation;
using Cordon.Engine.Audio;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Renderers;

namespace _project.Effects;

/// <summary>
/// Makes a tall figure watch its target: its body, head and eyes turn toward it by their weights,
/// the look swinging round at a bounded speed; and every few seconds its face shape swells and
/// falls back while its voice rises with it, each time at a new pitch.
/// </summary>
/// <remarks>
/// Without a target of its own it watches the game's camera, which is the player's eye in a level.
/// </remarks>
public sealed class SlenderExample : Component, IUpdate, IAnimatorIKListener, IPoolable
{
    private Transform? _tr;
    private Animator? _anim;
    private AudioSource? _music;
    private CamerasController? _camerasController;
    private Vector3 _lookAtTargetPosition;
    private Vector3 _lookAtPosition;
    private float _lookAtWeight;
    private float _timeFaceCh;
    private float _timeFace;

    public SkinnedMeshRenderer? Body { get; init; }

    public Transform? Target { get; set; }

    public Transform? Head { get; init; }

    /// <summary>Seconds the look takes to blend in from nothing.</summary>
    public float BlendTime { get; init; } = 0.4f;

    /// <summary>Radians a second the look point swings round toward the target.</summary>
    public float Towards { get; init; } = 5f;

    public float WeightMul { get; init; } = 1f;

    public float ClampWeight { get; init; } = 0.5f;

    /// <summary>The body's, the head's and the eyes' shares of the look.</summary>
    public Vector3 Weight { get; init; } = new(0.4f, 0.8f, 0.9f);

    /// <summary>Looks up and down at the target too; otherwise the look stays level with the head.</summary>
    public bool YTargetHeadSynk { get; init; }

    /// <summary>The face shape's peak, in percent.</summary>
    public float FacepWeight { get; init; } = 100f;

    /// <summary>Game time of the first swell.</summary>
    public float TimeFace { get; init; } = 10f;

    public bool FaceCh { get; init; } = true;

    /// <summary>The face shape's weight now, in percent.</summary>
    public float FaceWeight { get; private set; }

    public float LookAtWeight => _lookAtWeight;

    public Vector3 LookAtPosition => _lookAtPosition;

    public void Construct(CamerasController? camerasController = null) =>
        _camerasController = camerasController;

    protected override void OnStart()
    {
        _tr = Transform;
        _anim = GetComponent<Animator>();
        _music = GetComponent<AudioSource>();
        _timeFace = TimeFace;
        Begin();
    }

    public void OnSpawned() => Begin();

    public void OnUpdate()
    {
        if (_tr is null)
            return;
        if (FindTarget() is { } target)
            _lookAtTargetPosition = target.Position + _tr.Forward;
        if (!FaceCh || Time.TimeSinceStart <= _timeFace)
            return;
        _timeFaceCh += Time.DeltaTime * 80f;
        if (_timeFaceCh >= 2f * FacepWeight)
        {
            _timeFaceCh = 0f;
            _timeFace = Time.TimeSinceStart + Rng.Range(3f, 6f);
            if (_music is not null)
                _music.Pitch = Rng.Range(0.8f, 1f);
        }
        var cycle = 2f * FacepWeight;
        FaceWeight = FacepWeight - MathF.Abs(_timeFaceCh % cycle - FacepWeight);
        if (Body is not null)
            Body.BlendShapeWeight = FaceWeight / 100f;
        if (_music is not null)
            _music.Volume = FaceWeight * 0.1f;
    }

    public void OnAnimatorIK(Animator animator)
    {
        if (Head is null || animator != _anim)
            return;
        var dt = Time.DeltaTime;
        var headPosition = Head.Position;
        if (!YTargetHeadSynk)
            _lookAtTargetPosition.Y = headPosition.Y;
        _lookAtPosition =
            headPosition
            + TurnTowards(
                _lookAtPosition - headPosition,
                _lookAtTargetPosition - headPosition,
                Towards * dt
            );
        _lookAtWeight = MathF.Min(1f, _lookAtWeight + dt / BlendTime);
        animator.SetLookAtWeight(
            _lookAtWeight * WeightMul,
            Weight.X,
            Weight.Y,
            Weight.Z,
            ClampWeight
        );
        animator.SetLookAtPosition(_lookAtPosition);
    }

    // A new life starts looking ahead and blends its look in again, as the first one did.
    private void Begin()
    {
        if (_tr is null)
            return;
        _lookAtWeight = 0f;
        _timeFaceCh = 0f;
        var target = FindTarget();
        _lookAtTargetPosition = (target?.Position ?? _tr.Position) + _tr.Forward;
        _lookAtPosition = (Head?.Position ?? _tr.Position) + _tr.Forward;
    }

    private Transform? FindTarget()
    {
        if (Target is not null && !Target.Owner.IsDestroyed)
            return Target;
        return
            _camerasController is not null
            && _camerasController.TryGetCamera(ECameraId.GAME, out var camera)
            ? camera.Transform
            : null;
    }

    /// <summary>
    /// Swings <paramref name="from"/> toward <paramref name="to"/> by at most
    /// <paramref name="maxRadians"/>, its length going over to the target's.
    /// </summary>
    private static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var toLength = to.Length();
        if (from.LengthSquared() < 1e-8f || toLength < 1e-4f)
            return to;
        var full = Rotation.FromToRotation(from, to);
        var turn = Rotation.RotateTowards(
            Quaternion.Identity,
            full,
            maxRadians * (180f / MathF.PI)
        );
        return Vector3.Normalize(Vector3.Transform(from, turn)) * toLength;
    }
}
