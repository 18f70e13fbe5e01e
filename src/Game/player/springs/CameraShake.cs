/*
 * Turns elapsed game time into sine and cosine impulses for two shared springs until the end time
 * fixed at construction. The owner must call Step repeatedly; each call adds one impulse to both
 * springs, so more frequent calls shake harder. Once IsDone is true, Step does nothing.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;

namespace Vantor;

/// <summary>A timed oscillation pushed into a position and a rotation spring, fading along its curve.</summary>
public sealed class CameraShake
{
    private readonly CameraShakeSettings m_Settings;
    private readonly Spring m_PositionSpring;
    private readonly Spring m_RotationSpring;
    private readonly float m_Speed;
    private readonly float m_Scale;
    private readonly float xSign;
    private readonly float ySign;
    private readonly float zSign;
    private readonly float m_EndTime;

    public CameraShake(
        CameraShakeSettings settings,
        Spring positionSpring,
        Spring rotationSpring,
        float scale
    )
    {
        m_Settings = settings;
        m_PositionSpring = positionSpring;
        m_RotationSpring = rotationSpring;
        m_Speed = settings.Speed;
        m_Scale = scale;
        // Signs are drawn once per shake, so its axes keep their direction while separate shakes
        // differ.
        xSign = Rng.Range(0, 100) > 50 ? 1f : -1f;
        ySign = Rng.Range(0, 100) > 50 ? 1f : -1f;
        zSign = Rng.Range(0, 100) > 50 ? 1f : -1f;
        m_EndTime = Time.TimeSinceStart + settings.Duration;
    }

    public bool IsDone => Time.TimeSinceStart > m_EndTime;

    public void Step()
    {
        if (IsDone)
            return;
        Step(m_PositionSpring, m_Settings.PositionAmplitude);
        Step(m_RotationSpring, m_Settings.RotationAmplitude);
    }

    private void Step(Spring spring, Vector3 amplitude)
    {
        // Time left counts down, so the phase runs backwards to zero. With a duration of 2 and 0.5
        // left, the decay curve is read at 1 - 0.25 = 0.75.
        var remaining = m_EndTime - Time.TimeSinceStart;
        var t = remaining * m_Speed;
        var decay = m_Settings.Decay.Evaluate(1f - remaining / m_Settings.Duration);
        var force = new Vector3(
            amplitude.X * xSign * MathF.Sin(t),
            amplitude.Y * ySign * MathF.Cos(t),
            amplitude.Z * zSign * MathF.Sin(t)
        );
        spring.AddForce(force * m_Scale * decay);
    }
}
