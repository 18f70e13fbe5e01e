using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace _project.Economy.Inventory;

/// <summary>Swings a badge back and forth about its rest, for as long as it is shown.</summary>
public sealed class UISimpleNotifierPendulum : Component
{
    /// <summary>The swing to either side, in Euler degrees.</summary>
    public Vector3 HalfRotation { get; init; } = new(0, 0, 12);

    public float Duration { get; init; } = 1f;

    public bool AutoStart { get; init; } = true;

    public void StartFx()
    {
        Tweening.KillById(this);
        Transform.LocalEulerAngles = -HalfRotation;
        Transform
            .LocalRotateTo(Rotation.Euler(HalfRotation), Duration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopMode.Yoyo)
            .SetId(this);
    }

    public void StopFx()
    {
        Tweening.KillById(this);
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnEnable()
    {
        if (AutoStart)
            StartFx();
    }

    protected override void OnDisable() => Tweening.KillById(this);
}
