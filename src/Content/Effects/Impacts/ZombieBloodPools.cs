using System.Collections;
using System.Numerics;
using _project.Enemies;
using Cordon.Content.Scenery;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Routines;
using Cordon.Engine.Tweens;

namespace Cordon.Content.Effects;

/// <summary>
/// Lays a spreading pool under a zombie where it falls to crawl and where its body comes to rest,
/// and takes them away with the zombie: when it leaves play its pools fade out with it. Each lies
/// on the ground's own object, so whatever is left goes with the level.
/// </summary>
public sealed class ZombieBloodPools : Component
{
    private const float GroundReach = 2.5f;

    // Each with where it was laid: a full fight recycles the oldest pools for newer zombies, and a
    // pool that has moved is no longer this zombie's.
    private readonly List<(SceneObject Pool, Vector3 At)> _laid = new(4);
    private Dedidi? _dedidi;

    /// <summary>Game seconds after death before the pool starts, once the body has dropped.</summary>
    public float SettleSeconds { get; init; } = 0.45f;

    /// <summary>A crawler's pool against a body's.</summary>
    public float CrawlScale { get; init; } = 0.6f;

    /// <summary>Game seconds a zombie's pools take to fade once it has gone.</summary>
    public float FadeSeconds { get; init; } = 0.6f;

    protected override void OnCreate()
    {
        _dedidi = GetComponent<Dedidi>();
        if (_dedidi is null)
            return;
        BloodPools.Prepare();
        _dedidi.Died += OnDied;
        _dedidi.Fell += OnFell;
        _dedidi.Disabled += OnDisabled;
    }

    protected override void OnDestroy()
    {
        if (_dedidi is null)
            return;
        _dedidi.Died -= OnDied;
        _dedidi.Fell -= OnFell;
        _dedidi.Disabled -= OnDisabled;
    }

    private void OnFell(Dedidi dedidi) => LayUnder(dedidi.CurrentPosition, CrawlScale);

    private void OnDied(Dedidi dedidi) => StartRoutine(LayUnderBody(dedidi));

    private IEnumerator LayUnderBody(Dedidi dedidi)
    {
        yield return new WaitSeconds(SettleSeconds);
        // The ragdoll has moved the bones, not the root: the body lies where its bones are.
        var body = dedidi.FullBodyMeshRenderer;
        LayUnder(body is not null ? body.WorldBounds.Center : dedidi.CurrentPosition, 1f);
    }

    private void LayUnder(Vector3 at, float scale)
    {
        if (
            !Physics.Raycast(
                at + Vector3.UnitY * 0.5f,
                -Vector3.UnitY,
                out var ground,
                GroundReach,
                LayerMask.Of(SegmentBlock.SceneryLayerIndex)
            )
        )
            return;
        if (BloodPools.LayPool(ground.Point, ground.Normal, scale, ground.Transform) is { } pool)
            _laid.Add((pool, pool.Transform.Position));
    }

    private void OnDisabled(SceneObject _)
    {
        var pools = ObjectPools.Of(Runtime);
        foreach (var (pool, at) in _laid)
        {
            if (!IsStill(pool, at) || pool.GetComponent<Decal>() is not { } decal)
                continue;
            var material = decal.Material;
            Tweening
                .Value(
                    material.GetFloat(ShaderProperties.Fade),
                    1f,
                    FadeSeconds,
                    v => material.SetFloat(ShaderProperties.Fade, v)
                )
                .SetTarget(pool)
                .OnComplete(() =>
                {
                    if (IsStill(pool, at))
                        pools.Despawn(pool);
                });
        }
        _laid.Clear();
    }

    private static bool IsStill(SceneObject pool, Vector3 at) =>
        pool.IsAlive() && pool.ActiveSelf && pool.Transform.Position == at;
}
