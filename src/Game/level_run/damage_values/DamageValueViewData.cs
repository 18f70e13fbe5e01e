using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;

namespace _project.Game.DamageValues;

/// <summary>One number waiting to be shown, with everything its view plays.</summary>
public readonly record struct DamageValueViewData(
    Vector3 Position,
    float DamageAmount,
    Color TextColor,
    float FontSize,
    float DeltaDuration,
    Curve? ScaleCurve,
    Curve? AlphaCurve,
    Curve? DeltaPositionXCurve,
    Vector2 DeltaPosition
);
