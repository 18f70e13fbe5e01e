using System.Numerics;
using Cordon.Engine.Loop;
using Transform = Cordon.Engine.Objects.Transform;

namespace Vantor;

/// <summary>
/// A damped spring on one transform channel. Forces are impulses on its velocity; it integrates on
/// the physics step and shows a smoothed value once a frame.
/// </summary>
public sealed class Spring
{
    public enum Type
    {
        DontUpdate = 0,
        OverrideLocalPosition = 1,
        AddToLocalPosition = 2,
        OverrideLocalRotation = 3,
        AddToLocalRotation = 4,
        OverrideLocalScale = 5,
        AddToLocalScale = 6,
    }

    public readonly record struct Data(Vector3 Stiffness, Vector3 Damping)
    {
        public static Data Default { get; } = new(new Vector3(0.1f), new Vector3(0.25f));

        public override string ToString() => $"Stiffness: {Stiffness} | Damping: {Damping}";
    }

    public const int DistributionSteps = 100;

    // Shares below 1e-5 in size are treated as nothing, so rounding dust never keeps the queue busy.
    private const float EmptySlotSquared = 1e-10f;

    private readonly Vector3[] m_DistributedForce = new Vector3[DistributionSteps];
    private readonly Type m_Type;
    private readonly Transform? m_Transform;
    private readonly Vector3 m_RestPosition;
    private Vector3 m_Stiffness;
    private Vector3 m_Damping;
    private Vector3 m_Position;
    private Vector3 m_LerpedPosition;
    private Vector3 m_Velocity;

    public Spring(Type type, Transform? transform, Vector3 restPosition, float lerpSpeed)
    {
        m_Type = type;
        m_Transform = transform;
        m_RestPosition = restPosition;
        LerpSpeed = lerpSpeed;
    }

    public float Scale { get; set; } = 1f;

    public float LerpSpeed { get; set; }

    /// <summary>The shown (smoothed) value.</summary>
    public Vector3 Position => m_LerpedPosition;

    /// <summary>The simulated value behind the shown one.</summary>
    public Vector3 RawPosition => m_Position;

    public Vector3 Velocity => m_Velocity;

    public void Adjust(Data data) => Adjust(data.Stiffness, data.Damping);

    public void Adjust(Vector3 stiffness, Vector3 damping)
    {
        m_Stiffness = stiffness;
        m_Damping = damping;
    }

    public void Reset()
    {
        m_Position = Vector3.Zero;
        m_Velocity = Vector3.Zero;
        Array.Clear(m_DistributedForce);
    }

    public void AddForce(Vector3 force)
    {
        m_Velocity += force;
        Integrate();
    }

    public void AddForce(Vector3 force, int distribution)
    {
        if (distribution > 1)
            AddDistributedForce(force, distribution);
        else
            AddForce(force);
    }

    public void AddForce(SpringForce force) => AddForce(force.Force, force.Distribution);

    public void AddDistributedForce(SpringForce force) =>
        AddDistributedForce(force.Force, force.Distribution);

    /// <summary>The first share acts at once; the others arrive on the next physics steps.</summary>
    public void AddDistributedForce(Vector3 force, int distribution)
    {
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
            // The shift stops at the first hole, so a share queued behind an empty slot waits there.
            for (var i = 0; i < DistributionSteps; i++)
            {
                m_DistributedForce[i] =
                    i + 1 < DistributionSteps ? m_DistributedForce[i + 1] : Vector3.Zero;
                if (m_DistributedForce[i].LengthSquared() < EmptySlotSquared)
                    break;
            }
        }
        m_Velocity += (m_RestPosition - m_Position) * m_Stiffness;
        m_Velocity *= Vector3.One - m_Damping;
        Integrate();
    }

    public void StepFrame()
    {
        if (LerpSpeed > 0f)
            m_LerpedPosition +=
                (m_Position - m_LerpedPosition) * Math.Clamp(Time.DeltaTime * LerpSpeed, 0f, 1f);
        else
            m_LerpedPosition = m_Position;
        Write();
    }

    private void Write()
    {
        if (m_Transform is null)
            return;
        switch (m_Type)
        {
            case Type.OverrideLocalPosition:
                m_Transform.LocalPosition = m_LerpedPosition;
                break;
            case Type.AddToLocalPosition:
                m_Transform.LocalPosition += m_LerpedPosition;
                break;
            case Type.OverrideLocalRotation:
                m_Transform.LocalEulerAngles = m_LerpedPosition;
                break;
            case Type.AddToLocalRotation:
                m_Transform.LocalEulerAngles += m_LerpedPosition;
                break;
            case Type.OverrideLocalScale:
                m_Transform.LocalScale = m_LerpedPosition;
                break;
            case Type.AddToLocalScale:
                m_Transform.LocalScale += m_LerpedPosition;
                break;
        }
    }

    private void Integrate()
    {
        var p = (m_Position + m_Velocity) * Scale;
        // NaN is dropped per axis so one bad impulse cannot poison the view; infinity is kept.
        m_Position = new(
            float.IsNaN(p.X) ? 0f : p.X,
            float.IsNaN(p.Y) ? 0f : p.Y,
            float.IsNaN(p.Z) ? 0f : p.Z
        );
    }
}
