using System.Numerics;
using _project.Effects;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;

namespace Cordon.Content.Effects;

/// <summary>
/// Blood that moves after the shooting: a pool that spreads from under a body and a run that
/// falls down the wall a zombie was shot against. Both are pooled; the oldest gives way once a
/// fight holds the most, so a long fight costs no more than a short one.
/// </summary>
public static class BloodPools
{
    /// <summary>Pools and runs a fight shows at once, each kind.</summary>
    public const int Kept = 12;

    /// <summary>Metres across a pool at its full reach; a crawler's smear takes less.</summary>
    public const float PoolSize = 1.7f;

    public static readonly Vector2 DripSize = new(0.8f, 1.5f);

    /// <summary>
    /// Fresh blood: deep in shade, bright where the thin film catches light. A dark crimson with
    /// some green and blue in it: the grade's saturation takes a pure red's last green to nothing,
    /// and on the street it read as spilt red paint; with less blue, under the street's warm light
    /// it read as rust beside the crimson pool painted at the stop's feet.
    /// </summary>
    private static readonly Color Blood = new(0.26f, 0.036f, 0.06f);

    private static readonly Lazy<Material> PoolMaterial = new(() =>
    {
        var material = new Material("blood pool")
        {
            Shading = Shading.Lit,
            Blend = Blend.Transparent,
            BaseColor = Blood,
            MainTexture = BloodPoolPicture.Paint("blood pool", 7),
        };
        // A pool starts as a small spill under the wound, wet and deep.
        material.SetFloat(ShaderProperties.MeshScale, 1.5f);
        material.SetFloat(ShaderProperties.Depth1, 0.85f);
        material.SetFloat(ShaderProperties.Depth2, 0.9f);
        material.SetFloat(ShaderProperties.Fade, 0f);
        return material;
    });

    private static readonly Lazy<Material> DripMaterial = new(() =>
    {
        var material = new Material("blood drip")
        {
            Shading = Shading.Lit,
            Blend = Blend.Transparent,
            BaseColor = Blood,
            MainTexture = BloodDripPicture.Paint("blood drip", 19),
        };
        material.SetFloat(ShaderProperties.YOffset, -1f);
        material.SetFloat(ShaderProperties.BloodDrying, 0f);
        material.SetFloat(ShaderProperties.Fade, 0f);
        return material;
    });

    public static Template Pool { get; } =
        new(
            "BloodPool",
            () =>
            {
                var pool = new SceneObject("BloodPool");
                pool.Add(
                    new Decal
                    {
                        Material = PoolMaterial.Value,
                        Size = new Vector2(PoolSize, PoolSize),
                        Look = DecalLook.Spreading,
                    }
                );
                pool.Add(new BloodPoolControl());
                return pool;
            }
        );

    /// <summary>The run hangs below the effect's place, so its smear lies where the blood struck.</summary>
    public static Template Drip { get; } =
        new(
            "BloodDrip",
            () =>
            {
                var root = new SceneObject("BloodDrip");
                var run = new SceneObject("Run", root.Transform);
                run.Transform.LocalPosition = new Vector3(0f, -DripSize.Y * 0.4f, 0f);
                run.Add(
                    new Decal
                    {
                        Material = DripMaterial.Value,
                        Size = DripSize,
                        Look = DecalLook.Running,
                    }
                );
                run.Add(new WallDripper());
                return root;
            }
        );

    /// <summary>
    /// A pool on the ground at a point, turned at random; the ground's normal tilts it. It lies
    /// on the ground's object, so it goes with the level that object belongs to.
    /// </summary>
    public static SceneObject? LayPool(
        Vector3 point,
        Vector3 normal,
        float scale,
        Transform? ground
    )
    {
        var pools = Pools(Pool);
        var into = Rotation.LookRotation(-normal, Vector3.UnitZ);
        var pool = pools.Spawn(
            Pool,
            point + normal * 0.012f,
            Quaternion.Normalize(into * Rotation.Euler(0f, 0f, Rng.Range(0f, 360f))),
            ground
        );
        if (pool is not null)
            pool.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return pool;
    }

    /// <summary>A run down a wall from a point on it, upright whatever way the wall faces, held by the wall's object.</summary>
    public static SceneObject? LayDrip(Vector3 point, Vector3 normal, Transform? wall) =>
        Pools(Drip)
            .Spawn(
                Drip,
                point + normal * 0.012f,
                Rotation.LookRotation(-normal, Vector3.UnitY),
                wall
            );

    /// <summary>
    /// Makes both pools, filling them a clone a frame, before the first zombie falls: made on the
    /// first fall, a blast's score of deaths made every pool and run new in the frames after it.
    /// </summary>
    public static void Prepare()
    {
        Pools(Pool);
        Pools(Drip);
    }

    private static ObjectPools Pools(Template template)
    {
        var pools = ObjectPools.Current;
        if (!pools.TryGetPool(template, out _))
            pools.CreatePool(
                template,
                new PoolSettings
                {
                    Preload = Kept,
                    PreloadPerFrame = 1,
                    // The first zombies are made with the level: past its load and the effects' pools.
                    PreloadAfterFrames = 30,
                    Capacity = Kept,
                    Recycle = true,
                    Warnings = false,
                }
            );
        return pools;
    }
}
