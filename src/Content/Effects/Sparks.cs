using System.Numerics;
using Cordon.Engine.Particles;

namespace Cordon.Content.Effects;

/// <summary>What every spark the fight throws shares, off metal, out of a muzzle or a blast.</summary>
public static class Sparks
{
    /// <summary>
    /// Over 1, so the streak's line burns yellow-white where its glow keeps an orange: a spark
    /// no brighter than its own colour read as a pale scratch across the street.
    /// </summary>
    public static ColorRange Hot { get; } =
        new(new Vector4(2.2f, 1.3f, 0.45f, 1f), new Vector4(2.4f, 1.8f, 0.9f, 1f));

    /// <summary>
    /// A spark's heat over its life, times its start colour: white, orange, then a red glow that
    /// dies away, so a spark goes out as a spark does and not as a light switched off.
    /// </summary>
    public static Gradient Cooling { get; } =
        new(
            new GradientKey(0f, Vector4.One),
            new GradientKey(0.35f, new Vector4(0.9f, 0.62f, 0.36f, 1f)),
            new GradientKey(0.75f, new Vector4(0.75f, 0.3f, 0.1f, 0.9f)),
            new GradientKey(1f, new Vector4(0.5f, 0.1f, 0.03f, 0f))
        );

    /// <summary>
    /// A burst of streaks on the effects' sheet, burning hot and cooling as they fly, added to the
    /// light behind them and drawn out along their flight by their speed.
    /// </summary>
    public static ParticleSystem Streaks(
        int burst,
        ValueRange lifetime,
        ValueRange speed,
        ValueRange size,
        float lengthScale,
        float speedScale,
        float gravity,
        float drag,
        ParticleShape shape
    ) =>
        new(burst)
        {
            Lifetime = lifetime,
            Speed = speed,
            Size = size,
            StartColor = Hot,
            ColorOverLife = Cooling,
            Blend = ParticleBlend.Additive,
            RenderMode = ParticleRenderMode.StretchedBillboard,
            LengthScale = lengthScale,
            SpeedScale = speedScale,
            GravityModifier = gravity,
            Drag = drag,
            Shape = shape,
            Sprite = EffectSheet.Sprite(EffectSheet.Spark),
        };
}
