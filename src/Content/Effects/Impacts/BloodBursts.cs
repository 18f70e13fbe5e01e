using System.Numerics;
using _project.Damage.Effects;
using _project.Pools;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;

namespace Cordon.Content.Effects;

/// <summary>
/// Blood thrown out of a zombie along the hit's normal (the effect's +z): a spray for a hit, a
/// gush for a torn-off limb, a spurt at death and a cloud when a fat one bursts, each staining the
/// ground and the wall behind in its measure, and running down that wall more or less surely. Each goes back to its pool once its last drop has fallen.
/// </summary>
public static class BloodBursts
{
    // The stains' maroon, a little brighter in flight where the drops catch the light.
    private static readonly Vector4 Red = new(0.5f, 0.065f, 0.075f, 1f);
    private static readonly Vector4 Dark = new(0.27f, 0.035f, 0.04f, 1f);

    public static Template Hit { get; } =
        new("BloodHit", () => Build("BloodHit", 18, 2.5f, 0.09f, 30f, 0.8f, 0.3f));

    public static Template Separate { get; } =
        new("BloodSeparate", () => Build("BloodSeparate", 40, 3.5f, 0.13f, 40f, 1.3f, 1f));

    public static Template Die { get; } =
        new("BloodDie", () => Build("BloodDie", 28, 3f, 0.11f, 35f, 1.1f, 1f));

    public static Template BodyExplosion { get; } =
        new("BloodBodyExplosion", () => Build("BloodBodyExplosion", 120, 6f, 0.2f, 180f, 2.4f, 1f));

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

    private static SceneObject Build(
        string name,
        int drops,
        float speed,
        float size,
        float spread,
        float stain,
        float drips
    )
    {
        var burst = Burst(
            name,
            drops,
            speed,
            size,
            spread,
            new ColorRange(Dark, Red),
            Red,
            ParticleBlend.Alpha,
            1f
        );
        burst.Add(new BloodStains { GroundSize = stain, DripChance = drips });
        return burst;
    }

    /// <summary>One throw of particles along +z that falls, fades and returns to its pool.</summary>
    public static SceneObject Burst(
        string name,
        int drops,
        float speed,
        float size,
        float spread,
        ColorRange colors,
        Vector4 fade,
        ParticleBlend blend,
        float gravity
    )
    {
        var root = new SceneObject(name);
        root.Add(
            new ParticleSystem
            {
                Looping = false,
                Duration = 0.1f,
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, drops)],
                Lifetime = new ValueRange(0.35f, 0.7f),
                Speed = new ValueRange(speed * 0.4f, speed),
                Size = new ValueRange(size * 0.5f, size),
                StartColor = colors,
                ColorOverLife = Gradient.FadeOut(fade),
                Blend = blend,
                SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.4f),
                GravityModifier = gravity,
                Space = SimulationSpace.World,
                Shape = ParticleShape.Cone(spread, 0.03f),
                MaxParticles = drops,
            }
        );
        root.Add(new PooledParticles());
        return root;
    }
}
