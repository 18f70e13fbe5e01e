using System.Numerics;
using _project.Damage.Effects;
using _project.Pools;
using Cordon.Engine.Maths;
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
    /// <summary>
    /// Chips dark and pale, angular and tumbling so they flash as they turn, in a puff of dust
    /// thick enough to read across the street: grit the wall's own grey was lost at fighting
    /// range, and round soft grit read as a spray of dots.
    /// </summary>
    public static Template Concrete { get; } =
        new(
            "ImpactConcrete",
            () =>
            {
                var root = BloodBursts.Burst(
                    "ImpactConcrete",
                    new ParticleSystem(burst: 16)
                    {
                        Lifetime = new ValueRange(0.35f, 0.7f),
                        Speed = new ValueRange(1.3f, 3.2f),
                        Size = new ValueRange(0.03f, 0.07f),
                        StartRotation = new ValueRange(0f, 360f),
                        Spin = new ValueRange(-900f, 900f),
                        // Over 1, for the chip's own dull grey brings it down to the wall's.
                        StartColor = new ColorRange(
                            new Vector4(0.5f, 0.48f, 0.46f, 1f),
                            new Vector4(1.75f, 1.7f, 1.6f, 1f)
                        ),
                        ColorOverLife = BloodBursts.Hold(Vector4.One, 0.7f),
                        GravityModifier = 1.2f,
                        Shape = ParticleShape.Cone(40f, 0.03f),
                        Sprite = EffectSheet.Sprite(EffectSheet.Chip),
                    }
                );
                return WithDust(root, new Vector4(0.88f, 0.84f, 0.78f, 0.7f), 0.45f);
            }
        );

    /// <summary>
    /// Hot streaks, not dots, for a spark is seen as the line it draws in a frame: thrown off
    /// fast, slowed by the air and bent down on their arcs, they shorten as they slow and cool
    /// from white through orange to a red glow before they go. A blink of light at the hit
    /// marks where they came from across the street.
    /// </summary>
    public static Template Metal { get; } =
        new(
            "ImpactMetal",
            () =>
            {
                var root = BloodBursts.Burst(
                    "ImpactMetal",
                    new ParticleSystem(burst: 12)
                    {
                        Lifetime = new ValueRange(0.25f, 0.6f),
                        Speed = new ValueRange(3f, 8f),
                        Size = new ValueRange(0.045f, 0.075f),
                        StartColor = Sparks.Hot,
                        ColorOverLife = Sparks.Cooling,
                        Blend = ParticleBlend.Additive,
                        RenderMode = ParticleRenderMode.StretchedBillboard,
                        LengthScale = 2f,
                        SpeedScale = 0.025f,
                        GravityModifier = 1.2f,
                        Drag = 1.2f,
                        Shape = ParticleShape.Cone(50f, 0.02f),
                        Sprite = EffectSheet.Sprite(EffectSheet.Spark),
                    }
                );
                Glints(
                    root,
                    "Flash",
                    2,
                    new ValueRange(0.06f, 0.11f),
                    new ValueRange(0.2f, 0.3f),
                    new ColorRange(
                        new Vector4(1f, 0.8f, 0.5f, 1f),
                        new Vector4(1f, 0.95f, 0.8f, 1f)
                    ),
                    0.02f
                );
                return root;
            }
        );

    /// <summary>
    /// Splinters as streaks of pale fresh wood, which shows inside the darkest plank, and a
    /// little sawdust: round brown specks read as dirt, not as wood.
    /// </summary>
    public static Template Wood { get; } =
        new(
            "ImpactWood",
            () =>
            {
                var root = BloodBursts.Burst(
                    "ImpactWood",
                    new ParticleSystem(burst: 14)
                    {
                        Lifetime = new ValueRange(0.4f, 0.75f),
                        Speed = new ValueRange(2f, 4.5f),
                        Size = new ValueRange(0.025f, 0.045f),
                        StartRotation = new ValueRange(0f, 360f),
                        StartColor = new ColorRange(
                            new Vector4(0.58f, 0.48f, 0.36f, 1f),
                            new Vector4(0.93f, 0.87f, 0.74f, 1f)
                        ),
                        ColorOverLife = Gradient.FadeOut(new Vector4(0.72f, 0.62f, 0.48f, 1f)),
                        Blend = ParticleBlend.Alpha,
                        RenderMode = ParticleRenderMode.StretchedBillboard,
                        LengthScale = 2.5f,
                        SpeedScale = 0.02f,
                        GravityModifier = 1.4f,
                        Shape = ParticleShape.Cone(40f, 0.03f),
                        Sprite = EffectSheet.Sprite(EffectSheet.Soft),
                    }
                );
                return WithDust(root, new Vector4(0.95f, 0.82f, 0.66f, 0.5f), 0.3f);
            }
        );

    /// <summary>
    /// Shards, flat and angular, tumbling as they fall, so each flashes as it turns its face to
    /// the light; a few glints on the break; and a glitter of splinters too fine to see the shape of.
    /// </summary>
    public static Template Glass { get; } =
        new(
            "ImpactGlass",
            () =>
            {
                var root = BloodBursts.Burst(
                    "ImpactGlass",
                    new ParticleSystem(burst: 16)
                    {
                        Lifetime = new ValueRange(0.55f, 0.95f),
                        Speed = new ValueRange(1.2f, 3.8f),
                        Size = new ValueRange(0.035f, 0.1f),
                        StartRotation = new ValueRange(0f, 360f),
                        Spin = new ValueRange(-720f, 720f),
                        StartColor = new ColorRange(
                            new Vector4(0.7f, 0.86f, 0.95f, 0.85f),
                            new Vector4(1f, 1f, 1f, 1f)
                        ),
                        ColorOverLife = BloodBursts.Hold(Vector4.One, 0.75f),
                        GravityModifier = 1.3f,
                        Shape = ParticleShape.Cone(50f, 0.05f),
                        Sprite = EffectSheet.Sprite(EffectSheet.Shards),
                        TileRate = 12f,
                    }
                );
                BloodBursts.Layer(
                    root,
                    "Glitter",
                    new ParticleSystem(burst: 14)
                    {
                        Lifetime = new ValueRange(0.25f, 0.5f),
                        Speed = new ValueRange(2f, 5f),
                        Size = new ValueRange(0.012f, 0.03f),
                        StartColor = new ColorRange(
                            new Vector4(0.8f, 0.9f, 1f, 1f),
                            new Vector4(1f, 1f, 1f, 1f)
                        ),
                        ColorOverLife = Gradient.FadeOut(Vector4.One),
                        GravityModifier = 1f,
                        Drag = 1.5f,
                        Blend = ParticleBlend.Additive,
                        Shape = ParticleShape.Cone(60f, 0.05f),
                        Sprite = EffectSheet.Sprite(EffectSheet.Soft),
                    }
                );
                Glints(
                    root,
                    "Glints",
                    3,
                    new ValueRange(0.06f, 0.14f),
                    new ValueRange(0.07f, 0.13f),
                    new ColorRange(new Vector4(0.85f, 0.93f, 1f, 1f), Vector4.One),
                    0.08f
                );
                return root;
            }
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

    /// <summary>
    /// A puff of dust round the grit: grit alone read as a few specks at fighting range. It
    /// bursts out along the hit, is stopped by the air within a hand's breadth or two, and then
    /// rises, spreads and thins. It dies after the grit, which is what sends the burst back to
    /// its pool.
    /// </summary>
    private static SceneObject WithDust(SceneObject burst, Vector4 colour, float size)
    {
        var dust = new SceneObject("Dust", burst.Transform);
        dust.Add(
            new ParticleSystem(burst: 7)
            {
                Lifetime = new ValueRange(0.7f, 1.2f),
                // Close in speed and born broad, so the puffs run together into one cloud
                // rather than a string of beads.
                Speed = new ValueRange(0.6f, 2.2f),
                Size = new ValueRange(size * 0.6f, size * 0.9f),
                StartRotation = new ValueRange(0f, 360f),
                Spin = new ValueRange(-60f, 60f),
                StartColor = new ColorRange(colour, colour * new Vector4(1.2f, 1.2f, 1.2f, 0.8f)),
                // Thick as it bursts, thinning as it spreads, so the biggest of it is the faintest.
                ColorOverLife = new Gradient(
                    new GradientKey(0f, Vector4.One),
                    new GradientKey(0.2f, new Vector4(1f, 1f, 1f, 0.8f)),
                    new GradientKey(0.6f, new Vector4(1.05f, 1.05f, 1.05f, 0.35f)),
                    new GradientKey(1f, new Vector4(1.1f, 1.1f, 1.1f, 0f))
                ),
                SizeOverLife = Curve.Smooth(0f, 0.7f, 1f, 2.2f),
                GravityModifier = -0.06f,
                Drag = 4.5f,
                Blend = ParticleBlend.Alpha,
                Shape = ParticleShape.Cone(35f, 0.02f),
                Sprite = EffectSheet.Sprite(EffectSheet.Smoke),
            }
        );
        return burst;
    }

    /// <summary>Blinks of light about the hit, there for a few frames and gone.</summary>
    private static void Glints(
        SceneObject root,
        string name,
        int count,
        ValueRange lifetime,
        ValueRange size,
        ColorRange colour,
        float spread
    ) =>
        BloodBursts.Layer(
            root,
            name,
            new ParticleSystem(burst: count)
            {
                Lifetime = lifetime,
                Speed = 0f,
                Size = size,
                StartColor = colour,
                ColorOverLife = Gradient.FadeOut(Vector4.One),
                Blend = ParticleBlend.Additive,
                Shape = ParticleShape.Sphere(spread),
                Sprite = EffectSheet.Sprite(EffectSheet.Soft),
            }
        );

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
