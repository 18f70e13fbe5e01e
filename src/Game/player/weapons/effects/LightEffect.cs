/*
 * Drives the lights found under its owner from one weight between 0 and 1. Play and Stop only set
 * flags and the weight; OnUpdate does the rest each frame, building intensity, range and colour
 * from the authored values, adding pulse and noise, moving the weight and writing the result to
 * the lights. The lights are switched on by the first update after Play and off when a fade-out
 * reaches zero.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Lighting;

namespace _project.Weapons.Effects;

/// <summary>
/// A group of lights that fades in and out, pulses and flickers: played without a fade-in on a
/// shot it shows at full strength at once, swells and falls over a pulse, then fades away.
/// </summary>
public sealed class LightEffect : Component, IUpdate
{
    public enum PlayMode
    {
        Once = 0,
        Loop = 1,
    }

    /// <summary>
    /// The amplitudes are fractions of the authored value: at the peak, an IntensityAmplitude of
    /// 0.5 lifts an intensity of 2 to 3.
    /// </summary>
    public sealed record PulseSettings
    {
        public bool Enabled { get; init; }

        public PlayMode Mode { get; init; }

        public float Duration { get; init; }

        public Color Color { get; init; }

        public float IntensityAmplitude { get; init; }

        public float RangeAmplitude { get; init; }

        public float ColorWeight { get; init; }
    }

    public sealed record NoiseSettings
    {
        public bool Enabled { get; init; }

        public float Intensity { get; init; } = 0.05f;

        public float Speed { get; init; } = 1f;
    }

    private readonly List<Light> m_Lights = [];
    private bool m_LightsEnabled;
    private float m_Weight;
    private bool m_FadingIn;
    private bool m_FadingOut;
    private bool m_PulseActive;
    private float m_PulseTimer;

    public float IntensityMultiplier { get; set; }

    public bool PlayOnAwake { get; init; }

    public float Intensity { get; init; } = 1f;

    public float Range { get; init; } = 1f;

    public Color Color { get; init; } = new(1f, 235f / 255f, 4f / 255f, 1f);

    public float FadeInTime { get; init; } = 0.5f;

    public float FadeOutTime { get; init; } = 0.5f;

    public PulseSettings Pulse { get; init; } = new();

    public NoiseSettings Noise { get; init; } = new();

    public bool IsPlaying { get; private set; }

    public float Weight => m_Weight;

    protected override void OnCreate()
    {
        Owner.GetComponentsInChildren(m_Lights, includeInactive: true);
        // Lights start dark whatever their authored state, until an update finds the effect
        // playing.
        SwitchLights(false);
        IntensityMultiplier = 1f;
        if (PlayOnAwake && !IsPlaying)
            Play(true);
    }

    /// <summary>Ignored while playing; it leaves a fade-out in progress running.</summary>
    public void Play(bool fadeIn)
    {
        if (IsPlaying)
            return;
        m_FadingIn = fadeIn;
        IsPlaying = true;
        // Set even when the pulse is disabled; the update then skips the pulse and its ending, so
        // the effect plays until Stop.
        m_PulseActive = true;
        m_PulseTimer = 0f;
        m_Weight = fadeIn ? 0f : 1f;
    }

    public void Stop(bool fadeOut)
    {
        IsPlaying = false;
        m_FadingOut = fadeOut;
        m_PulseActive = false;
        // Zero weight makes the next update write zero intensity; the lights themselves stay
        // enabled.
        if (!fadeOut)
            m_Weight = 0f;
    }

    public void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var intensity = Intensity;
        var range = Range;
        var color = Color;

        if (IsPlaying && Pulse.Enabled && m_PulseActive)
        {
            // The floor keeps a zero duration from dividing by zero.
            var t = m_PulseTimer / MathF.Max(Pulse.Duration, 0.001f);
            // One smooth swell per pulse: t = 0 gives sin(-π/2) = -1 and p = 0, t = 0.5 gives p =
            // 1, and t = 1 returns to 0, so a looping pulse restarts without a jump.
            var p = (MathF.Sin((2f * t - 0.5f) * MathF.PI) + 1f) / 2f;
            var w = Math.Clamp(Pulse.ColorWeight * p, 0f, 1f);
            intensity += Pulse.IntensityAmplitude * intensity * p;
            range += Pulse.RangeAmplitude * range * p;
            color = new Color(
                color.R + (Pulse.Color.R - color.R) * w,
                color.G + (Pulse.Color.G - color.G) * w,
                color.B + (Pulse.Color.B - color.B) * w,
                color.A + (Pulse.Color.A - color.A) * w
            );
            m_PulseTimer += dt;
            if (m_PulseTimer > Pulse.Duration)
            {
                if (Pulse.Mode == PlayMode.Once)
                    m_PulseActive = false;
                m_PulseTimer = 0f;
            }
        }
        // Reached in the same frame a Once pulse runs out, so the effect ends itself and fades
        // without a call to Stop. A Loop pulse keeps m_PulseActive set and does not come here.
        if (IsPlaying && Pulse.Enabled && !m_PulseActive)
        {
            IsPlaying = false;
            m_FadingOut = true;
        }

        if (m_LightsEnabled && Noise.Enabled)
        {
            var n = PerlinNoise.Sample(Time.TimeSinceStart * Noise.Speed, 0f) * Noise.Intensity;
            // Scaled by the authored intensity, not the pulsed one, so the flicker does not grow
            // as the pulse swells.
            intensity += Intensity * n;
            range += Range * n;
        }

        // The fade-in is tested first, so a fade-out flagged meanwhile waits until the weight
        // reaches 1.
        if (m_FadingIn)
        {
            // The step is the frame's share of the fade: with 0.5 seconds and a 0.02 second frame
            // the weight moves 0.04, taking about 25 frames.
            m_Weight = MoveTowards(m_Weight, 1f, dt / FadeInTime);
            if (m_Weight >= 1f)
                m_FadingIn = false;
        }
        else if (m_FadingOut)
        {
            m_Weight = MoveTowards(m_Weight, 0f, dt / FadeOutTime);
            if (m_Weight <= 0f)
            {
                SwitchLights(false);
                m_FadingOut = false;
            }
        }

        if (m_LightsEnabled)
            Apply(intensity, range, color);
        else if (IsPlaying)
        {
            // Enabling and applying in one frame keeps the lights from showing the zero intensity
            // left by switching off.
            SwitchLights(true);
            Apply(intensity, range, color);
        }
    }

    private void Apply(float intensity, float range, Color color)
    {
        foreach (var light in m_Lights)
        {
            // The weight fades brightness only; range and colour keep their full values
            // throughout.
            light.Intensity = IntensityMultiplier * intensity * m_Weight;
            light.Range = range;
            light.Color = color;
        }
    }

    private void SwitchLights(bool on)
    {
        m_LightsEnabled = on;
        foreach (var light in m_Lights)
        {
            light.Enabled = on;
            if (!on)
                light.Intensity = 0f;
        }
    }

    /// <summary>
    /// Lands exactly on the target when the step would reach or pass it, which the checks against 1
    /// and 0 rely on: from 0.9 towards 1 by 0.25 gives 1, not 1.15.
    /// </summary>
    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta
            ? target
            : current + MathF.Sign(target - current) * maxDelta;
}
