using System.Numerics;
using _project.Levels.DynamicParts;
using Cordon.Content.Sounds;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Lighting;
using Tarvibase.Sounds;

namespace Cordon.Content.Effects;

/// <summary>
/// A red barrel going up: a white flash, a fireball of rolling billows hot in its heart and sooty
/// at its rim, sparks and the drum's torn pieces thrown wide, and a pall of smoke that rolls up
/// after it and hangs on, the whole lighting the street orange for as long as it burns. Every
/// layer is on the one sheet, so the blast is a single draw; the smoke ends it.
/// </summary>
public static class BarrelBlast
{
    public static SceneObject Build()
    {
        var root = new SceneObject("BarrelFireball");
        // The flash: one bright instant, before the billows have grown to hide the barrel.
        Layer(
            root,
            "Flash",
            new ParticleSystem(burst: 2)
            {
                Lifetime = new ValueRange(0.08f, 0.14f),
                Speed = 0f,
                Size = new ValueRange(2.2f, 2.8f),
                StartColor = new ColorRange(
                    new Vector4(1f, 0.85f, 0.55f, 1f),
                    new Vector4(1f, 0.95f, 0.8f, 1f)
                ),
                ColorOverLife = Gradient.FadeOut(Vector4.One),
                SizeOverLife = Curve.Linear(0f, 0.7f, 1f, 1.2f),
                Blend = ParticleBlend.Additive,
                Shape = ParticleShape.Point,
                Sprite = EffectSheet.Sprite(EffectSheet.Soft),
            }
        );
        // The heart of the fire: a glow under the billows that burns down through yellow to red.
        Layer(
            root,
            "Core",
            new ParticleSystem(burst: 4)
            {
                Lifetime = new ValueRange(0.35f, 0.55f),
                Speed = new ValueRange(0.3f, 1f),
                Size = new ValueRange(1.1f, 1.6f),
                StartColor = new ColorRange(
                    new Vector4(1.6f, 1.15f, 0.55f, 1f),
                    new Vector4(1.8f, 1.45f, 0.9f, 1f)
                ),
                ColorOverLife = new Gradient(
                    new GradientKey(0f, new Vector4(1f, 1f, 1f, 1f)),
                    new GradientKey(0.5f, new Vector4(1f, 0.6f, 0.3f, 0.8f)),
                    new GradientKey(1f, new Vector4(0.6f, 0.15f, 0.05f, 0f))
                ),
                Drag = 3f,
                GravityModifier = -0.2f,
                Blend = ParticleBlend.Additive,
                Shape = ParticleShape.Sphere(0.3f),
                Sprite = EffectSheet.Sprite(EffectSheet.Soft),
            }
        );
        // Billows that burst out, are caught by the air and roll upward as they burn down to soot:
        // each laid over the next, with hot hearts and dark rims, so the ball has body and is not
        // one white glare.
        Layer(
            root,
            "Billows",
            new ParticleSystem(new ParticleBurst(0f, 18), new ParticleBurst(0.06f, 8))
            {
                Lifetime = new ValueRange(0.35f, 0.7f),
                Speed = new ValueRange(0.8f, 3.6f),
                Size = new ValueRange(0.7f, 1.3f),
                StartRotation = new ValueRange(0f, 360f),
                Spin = new ValueRange(-120f, 120f),
                StartColor = new ColorRange(
                    new Vector4(1f, 0.9f, 0.8f, 1f),
                    new Vector4(1f, 1f, 1f, 1f)
                ),
                ColorOverLife = new Gradient(
                    new GradientKey(0f, new Vector4(1.6f, 1.45f, 1.2f, 1f)),
                    new GradientKey(0.25f, new Vector4(1f, 0.8f, 0.65f, 1f)),
                    new GradientKey(0.55f, new Vector4(0.4f, 0.24f, 0.18f, 0.9f)),
                    new GradientKey(1f, new Vector4(0.16f, 0.13f, 0.12f, 0f))
                ),
                // Born big enough to overlap, so the ball is one mass from its first frame.
                SizeOverLife = Curve.Smooth(0f, 0.8f, 1f, 1.6f),
                Drag = 4.5f,
                GravityModifier = -0.35f,
                Shape = ParticleShape.Sphere(0.5f),
                Sprite = EffectSheet.Sprite(EffectSheet.Fireball),
            }
        );
        // Sparks flung out of the fire on long arcs, cooling to red glows as they fall, the last of
        // them skipping along the street; and a spray of short quick ones in the first instant.
        Layer(
            root,
            "Sparks",
            Sparks.Streaks(
                burst: 30,
                lifetime: new ValueRange(0.6f, 1.5f),
                speed: new ValueRange(6f, 14f),
                size: new ValueRange(0.06f, 0.1f),
                lengthScale: 1.5f,
                speedScale: 0.035f,
                gravity: 1.2f,
                drag: 0.9f,
                shape: ParticleShape.Sphere(0.3f)
            )
        )
            .Owner.Add(new FindsFloor());
        Layer(
            root,
            "Spray",
            Sparks.Streaks(
                burst: 24,
                lifetime: new ValueRange(0.15f, 0.4f),
                speed: new ValueRange(8f, 18f),
                size: new ValueRange(0.04f, 0.07f),
                lengthScale: 2f,
                speedScale: 0.03f,
                gravity: 1f,
                drag: 2f,
                shape: ParticleShape.Sphere(0.4f)
            )
        );
        // The drum's skin torn to pieces, some still red, tumbling on their arcs to the ground.
        Layer(
            root,
            "Debris",
            new ParticleSystem(burst: 18)
            {
                Lifetime = new ValueRange(0.8f, 1.4f),
                Speed = new ValueRange(4f, 9f),
                Size = new ValueRange(0.06f, 0.16f),
                StartRotation = new ValueRange(0f, 360f),
                Spin = new ValueRange(-900f, 900f),
                StartColor = new ColorRange(
                    new Vector4(0.35f, 0.32f, 0.3f, 1f),
                    new Vector4(1.4f, 0.3f, 0.2f, 1f)
                ),
                ColorOverLife = BloodBursts.Hold(Vector4.One, 0.8f),
                GravityModifier = 1.4f,
                Shape = ParticleShape.Cone(70f, 0.3f),
                Sprite = EffectSheet.Sprite(EffectSheet.Chip),
            },
            // Up out of the barrel, not along the ground.
            Rotation.Euler(-90f, 0f, 0f)
        );
        // The pall: a column of billows that the fire keeps sending up for a second, each lit
        // orange from beneath as it leaves the flames, then rising, spreading and darkening to
        // soot, so the column stands over the street and hangs on after everything else. Thrown
        // all at once as one cloud, it read as a single grey ball; of soft round puffs, as one
        // soft dark mass, so each is a heap of billows with a lit side and a shaded one.
        var smoke = Layer(
            root,
            "Smoke",
            new ParticleSystem(
                new ParticleBurst(0.06f, 5),
                new ParticleBurst(0.2f, 4),
                new ParticleBurst(0.4f, 3),
                new ParticleBurst(0.65f, 3),
                new ParticleBurst(0.95f, 3)
            )
            {
                Lifetime = new ValueRange(1.8f, 2.8f),
                Speed = new ValueRange(1.2f, 2.6f),
                Size = new ValueRange(0.6f, 1f),
                // Kept near upright, so every billow takes its light from above as the sky gives it.
                StartRotation = new ValueRange(-20f, 20f),
                Spin = new ValueRange(-12f, 12f),
                StartColor = new ColorRange(
                    new Vector4(0.3f, 0.27f, 0.25f, 0.8f),
                    new Vector4(0.4f, 0.36f, 0.33f, 0.7f)
                ),
                ColorOverLife = new Gradient(
                    new GradientKey(0f, new Vector4(2f, 1.2f, 0.7f, 0f)),
                    new GradientKey(0.08f, new Vector4(1.6f, 1.05f, 0.75f, 1f)),
                    new GradientKey(0.3f, new Vector4(0.9f, 0.9f, 0.9f, 0.95f)),
                    new GradientKey(0.7f, new Vector4(0.6f, 0.6f, 0.62f, 0.6f)),
                    new GradientKey(1f, new Vector4(0.5f, 0.5f, 0.52f, 0f))
                ),
                SizeOverLife = Curve.Smooth(0f, 0.6f, 1f, 2.8f),
                Drag = 0.9f,
                GravityModifier = -0.12f,
                Shape = ParticleShape.Cone(18f, 0.35f),
                Sprite = EffectSheet.Sprite(EffectSheet.Billows),
            },
            // Up out of the fire.
            Rotation.Euler(-90f, 0f, 0f)
        );
        var light = new SceneObject("Light", root.Transform);
        light.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        root.Add(
            new BlastLight
            {
                Light = light.Add(
                    new Light
                    {
                        Color = Color.FromHex("#FF8A3A"),
                        Range = 9f,
                        Intensity = 0f,
                    }
                ),
            }
        );
        root.Add(new ParticlesDynamicPart { ParticleSystem = smoke });
        root.Add(new SpawnSoundPlayer { SoundGroup = WorldSoundLibrary.Blast });
        return root;
    }

    /// <summary>One layer of the blast half a metre up, where the barrel's middle was: a one-off burst on the sheet.</summary>
    private static ParticleSystem Layer(
        SceneObject root,
        string name,
        ParticleSystem system,
        Quaternion? turn = null
    )
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        obj.Transform.LocalRotation = turn ?? Quaternion.Identity;
        return obj.Add(system);
    }
}
