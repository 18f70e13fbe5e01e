/*
 * Simulates a 2-D spring in two stages: StepPhysics advances the raw position, and StepFrame eases
 * the shown value towards it and writes that to the rectangle. Forces change the velocity and move
 * the raw position at once, while spread forces leave their remaining shares in a queue that
 * StepPhysics drains one slot per call.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;

namespace Vantor.UserInterface;

/// <summary>The damped spring in two dimensions, always writing a UI rectangle's size.</summary>
public sealed class UI_Spring
{
    public readonly record struct Data(Vector2 Stiffness, Vector2 Damping)
    {
        public static Data Default { get; } = new(new Vector2(0.1f), new Vector2(0.25f));
    }

    public const int DistributionSteps = 100;

    /// <summary>
    /// Compared with a squared length, so shares shorter than 1e-5 count as empty.
    /// </summary>
    private const float EmptySlotSquared = 1e-10f;

    private readonly Vector2[] m_DistributedForce = new Vector2[DistributionSteps];
    private readonly RectTransform? m_RectTransform;
    private readonly Vector2 m_RestPosition;
    /// <summary>
    /// Stiffness and damping stay zero until Adjust is called, which means no pull towards rest and
    /// no loss of speed.
    /// </summary>
    private Vector2 m_Stiffness;
    private Vector2 m_Damping;
    private Vector2 m_Position;
    private Vector2 m_LerpedPosition;
    private Vector2 m_Velocity;

    public UI_Spring(RectTransform? rectTransform, Vector2 restPosition, float lerpSpeed)
    {
        m_RectTransform = rectTransform;
        m_RestPosition = restPosition;
        LerpSpeed = lerpSpeed;
    }

    public float Scale { get; set; } = 1f;

    public float LerpSpeed { get; set; }

    public Vector2 Position => m_LerpedPosition;

    public Vector2 RawPosition => m_Position;

    public void Adjust(Data data)
    {
        m_Stiffness = data.Stiffness;
        m_Damping = data.Damping;
    }

    /// <summary>
    /// The shown value is left alone, so with a positive LerpSpeed the size eases to the new
    /// position instead of jumping.
    /// </summary>
    public void Reset()
    {
        m_Position = Vector2.Zero;
        m_Velocity = Vector2.Zero;
        Array.Clear(m_DistributedForce);
    }

    public void AddForce(Vector2 force)
    {
        m_Velocity += force;
        Integrate();
    }

    public void AddForce(UI_SpringForce force)
    {
        if (force.Distribution > 1)
            AddDistributedForce(force.Force, force.Distribution);
        else
            AddForce(force.Force);
    }

    public void AddDistributedForce(Vector2 force, int distribution)
    {
        // A force of 10 over 5 steps gives 2 now and 2 in each of slots 0 to 3. Zero or negative
        // counts act as 1, and counts above 100 as 100.
        var steps = Math.Clamp(distribution, 1, DistributionSteps);
        var part = force / steps;
        AddForce(part);
        for (var i = 0; i < steps - 1; i++)
            m_DistributedForce[i] += part;
    }

    public void StepPhysics()
    {
        if (m_DistributedForce[0].LengthSquared() >= EmptySlotSquared)
        {
            AddForce(m_DistributedForce[0]);
            for (var i = 0; i < DistributionSteps; i++)
            {
                // Moves the queue forward one slot and stops at the first empty one; shares beyond
                // a gap stay put.
                m_DistributedForce[i] =
                    i + 1 < DistributionSteps ? m_DistributedForce[i + 1] : Vector2.Zero;
                if (m_DistributedForce[i].LengthSquared() < EmptySlotSquared)
                    break;
            }
        }
        // Pull, then damping, then movement. With default data, Scale 1, rest 0, position 10 and
        // no velocity: velocity becomes -1, then -0.75, and position 9.25.
        m_Velocity += (m_RestPosition - m_Position) * m_Stiffness;
        m_Velocity *= Vector2.One - m_Damping;
        Integrate();
    }

    public void StepFrame()
    {
        if (LerpSpeed > 0f)
            m_LerpedPosition +=
                (m_Position - m_LerpedPosition) * Math.Clamp(Time.DeltaTime * LerpSpeed, 0f, 1f);
        else
            m_LerpedPosition = m_Position;
        if (m_RectTransform is not null)
            m_RectTransform.SizeDelta = m_LerpedPosition;
    }

    private void Integrate()
    {
        // Scale multiplies the whole position on each integration, so any value but 1 compounds:
        // 0.5 halves it every time.
        var p = (m_Position + m_Velocity) * Scale;
        m_Position = new(float.IsNaN(p.X) ? 0f : p.X, float.IsNaN(p.Y) ? 0f : p.Y);
    }
}
