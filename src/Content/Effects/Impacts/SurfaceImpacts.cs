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
                Dusty(
                    "ImpactConcrete",
                    new Vector4(0.88f, 0.84f, 0.78f, 0.7f),
                    0.4f,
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
                )
        );

    /// <summary>
    /// A spray of hot streaks, not dots, for a spark is seen as the line it draws in a frame:
    /// thrown off fast, slowed by the air and bent down on their arcs, they shorten as they slow
    /// and cool from white through orange to a red glow before they go. Most are quick and short;
    /// a few slower, heavier ones fall the whole way and skip off the ground, and they outlive
    /// the spray, so they root the burst. A blink of light at the hit marks where they came from
    /// across the street.
    /// </summary>
    public static Template Metal { get; } =
        new(
            "ImpactMetal",
            () =>
            {
                var root = BloodBursts.Burst(
                    "ImpactMetal",
                    Sparks.Streaks(
                        burst: 5,
                        lifetime: new ValueRange(0.7f, 1.1f),
                        speed: new ValueRange(1.5f, 3.5f),
                        size: new ValueRange(0.035f, 0.05f),
                        lengthScale: 1.5f,
                        speedScale: 0.03f,
                        gravity: 1.4f,
                        drag: 0.4f,
                        shape: ParticleShape.Cone(60f, 0.02f)
                    )
                );
                root.Add(new FindsFloor());
                BloodBursts.Layer(
                    root,
                    "Spray",
                    Sparks.Streaks(
                        burst: 22,
                        lifetime: new ValueRange(0.15f, 0.5f),
                        speed: new ValueRange(3f, 10f),
                        size: new ValueRange(0.03f, 0.07f),
                        lengthScale: 2f,
                        speedScale: 0.025f,
                        gravity: 1.2f,
                        drag: 1.5f,
                        shape: ParticleShape.Cone(65f, 0.02f)
                    )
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
    /// Splinters of pale fresh wood, which shows inside the darkest plank, long and pointed and
    /// tumbling so they flash as they turn, in a cloud of warm sawdust with its specks: thrown as
    /// soft streaks in a thin haze, a hit on a crate or a door was gone before it was seen.
    /// </summary>
    public static Template Wood { get; } =
        new(
            "ImpactWood",
            () =>
                Dusty(
                    "ImpactWood",
                    new Vector4(0.95f, 0.76f, 0.52f, 0.72f),
                    0.34f,
                    new ParticleSystem(burst: 14)
                    {
                        Lifetime = new ValueRange(0.45f, 0.85f),
                        Speed = new ValueRange(1.8f, 4.5f),
                        Size = new ValueRange(0.05f, 0.11f),
                        StartRotation = new ValueRange(0f, 360f),
                        Spin = new ValueRange(-1100f, 1100f),
                        // Over 1, for the splinter's own grey and darker edge bring it down.
                        StartColor = new ColorRange(
                            new Vector4(0.95f, 0.78f, 0.56f, 1f),
                            new Vector4(1.3f, 1.16f, 0.92f, 1f)
                        ),
                        ColorOverLife = BloodBursts.Hold(Vector4.One, 0.75f),
                        GravityModifier = 1.4f,
                        Drag = 0.5f,
                        Shape = ParticleShape.Cone(45f, 0.03f),
                        Sprite = EffectSheet.Sprite(EffectSheet.Splinter),
                    }
                )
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
    /// A burst of dust round the grit: grit alone read as a few specks at fighting range, and one
    /// cloud of puffs all thrown alike read as a single small ball. The puffs fan out along the
    /// hit at speeds far apart, so the slow ones stay at the wall while the fast ones carry the
    /// burst out; the air stops them within a hand's breadth to an arm's length, and they rise,
    /// spread and thin, the furthest the faintest. They swell at once and then hardly more, so
    /// within a few frames the cloud stands as wide as a walker's chest, lit on its top, and is
    /// gone within the second: swelling slowly to that size, it was still a fist when the eye
    /// caught it from across the street. A thick puff at the hit and specks of grit thrown past
    /// the cloud give it a heart and an edge. The dust outlives the rest and so roots the burst:
    /// its end is what sends the burst back to its pool.
    /// </summary>
    private static SceneObject Dusty(string name, Vector4 colour, float size, ParticleSystem grit)
    {
        var root = BloodBursts.Burst(
            name,
            new ParticleSystem(burst: 8)
            {
                Lifetime = new ValueRange(0.6f, 1f),
                Speed = new ValueRange(0.8f, 4f),
                Size = new ValueRange(size * 0.8f, size * 1.15f),
                StartRotation = new ValueRange(0f, 360f),
                Spin = new ValueRange(-60f, 60f),
                StartColor = new ColorRange(
                    colour * new Vector4(1.1f, 1.1f, 1.1f, 0.85f),
                    colour * new Vector4(1.3f, 1.28f, 1.24f, 0.6f)
                ),
                // Thick as it bursts, thinning as it spreads, so the biggest of it is the faintest.
                ColorOverLife = new Gradient(
                    new GradientKey(0f, Vector4.One),
                    new GradientKey(0.2f, new Vector4(1f, 1f, 1f, 0.85f)),
                    new GradientKey(0.55f, new Vector4(1.05f, 1.05f, 1.05f, 0.35f)),
                    new GradientKey(1f, new Vector4(1.1f, 1.1f, 1.1f, 0f))
                ),
                SizeOverLife = Swell(0.6f, 3f),
                GravityModifier = -0.1f,
                Drag = 4f,
                Blend = ParticleBlend.Alpha,
                Shape = ParticleShape.Cone(55f, 0.03f),
                Sprite = EffectSheet.Sprite(EffectSheet.Smoke),
            }
        );
        BloodBursts.Layer(
            root,
            "Puff",
            new ParticleSystem(burst: 2)
            {
                Lifetime = new ValueRange(0.3f, 0.5f),
                Speed = new ValueRange(0.3f, 0.9f),
                Size = new ValueRange(size * 0.9f, size * 1.2f),
                StartRotation = new ValueRange(0f, 360f),
                StartColor = new ColorRange(
                    colour * new Vector4(1.1f, 1.1f, 1.1f, 1f),
                    colour * new Vector4(1.25f, 1.25f, 1.25f, 1f)
                ),
                ColorOverLife = Gradient.FadeOut(Vector4.One),
                SizeOverLife = Swell(0.7f, 2f),
                Drag = 4f,
                Blend = ParticleBlend.Alpha,
                Shape = ParticleShape.Cone(20f, 0.02f),
                Sprite = EffectSheet.Sprite(EffectSheet.Smoke),
            }
        );
        BloodBursts.Layer(
            root,
            "Specks",
            new ParticleSystem(burst: 10)
            {
                Lifetime = new ValueRange(0.4f, 0.8f),
                Speed = new ValueRange(2.5f, 6f),
                Size = new ValueRange(0.012f, 0.024f),
                StartRotation = new ValueRange(0f, 360f),
                Spin = new ValueRange(-720f, 720f),
                StartColor = new ColorRange(
                    // Over 1, for the chip's own dull grey darkens them.
                    colour * new Vector4(1f, 1f, 1f, 1f / colour.W),
                    colour * new Vector4(2f, 2f, 2f, 1f / colour.W)
                ),
                ColorOverLife = BloodBursts.Hold(Vector4.One, 0.7f),
                GravityModifier = 1.1f,
                Drag = 0.6f,
                Shape = ParticleShape.Cone(70f, 0.03f),
                Sprite = EffectSheet.Sprite(EffectSheet.Chip),
            }
        );
        BloodBursts.Layer(root, "Grit", grit);
        return root;
    }

    /// <summary>Grows fast at first and settles: how dust thrown into still air spreads.</summary>
    private static Curve Swell(float from, float to) =>
        new(new CurveKey(0f, from, 0f, (to - from) * 2.6f), new CurveKey(1f, to));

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
