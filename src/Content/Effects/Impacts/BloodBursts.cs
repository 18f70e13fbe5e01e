using System.Numerics;
using _project.Damage.Effects;
using _project.Pools;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;

namespace Cordon.Content.Effects;

/// <summary>
/// Blood thrown out of a zombie along the hit's normal (the effect's +z): a spray for a hit, a
/// gush for a torn-off limb, a spurt at death and a cloud of flesh and blood when a fat one
/// bursts, each staining the ground and the wall behind in its measure, and running down that
/// wall more or less surely. A spray is drops of every size drawn out along their flight, finer
/// droplets round them, a dark wet clot at the wound and a red mist that hangs a moment: one size
/// of soft dot read as confetti. Each goes back to its pool once its last drop has fallen.
/// </summary>
public static class BloodBursts
{
    // Brighter in flight than the stains' maroon, where the drops catch the light: the drops'
    // own shading darkens it again at their rims, and a maroon spray on a dark suit at fight
    // distance is no spray at all.
    private static readonly Vector4 Red = new(0.85f, 0.08f, 0.08f, 1f);
    private static readonly Vector4 Dark = new(0.5f, 0.04f, 0.045f, 1f);
    private static readonly Vector4 Clot = new(0.45f, 0.03f, 0.035f, 1f);

    // Over 1, for the smoke tile's grey brings it down to a blood red.
    private static readonly Vector4 Mist = new(1.15f, 0.1f, 0.1f, 0.6f);
    private static readonly Vector4 Flesh = new(0.62f, 0.13f, 0.11f, 1f);

    public static Template Hit { get; } =
        new(
            "BloodHit",
            () => Build("BloodHit", new Spray(14, 3f, 0.06f, 28f, 3, 0.25f, 0.7f, 0), 0.8f, 0.3f)
        );

    public static Template Separate { get; } =
        new(
            "BloodSeparate",
            () => Build("BloodSeparate", new Spray(30, 4f, 0.07f, 40f, 5, 0.3f, 0.9f, 5), 1.3f, 1f)
        );

    public static Template Die { get; } =
        new(
            "BloodDie",
            () => Build("BloodDie", new Spray(22, 3.5f, 0.065f, 35f, 4, 0.28f, 0.9f, 0), 1.1f, 1f)
        );

    public static Template BodyExplosion { get; } =
        new(
            "BloodBodyExplosion",
            () =>
                Build(
                    "BloodBodyExplosion",
                    new Spray(70, 6f, 0.1f, 170f, 14, 0.6f, 1.6f, 22),
                    2.4f,
                    1f
                )
        );

    public static IReadOnlyList<EffectConfig> Configs { get; } =
    [
        // A barrel in a crowd sprays a hit on every part in reach, close to three hundred, a
        // frame's worth at a time, and the first sprays are still falling when the last go out: a
        // pool a frame's worth deep made the rest new in the frames straight after the blast,
        // hundreds of kilobytes a frame.
        Config(EEffectType.DEDIDI_HIT, Hit, preload: 6 * FXManager.HitEffectsPerFrame),
        // A blast's score of deaths and torn limbs.
        Config(EEffectType.DEDIDI_PART_SEPARATE, Separate, preload: 12),
        Config(EEffectType.DEDIDI_DIE, Die, preload: 12),
        Config(EEffectType.DEDIDI_BODY_EXPLOSION, BodyExplosion, preload: 1),
    ];

    private static EffectConfig Config(EEffectType type, Template template, int preload) =>
        new()
        {
            Type = type,
            Templates = [template],
            EffectPoolConfig = new() { Preload = preload },
        };

    /// <summary>
    /// How much blood: drops, their fastest speed, the biggest drop, the cone they leave in, mist
    /// puffs, their size and how long the longest hangs, and gobbets of flesh thrown in arcs.
    /// </summary>
    private readonly record struct Spray(
        int Drops,
        float Speed,
        float Size,
        float Spread,
        int Puffs,
        float PuffSize,
        float Hang,
        int Gobbets
    );

