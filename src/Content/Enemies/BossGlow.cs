using Cordon.Engine.Maths;

namespace Cordon.Content.Enemies;

/// <summary>
/// How a boss's growths pulse: a slow throb from a dull ember to a hot glare, with the flesh
/// around them darkening as they flare, so the glow reads even in a lit street.
/// </summary>
public sealed record BossGlow
{
    /// <summary>The growths' part of the body's materials.</summary>
    public int MaterialIndex { get; init; } = 3;

    /// <summary>Of the 0..1 pulse a second: 0.7 throbs about once every three seconds.</summary>
    public float Speed { get; init; } = 0.7f;

    public Curve Brightness { get; init; } = Curve.Smooth(0f, 0.35f, 1f, 2.8f);

    public Curve Shadow { get; init; } = Curve.Smooth(0f, 0f, 1f, 0.45f);

    /// <summary>
    /// The blend shape's weight over the same pulse: the boils and gut swell and the tentacles
    /// curl tighter as the glow flares, so the flesh breathes with the light.
    /// </summary>
    public Curve Swelling { get; init; } = Curve.Smooth(0f, 0f, 1f, 1f);

    public static BossGlow Throb { get; } = new();

    /// <summary>Quicker and sharper, for the kinds that come at a run.</summary>
    public static BossGlow Flicker { get; } = new() { Speed = 1.6f };
}
