using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;

namespace _project.Effects;

/// <summary>
/// Spreads a blood pool decal out from where it started, ever slower until it stands, lets its
/// wet shine die away, and once it stands fades it and takes it away.
/// </summary>
/// <remarks>
/// The decal gets a material of its own at creation, so pools spread apart; its shared material
/// keeps the starting values, which every new life (a reuse from the pool) reads again.
/// </remarks>
public sealed class BloodPoolControl : Component, IUpdate, IPoolable
{
    private OwnDecalMaterial? _look;
    private float _size;
    private float _spreadRate;
    private float _fadeAmount;
    private float _depth1;
    private float _depth2;
    private float _depthFXAmount;

    /// <summary>How fast the pool spreads at first, in mesh-scale units a second.</summary>
    public float SpreadRate { get; init; } = 4f;

    /// <summary>How much the spread rate falls each second.</summary>
    public float SpreadDecay { get; init; } = 0.1f;

    public bool FadeAndDestory { get; init; } = true;

    /// <summary>Fade gained each second once the pool stands.</summary>
    public float FadeSpeed { get; init; } = 0.0025f;

    /// <summary>The wet shine's strength at first.</summary>
    public float DepthFXAmount { get; init; } = 1f;

    public float DepthFXFadeRate { get; init; } = 0.01f;

    /// <summary>The spread rate now: 0 once the pool stands.</summary>
    public float CurrentSpreadRate => _spreadRate;

    protected override void OnCreate() => _look = OwnDecalMaterial.Of(GetComponent<Decal>());

    protected override void OnStart() => Begin();

    public void OnSpawned() => Begin();

    public void OnDespawned() { }

    public void OnUpdate()
    {
        if (_look?.Own is not { } material)
            return;
        var dt = Time.DeltaTime;
        _size += _spreadRate * dt;
        material.SetFloat(ShaderProperties.MeshScale, _size);
        _spreadRate -= SpreadDecay * dt;
        if (_spreadRate < 0.02f)
            _spreadRate = 0f;
        if (FadeAndDestory && _spreadRate < 0.1f)
        {
            material.SetFloat(ShaderProperties.Fade, _fadeAmount);
            _fadeAmount += FadeSpeed * dt;
            if (_fadeAmount >= 1f)
                EffectRemoval.Remove(Owner);
        }
        _depthFXAmount -= DepthFXFadeRate * dt;
        if (_depthFXAmount < 0.02f)
            _depthFXAmount = 0f;
        material.SetFloat(ShaderProperties.Depth1, _depthFXAmount * _depth1);
        material.SetFloat(ShaderProperties.Depth2, _depthFXAmount * _depth2);
    }

    // A reused pool starts again from the shared material's values, as a new one would.
    private void Begin()
    {
        if (_look is null)
            return;
        _size = _look.Restart(ShaderProperties.MeshScale);
        _depth1 = _look.Restart(ShaderProperties.Depth1);
        _depth2 = _look.Restart(ShaderProperties.Depth2);
        _fadeAmount = _look.Restart(ShaderProperties.Fade);
        _spreadRate = SpreadRate;
        _depthFXAmount = DepthFXAmount;
    }
}
