using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Tarvik.Controllers;

/// <summary>
/// Steering from where the finger is across the screen's width: -1 at the left, 1 at the right,
/// measured from the tap's own point or from the middle, with a dead zone and a sensitivity.
/// </summary>
public sealed class ScreenWidthController : Component, IUpdate
{
    private PrimaryPointer _pointer;
    private float _startTapPoint;

    /// <summary>Only -1, 0 or 1.</summary>
    public bool UseOnlyFrontierValues { get; init; }

    public bool IsCenterOnTap { get; init; } = true;

    /// <summary>Below 1; higher reaches full steering closer to the centre.</summary>
    public float Sensitivity { get; init; }

    /// <summary>A fraction of half the screen's width around the centre that steers nothing.</summary>
    public float DeadZonePercent { get; init; }

    public float Input { get; private set; }

    public bool IsTouchHold => _pointer.IsHeld;

    public bool IsTouchBegin => _pointer.WentDown;

    public bool IsTouchEnded => _pointer.WentUp;

    public float ScreenCenterPoint => InputState.ScreenWidth / 2;

    public float CalculationCenter => IsCenterOnTap ? _startTapPoint : ScreenCenterPoint;

    public float WidthMultiplier => 1 / (1 - Sensitivity);

    public event Action? Begin;

    public event Action<float>? Changed;

    public event Action? Ended;

    public void OnUpdate()
    {
        _pointer.Read(InputState.Of(Runtime));
        if (_pointer.WentDown)
        {
            _startTapPoint = _pointer.Position.X;
            Begin?.Invoke();
        }
        if (_pointer.IsHeld)
        {
            Input = Delta(_pointer.Position.X);
            Changed?.Invoke(Input);
        }
        else
            Input = 0;
        if (_pointer.WentUp)
            Ended?.Invoke();
    }

    private float Delta(float x)
    {
        var d = (x - CalculationCenter) / ScreenCenterPoint;
        if (MathF.Abs(d) <= DeadZonePercent)
            d = 0;
        d = Math.Clamp(d * WidthMultiplier, -1f, 1f);
        return UseOnlyFrontierValues ? MathF.Sign(d) : d;
    }
}