    private static SceneObject Build(string name, Spray spray, float stain, float drips)
    {
        // The big drops fall longest, so they are the root whose end sends the burst home.
        var root = Burst(
            name,
            new ParticleSystem(burst: spray.Drops)
            {
                Lifetime = new ValueRange(0.5f, 0.95f),
                Speed = new ValueRange(spray.Speed * 0.3f, spray.Speed),
                Size = new ValueRange(spray.Size * 0.3f, spray.Size),
                StartColor = new ColorRange(Dark, Red),
                ColorOverLife = Hold(Vector4.One, 0.7f),
                GravityModifier = 1f,
                Drag = 0.6f,
                Shape = ParticleShape.Cone(spray.Spread, 0.03f),
                RenderMode = ParticleRenderMode.StretchedBillboard,
                LengthScale = 1.2f,
                SpeedScale = 0.025f,
                Sprite = EffectSheet.Sprite(EffectSheet.Streak),
            }
        );
        // Droplets too fine to stretch, thrown wider and faster, slowed sooner by the air.
        Layer(
            root,
            "Droplets",
            new ParticleSystem(burst: spray.Drops)
            {
                Lifetime = new ValueRange(0.3f, 0.6f),
                Speed = new ValueRange(spray.Speed * 0.4f, spray.Speed * 1.3f),
                Size = new ValueRange(spray.Size * 0.15f, spray.Size * 0.35f),
                StartColor = new ColorRange(Dark, Red),
                ColorOverLife = Hold(Vector4.One, 0.6f),
                GravityModifier = 1f,
                Drag = 2f,
                Shape = ParticleShape.Cone(spray.Spread * 1.3f, 0.03f),
                Sprite = EffectSheet.Sprite(EffectSheet.Drop),
            }
        );
        // The clot at the wound, there a blink and gone.
        Layer(
            root,
            "Clot",
            new ParticleSystem(burst: 2)
            {
                Lifetime = new ValueRange(0.15f, 0.3f),
                Speed = new ValueRange(0.1f, 0.4f),
                Size = new ValueRange(spray.Size * 1.6f, spray.Size * 2.6f),
                StartRotation = new ValueRange(0f, 360f),
                StartColor = new ColorRange(Clot, Dark),
                ColorOverLife = Hold(Vector4.One, 0.5f),
                SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 1.2f),
                Shape = ParticleShape.Cone(20f, 0.01f),
                Sprite = EffectSheet.Sprite(EffectSheet.Chunk),
            }
        );
        // A mist that swells and hangs where the spray left: what still says blood after the drops
        // are past seeing.
        Layer(
            root,
            "Mist",
            new ParticleSystem(burst: spray.Puffs)
            {
                Lifetime = new ValueRange(spray.Hang * 0.55f, spray.Hang),
                Speed = new ValueRange(0.4f, spray.Speed * 0.6f),
                Size = new ValueRange(spray.PuffSize * 0.6f, spray.PuffSize),
                StartRotation = new ValueRange(0f, 360f),
                StartColor = new ColorRange(Mist * new Vector4(0.55f, 0.55f, 0.55f, 1f), Mist),
                ColorOverLife = Gradient.FadeOut(Vector4.One),
                SizeOverLife = Curve.Smooth(0f, 0.6f, 1f, 1.8f),
                GravityModifier = 0.05f,
                Drag = 4f,
                Shape = ParticleShape.Cone(spray.Spread, 0.03f),
                Sprite = EffectSheet.Sprite(EffectSheet.Smoke),
            }
        );
        if (spray.Gobbets > 0)
            // Flesh torn loose, tumbling on high arcs and falling back past the blood.
            Layer(
                root,
                "Gobbets",
                new ParticleSystem(burst: spray.Gobbets)
                {
                    Lifetime = new ValueRange(0.6f, 0.95f),
                    Speed = new ValueRange(spray.Speed * 0.4f, spray.Speed * 0.9f),
                    Size = new ValueRange(spray.Size * 0.5f, spray.Size * 1.3f),
                    StartRotation = new ValueRange(0f, 360f),
                    Spin = new ValueRange(-540f, 540f),
                    StartColor = new ColorRange(Flesh * new Vector4(0.6f, 0.6f, 0.6f, 1f), Flesh),
                    ColorOverLife = Hold(Vector4.One, 0.8f),
                    GravityModifier = 1.3f,
                    Shape = ParticleShape.Cone(spray.Spread * 0.6f, 0.05f),
                    Sprite = EffectSheet.Sprite(EffectSheet.Chunk),
                }
            );
        root.Add(new BloodStains { GroundSize = stain, DripChance = drips });
        return root;
    }

    /// <summary>Full colour until <paramref name="until"/> of the life, then fading out: drops stay wet to the end.</summary>
    public static Gradient Hold(Vector4 colour, float until) =>
        new(
            new GradientKey(0f, colour),
            new GradientKey(until, colour),
            new GradientKey(1f, colour with { W = 0f })
        );

    /// <summary>
    /// A one-off burst's root with its first layer, which goes back to its pool once that
    /// layer's particles have all died: so the first layer is the one that lasts longest.
    /// </summary>
    public static SceneObject Burst(string name, ParticleSystem system)
    {
        var root = new SceneObject(name);
        root.Add(system);
        root.Add(new PooledParticles());
        return root;
    }

    /// <summary>Another layer of a burst, in the same place and turned the same way.</summary>
    public static ParticleSystem Layer(SceneObject root, string name, ParticleSystem system) =>
        new SceneObject(name, root.Transform).Add(system);
}
