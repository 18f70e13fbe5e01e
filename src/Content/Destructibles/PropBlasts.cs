using System.Numerics;
using _project.Levels.Destructibles;
using _project.Levels.DynamicParts;
using Cordon.Content.Guns;
using Cordon.Content.Sounds;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Physics;
using Tarvibase.Sounds;

namespace Cordon.Content.Destructibles;

/// <summary>The red barrel's blast: what it reaches and how hard, and the fireball it leaves.</summary>
public static class PropBlasts
{
    /// <summary>
    /// Five metres of reach that fall off to nothing at the edge: a zombie beside the barrel dies
    /// whole, one at the edge loses little. Props are pushed gently, or their pieces would leave the street.
    /// </summary>
    public static PropsExplosionConfig Barrel { get; } =
        new()
        {
            ImpactRadius = 5f,
            ImpactLayerMask = LayerMask.Of(GunConfigs.DedidiLayer, GunConfigs.PropsLayer),
            IsScaleDamageByDistance = true,
            DamageAmountData = new() { BaseAmount = 240f },
            ImpactForceMode = ForceMode.Impulse,
            ImpactForceRadius = 6f,
            ImpactForce = 18f,
            ImpactMultipliers = [new(LayerMask.Of(GunConfigs.PropsLayer), 2.5f)],
        };

    /// <summary>A flash of flame, sparks thrown wide and smoke that hangs on; it ends with the smoke.</summary>
    public static Template Fireball { get; } = new("BarrelFireball", BuildFireball);

    private static SceneObject BuildFireball()
    {
        var root = new SceneObject("BarrelFireball");
        Burst(
            root,
            "Flame",
            new ParticleSystem
            {
                Looping = false,
                Duration = 0.1f,
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, 60)],
                Lifetime = new ValueRange(0.45f, 0.9f),
                Speed = new ValueRange(1f, 3.5f),
                Size = new ValueRange(1f, 2f),
                StartColor = new ColorRange(
                    new Vector4(1f, 0.55f, 0.12f, 1f),
                    new Vector4(1f, 0.85f, 0.4f, 1f)
                ),
                ColorOverLife = new Gradient(
                    new GradientKey(0f, new Vector4(1f, 0.9f, 0.55f, 1f)),
                    new GradientKey(0.4f, new Vector4(1f, 0.45f, 0.1f, 0.9f)),
                    new GradientKey(1f, new Vector4(0.4f, 0.1f, 0.02f, 0f))
                ),
                SizeOverLife = Curve.Smooth(0f, 0.6f, 1f, 1.6f),
                GravityModifier = -0.3f,
                Blend = ParticleBlend.Additive,
                Space = SimulationSpace.World,
                Shape = ParticleShape.Sphere(0.4f),
                MaxParticles = 60,
            }
        );
        Burst(
            root,
            "Sparks",
            new ParticleSystem
            {
                Looping = false,
                Duration = 0.1f,
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, 36)],
                Lifetime = new ValueRange(0.5f, 1.1f),
                Speed = new ValueRange(6f, 13f),
                Size = new ValueRange(0.04f, 0.08f),
                StartColor = new ColorRange(
                    new Vector4(1f, 0.8f, 0.4f, 1f),
                    new Vector4(1f, 0.95f, 0.7f, 1f)
                ),
                ColorOverLife = Gradient.FadeOut(new Vector4(1f, 0.5f, 0.15f, 1f)),
                GravityModifier = 1f,
                Blend = ParticleBlend.Additive,
                RenderMode = ParticleRenderMode.StretchedBillboard,
                SpeedScale = 0.03f,
                Space = SimulationSpace.World,
                Shape = ParticleShape.Sphere(0.3f),
                MaxParticles = 36,
            }
        );
        var smoke = Burst(
            root,
            "Smoke",
            new ParticleSystem
            {
                Looping = false,
                Duration = 0.4f,
                Rate = 0f,
                Bursts = [new ParticleBurst(0.3f, 18)],
                Lifetime = new ValueRange(1.6f, 2.6f),
                Speed = new ValueRange(0.6f, 1.8f),
                Size = new ValueRange(1f, 1.8f),
                StartColor = new ColorRange(
                    new Vector4(0.22f, 0.2f, 0.18f, 0.6f),
                    new Vector4(0.36f, 0.33f, 0.3f, 0.5f)
                ),
                ColorOverLife = Gradient.FadeOut(new Vector4(0.3f, 0.28f, 0.26f, 0.55f)),
                SizeOverLife = Curve.Smooth(0f, 0.8f, 1f, 2.4f),
                GravityModifier = -0.15f,
                Blend = ParticleBlend.Alpha,
                Space = SimulationSpace.World,
                Shape = ParticleShape.Sphere(0.5f),
                MaxParticles = 18,
            }
        );
        root.Add(new ParticlesDynamicPart { ParticleSystem = smoke });
        root.Add(new SpawnSoundPlayer { SoundGroup = WorldSoundLibrary.Blast });
        return root;
    }

    private static ParticleSystem Burst(SceneObject root, string name, ParticleSystem system)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        return obj.Add(system);
    }
}
