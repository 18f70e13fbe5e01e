using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Cameras;

/// <summary>
/// Turns look input into pitch on the look root and yaw on the player root, each held inside a
/// window around a centre. Recoil pushes the same angles through <see cref="MoveCamera"/>.
/// </summary>
public sealed class CameraMove : Component
{
    private const int MaxSmoothSteps = 20;

    // Sized for the largest window once, so smoothing never grows the list mid-game.
    private readonly List<Vector2> _smoothBuffer = new(MaxSmoothSteps + 1);
    private Vector2 _lookAngles;
    private Vector2 _centerLookAngles;
    private float _currentSensitivity;
    private Vector2 _currentMouseLook;
    private int _smoothSteps = 10;
    private float _smoothWeight = 0.4f;

    /// <summary>Receives the pitch.</summary>
    public Transform? LookRoot { get; init; }

    /// <summary>Receives the yaw.</summary>
    public required Transform PlayerRoot { get; init; }

    public float Sensitivity { get; init; } = 5f;

    public float AimSensitivityMult { get; init; } = 0.6f;

    /// <summary>Input used as it comes, without smoothing.</summary>
    public bool IsRaw { get; init; } = true;

    public int SmoothSteps
    {
        get => _smoothSteps;
        init => _smoothSteps = value;
    }

    public float SmoothWeight
    {
        get => _smoothWeight;
        init => _smoothWeight = value;
    }

    /// <summary>Lowest and highest pitch, in degrees from the centre pitch.</summary>
    public Vector2 YLookLimits { get; init; } = new(-60f, 90f);

    /// <summary>Lowest and highest yaw, in degrees from the centre yaw.</summary>
    public Vector2 XLookLimits { get; init; } = new(-10f, 10f);

    public float EquipmentWorldScale { get; init; } = 0.5f;

    /// <summary>Pitch and yaw, in degrees.</summary>
    public Vector2 LookAngles => _lookAngles;

    public Vector2 Center => _centerLookAngles;

    /// <summary>How much the last look update changed the angles.</summary>
    public Vector2 LastMovement { get; private set; }

    protected override void OnCreate() => Transform.LocalScale = new Vector3(EquipmentWorldScale);

    protected override void OnStart()
    {
        if (LookRoot is null)
        {
            Log.Error("Assign the view root in the inspector!");
            Enabled = false;
        }
        var angles = new Vector2(Transform.LocalEulerAngles.X, PlayerRoot.LocalEulerAngles.Y);
        _lookAngles = angles;
        _centerLookAngles = angles;
    }

    public void UpdateLooking(Vector2 lookInput, float deltaTime)
    {
        var before = _lookAngles;
        Look(lookInput.Y, lookInput.X, deltaTime);
        LastMovement = _lookAngles - before;
    }

    /// <summary>Added as it is; the next look update clamps and applies it.</summary>
    public void MoveCamera(float verticalMove, float horizontalMove) =>
        _lookAngles += new Vector2(verticalMove, horizontalMove);

    public void SetLookAngles(Vector2 angles) => _lookAngles = angles;

    public void SetCenterLookAngles(Vector2 angles) => _centerLookAngles = angles;

    public void RecalculateSensitivity(bool isAiming) =>
        _currentSensitivity = Sensitivity * (isAiming ? AimSensitivityMult : 1f);

    private void Look(float a, float b, float deltaTime)
    {
        Vector2 input;
        if (IsRaw)
            input = new(a, b);
        else if (deltaTime > 0f)
            input = _currentMouseLook = Smooth(new Vector2(a, b), deltaTime);
        else
            input = _currentMouseLook;

        var pitch = _lookAngles.X - input.X * _currentSensitivity;
        var yaw = _lookAngles.Y + input.Y * _currentSensitivity;
        pitch = ClampLowerWins(
            pitch,
            _centerLookAngles.X + YLookLimits.X,
            _centerLookAngles.X + YLookLimits.Y
        );
        yaw = ClampLowerWins(
            yaw,
            _centerLookAngles.Y + XLookLimits.X,
            _centerLookAngles.Y + XLookLimits.Y
        );

        LookRoot?.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        PlayerRoot.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        _lookAngles = new(pitch, yaw);
    }

    private static float ClampLowerWins(float value, float min, float max) =>
        MathF.Max(MathF.Min(value, max), min);

    private Vector2 Smooth(Vector2 input, float deltaTime)
    {
        _smoothSteps = Math.Clamp(_smoothSteps, 1, MaxSmoothSteps);
        _smoothWeight = Math.Clamp(_smoothWeight, 0f, 1f);
        while (_smoothBuffer.Count > _smoothSteps)
            _smoothBuffer.RemoveAt(0);
        _smoothBuffer.Add(input);

        var weight = 1f;
        var sum = 0f;
        var total = Vector2.Zero;
        // The oldest entry is never weighted, so a lone first sample smooths to nothing.
        for (var i = _smoothBuffer.Count - 1; i > 0; i--)
        {
            sum += weight;
            total += weight * _smoothBuffer[i];
            weight *= _smoothWeight / (deltaTime * 60f);
        }
        return total / MathF.Max(sum, 1f);
    }
}
