using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;

namespace _project.Effects;

/// <summary>
/// Runs blood down a wall decal, dries it, fades it and then takes away the effect it belongs to
/// (its parent). The run goes by frames, not seconds: its arc gains <see cref="DripSpeed"/>
/// degrees a frame until it reaches 90, so a drip runs about 90 frames at any frame rate.
/// </summary>
/// <remarks>Like the pool, the decal takes a material of its own, and every life starts again from the shared one.</remarks>
public sealed class WallDripper : Component, IUpdate, IPoolable
{
    private OwnDecalMaterial? _look;
    private float _bloodDryAmount;
    private float _dripSpeed;
    private bool _makeBloodDry;
    private float _speedArc;
    private float _fadeAmount;

    public float BloodDryAmount { get; init; }

    /// <summary>Dryness gained each second once the run has ended.</summary>
    public float AutoDrySpeed { get; init; } = 0.1f;

    /// <summary>Degrees of the run's arc a frame; each drip varies it by a hundredth either way.</summary>
    public float DripSpeed { get; init; } = 1f;

    public float YOffsetStartValue { get; init; } = -1f;

    public float YOffsetEndValue { get; init; } = -0.05f;

    /// <summary>Fade gained each second once the blood is dry enough.</summary>
    public float FadeSpeed { get; init; } = 0.01f;

    /// <summary>Starts dry: the run is never drawn and it only dries and fades.</summary>
    public bool MakeBloodDry { get; init; }

    public float SpeedArc { get; init; }

    public bool IsRunning => !_makeBloodDry;

    protected override void OnCreate() => _look = OwnDecalMaterial.Of(GetComponent<Decal>());

    protected override void OnStart() => Begin();

    public void OnSpawned() => Begin();

    public void OnDespawned() { }

    public void OnUpdate()
    {
        if (_look?.Own is not { } material)
            return;
        if (_speedArc < 90f)
            _speedArc += _dripSpeed;
        if (!_makeBloodDry)
        {
            var run = Math.Clamp(MathF.Sin(_speedArc * (MathF.PI / 180f)), 0f, 1f);
            material.SetFloat(
                ShaderProperties.YOffset,
                YOffsetStartValue + (YOffsetEndValue - YOffsetStartValue) * run
            );
        }
        if (_speedArc >= 90f)
            _makeBloodDry = true;
        else if (!_makeBloodDry)
            return;
        if (_bloodDryAmount < 1f)
        {
            _bloodDryAmount += AutoDrySpeed * Time.DeltaTime;
            material.SetFloat(ShaderProperties.BloodDrying, _bloodDryAmount);
        }
        if (_bloodDryAmount > 1f)
            _bloodDryAmount = 1f;
        else if (_bloodDryAmount < 0f)
        {
            _bloodDryAmount = 0f;
            return;
        }
        else if (_bloodDryAmount <= 0.2f)
            return;
        material.SetFloat(ShaderProperties.Fade, _fadeAmount);
        if (_fadeAmount >= 1f)
        {
            // A drip laid straight in the scene, with no effect around it, takes itself away.
            EffectRemoval.Remove(Transform.Parent?.Owner ?? Owner);
            return;
        }
        _fadeAmount += FadeSpeed * Time.DeltaTime;
    }

    private void Begin()
    {
        if (_look is null)
            return;
        _bloodDryAmount = BloodDryAmount;
        _makeBloodDry = MakeBloodDry;
        _speedArc = SpeedArc;
        _dripSpeed = Rng.Range(DripSpeed - 0.01f, DripSpeed + 0.01f);
        _look.Restart(ShaderProperties.YOffset);
        _look.Restart(ShaderProperties.BloodDrying);
        _fadeAmount = _look.Restart(ShaderProperties.Fade);
    }
}
