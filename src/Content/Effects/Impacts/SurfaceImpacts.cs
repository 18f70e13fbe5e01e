using System.Numerics;
using _project.Damage.Effects;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;

namespace Cordon.Content.Effects;

/// <summary>
/// What a bullet knocks off what it hits, thrown back along the surface's normal: grit and dust
/// from concrete, sparks from metal (armour among it), splinters from wood, glitter from glass.
/// Walls and floors take the kinds that also leave a hole; props and armour, which move or
/// break, take the kinds without one.
/// </summary>
public static class SurfaceImpacts
{
    public static Template Concrete { get; } =
        new(
            "ImpactConcrete",
            () =>
                BloodBursts.Burst(
                    "ImpactConcrete",
                    12,
                    2.2f,
                    0.06f,
                    35f,
                    new ColorRange(
                        new Vector4(0.45f, 0.43f, 0.4f, 1f),
                        new Vector4(0.7f, 0.68f, 0.62f, 1f)
                    ),
                    new Vector4(0.6f, 0.58f, 0.54f, 1f),
                    ParticleBlend.Alpha,
                    0.6f
                )
        );

    public static Template Metal { get; } =
        new(
            "ImpactMetal",
            () =>
                BloodBursts.Burst(
                    "ImpactMetal",
                    10,
                    4.5f,
                    0.025f,
                    45f,
                    new ColorRange(
                        new Vector4(1f, 0.75f, 0.35f, 1f),
                        new Vector4(1f, 0.95f, 0.7f, 1f)
                    ),
                    new Vector4(1f, 0.6f, 0.2f, 1f),
                    ParticleBlend.Additive,
                    1f
                )
        );

    public static Template Wood { get; } =
        new(
            "ImpactWood",
            () =>
                BloodBursts.Burst(
                    "ImpactWood",
                    10,
                    2.5f,
                    0.05f,
                    35f,
                    new ColorRange(
                        new Vector4(0.35f, 0.22f, 0.12f, 1f),
                        new Vector4(0.6f, 0.42f, 0.25f, 1f)
                    ),
                    new Vector4(0.5f, 0.35f, 0.2f, 1f),
                    ParticleBlend.Alpha,
                    1f
                )
        );

    public static Template Glass { get; } =
        new(
            "ImpactGlass",
            () =>
                BloodBursts.Burst(
                    "ImpactGlass",
                    14,
                    3f,
                    0.03f,
                    50f,
                    new ColorRange(
                        new Vector4(0.7f, 0.85f, 0.95f, 0.8f),
                        new Vector4(1f, 1f, 1f, 1f)
                    ),
                    new Vector4(0.8f, 0.9f, 1f, 1f),
                    ParticleBlend.Additive,
                    1.2f
                )
        );

    public static IReadOnlyList<EffectConfig> Configs { get; } =
    [
        Config(EEffectType.SURFACE_IMPACT_CONCRETE, Concrete, BulletHoles.Concrete),
        Config(EEffectType.SURFACE_IMPACT_CONCRETE_NO_DECAL, Concrete),
        Config(EEffectType.SURFACE_IMPACT_METAL, Metal, BulletHoles.Metal),
        Config(EEffectType.SURFACE_IMPACT_METAL_NO_DECAL, Metal),
        Config(EEffectType.SURFACE_IMPACT_WOOD, Wood, BulletHoles.Wood),
        Config(EEffectType.SURFACE_IMPACT_WOOD_NO_DECAL, Wood),
        Config(EEffectType.PROPS_GLASS_WINDOW, Glass),
    ];

    // Kinds share templates and so pools; the preload fills each once. A hole outlives its dust,
    // so a long burst would keep growing the pool: past the cap the oldest hole is taken back.
    private static EffectConfig Config(EEffectType type, params Template[] templates) =>
        new()
        {
            Type = type,
            Templates = templates,
            EffectPoolConfig =
                templates.Length > 1
                    ? new()
                    {
                        Preload = 8,
                        Capacity = 40,
                        Recycle = true,
                    }
                    : new() { Preload = 3 },
        };
}
