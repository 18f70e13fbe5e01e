/*
 * Builds three showpieces at fixed places: a fire with smoke and a light, a burst of sparks, and a
 * glowing point that circles with a trail. Add calls one helper for each, and a helper creates a
 * SceneObject, places it and then adds its components. No reference is kept, so the components run
 * by themselves from then on. Smoke and light hang under the fire's transform and share its tilt,
 * while the tracer gets its motion from Orbit.
 */
using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Lighting;

namespace Cordon.Workbench.Proving;

/// <summary>The proving ground's effects: a fire under its smoke, sparks off the red box, and a tracer's loop.</summary>
public static class ProvingEffects
{
    /// <summary>
    /// Each call creates a new set of objects, so a second call would stack another on the same
    /// spots.
    /// </summary>
    public static void Add()
    {
        AddFire(new Vector3(0.1f, 0f, 4.4f));
        AddSparks(new Vector3(3f, 1.22f, 1.5f));
        AddTracer(new Vector3(-0.9f, 2.3f, 4.5f));
    }

    private static void AddFire(Vector3 at)
    {
        var fire = new SceneObject("Fire");
        fire.Transform.Position = at;
        // The shapes send particles along their +z: stand the fire up.
        fire.Transform.Rotation = Rotation.Euler(-90f, 0, 0);
        // At 70 a second and at most 0.7 s of life, about 49 flames are alive at once, well under
        // the cap of 200. Raising rate or lifetime needs the cap checked again.
        fire.Add(
            new ParticleSystem
            {
                Rate = 70f,
                Lifetime = new ValueRange(0.35f, 0.7f),
                Speed = new ValueRange(0.8f, 1.6f),
                Size = new ValueRange(0.25f, 0.45f),
                StartRotation = new ValueRange(0f, 360f),
                StartColor = new ColorRange(
                    new Vector4(1f, 0.75f, 0.3f, 1f),
                    new Vector4(1f, 0.45f, 0.12f, 1f)
                ),
                ColorOverLife = new Gradient(
                    new GradientKey(0f, new Vector4(1f, 1f, 1f, 0.9f)),
                    new GradientKey(0.6f, new Vector4(1f, 0.6f, 0.4f, 0.6f)),
                    new GradientKey(1f, new Vector4(0.6f, 0.2f, 0.1f, 0f))
                ),
                SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.3f),
                Shape = ParticleShape.Cone(12f, 0.25f),
                Blend = ParticleBlend.Additive,
                MaxParticles = 200,
            }
        );
        var smoke = new SceneObject("Smoke", fire.Transform);
        // The parent's turn of -90 degrees about X points local +z up in the world, so this is
        // half a unit above the fire's foot, and the smoke needs no rotation of its own to rise.
        smoke.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        // The gradient starts at zero alpha and peaks at 15% of life, 0.33 to 0.48 s in, so puffs
        // fade in above the flames rather than pop. About 45 live at once (14 a second for up to
        // 3.2 s), under the cap of 80.
        smoke.Add(
            new ParticleSystem
            {
                Rate = 14f,
                Lifetime = new ValueRange(2.2f, 3.2f),
                Speed = new ValueRange(0.5f, 0.9f),
                Size = new ValueRange(0.6f, 0.9f),
                StartRotation = new ValueRange(0f, 360f),
                StartColor = new ColorRange(
                    new Vector4(0.42f, 0.4f, 0.42f, 0.7f),
                    new Vector4(0.55f, 0.52f, 0.52f, 0.55f)
                ),
                ColorOverLife = new Gradient(
                    new GradientKey(0f, new Vector4(1f, 1f, 1f, 0f)),
                    new GradientKey(0.15f, new Vector4(1f, 1f, 1f, 1f)),
                    new GradientKey(1f, new Vector4(1.2f, 1.2f, 1.3f, 0f))
                ),
                SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 2.4f),
                Shape = ParticleShape.Cone(18f, 0.2f),
                Space = SimulationSpace.World,
                MaxParticles = 80,
            }
        );
        var glow = new SceneObject("Fire light", fire.Transform);
        // Local z is height here too: the light hangs 0.6 above the fire's foot.
        glow.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        glow.Add(
            new Light
            {
                Color = Color.FromHex("#FF8A30"),
                Intensity = 1.3f,
                Range = 4f,
            }
        );
    }

    private static void AddSparks(Vector3 at)
    {
        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = at;
        sparks.Transform.Rotation = Rotation.Euler(-90f, 0, 0);
        // With a rate of zero, particles come only from the burst of 60 at the start of the 0.9 s
        // duration. The longest spark lives 0.8 s, so a burst has died out before that time is
        // over, and the cap of 120 has room for two.
        sparks.Add(
            new ParticleSystem
            {
                Duration = 0.9f,
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, 60)],
                Lifetime = new ValueRange(0.35f, 0.8f),
                Speed = new ValueRange(2.5f, 5.5f),
                Size = new ValueRange(0.035f, 0.06f),
                StartColor = new ColorRange(
                    new Vector4(1f, 0.95f, 0.7f, 1f),
                    new Vector4(1f, 0.7f, 0.3f, 1f)
                ),
                ColorOverLife = Gradient.FadeOut(Vector4.One),
                GravityModifier = 1f,
                Shape = ParticleShape.Cone(60f),
                Space = SimulationSpace.World,
                RenderMode = ParticleRenderMode.StretchedBillboard,
                LengthScale = 1f,
                SpeedScale = 0.035f,
                Blend = ParticleBlend.Additive,
                MaxParticles = 120,
            }
        );
    }

    private static void AddTracer(Vector3 at)
    {
        var tracer = new SceneObject("Tracer");
        // Orbit takes its centre from the position it finds in OnStart, so the tracer must be
        // placed before that; moved later, it would be pulled back to the old circle.
        tracer.Transform.Position = at;
        // One turn takes 1 / 0.7, about 1.43 s. Orbit scales the vertical swing by 0.6, so the
        // height varies by 0.42 either way, from 1.88 to 2.72 for a centre at 2.3.
        tracer.Add(new Orbit { Radius = 0.7f, Rate = 0.7f });
        // A lifetime of 0.6 s at 0.7 turns a second covers 0.42 of a turn, so the trail draws an
        // arc of about 151 degrees and not a closed ring. Width and alpha both run down to zero,
        // so its tail has no hard end.
        tracer.Add(
            new Trail
            {
                Lifetime = 0.6f,
                Width = Curve.Linear(0f, 0.14f, 1f, 0f),
                Color = Gradient.Between(
                    new Vector4(0.45f, 0.9f, 1f, 1f),
                    new Vector4(0.1f, 0.3f, 1f, 0f)
                ),
            }
        );
        // Sits on the moving object itself and so marks the bright head of the trail.
        tracer.Add(
            new Halo
            {
                Color = Color.FromHex("#8CE6FF"),
                Size = 0.3f,
                Intensity = 1.2f,
            }
        );
    }
}
