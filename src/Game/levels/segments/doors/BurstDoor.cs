using System.Numerics;
using Cordon.Engine.Audio;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Tweens;

namespace _project.Levels.Segments;

/// <summary>
/// A door that stays shut until what waits behind it comes out, and is then flung open once, with
/// a bang: the swing and the sound are what tell the player where to turn. It turns its own
/// object, which stands at the hinge.
/// </summary>
public sealed class BurstDoor : Component
{
    /// <summary>The way the leaf runs from the hinge when shut, in the parent's space.</summary>
    public required Vector3 Shut { get; init; }

    /// <summary>The side it is flung open to, in the parent's space.</summary>
    public required Vector3 Out { get; init; }

    /// <summary>Degrees it swings through before it strikes its stop.</summary>
    public float Flung { get; init; } = 118f;

    /// <summary>Degrees it falls back to off the stop, and stays at.</summary>
    public float Rest { get; init; } = 104f;

    /// <summary>Seconds from shut to the stop: a kick, not a push.</summary>
    public float Seconds { get; init; } = 0.18f;

    public string? SoundName { get; init; }

    /// <summary>What stops shots at the shut leaf; let go the moment it bursts, so nothing stands in the doorway.</summary>
    public Collider? Solid { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>How far it stands open, in degrees.</summary>
    public float Angle { get; private set; }

    public event Action<BurstDoor>? Opened;

    protected override void OnCreate() => Swing(0f);

    protected override void OnDestroy() => Tweening.Kill(this);

    public void Open()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        if (Solid is not null)
            Solid.Enabled = false;
        var audio = AudioSystem.Of(Runtime);
        if (SoundName is { } name && audio.Find(name) is { } bang)
            audio.PlayAt(bang, Transform.Position);
        Tweening
            .Sequence()
            .Append(Tweening.Value(0f, Flung, Seconds, Swing).SetEase(Ease.InQuad))
            .Append(Tweening.Value(Flung, Rest, 0.45f, Swing).SetEase(Ease.OutBack))
            .SetTarget(this);
        Opened?.Invoke(this);
    }

    private void Swing(float degrees)
    {
        Angle = degrees;
        var radians = degrees * MathF.PI / 180f;
        Transform.LocalRotation = Rotation.LookRotation(
            Shut * MathF.Cos(radians) + Out * MathF.Sin(radians)
        );
    }
}
