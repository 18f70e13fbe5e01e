using System.Numerics;
using _project.Pools;
using _project.Weapons.Effects;
using Cordon.Content.Guns;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Player.Handling;

/// <summary>The pooled pieces of a shot: a hot tracer streak, a short star of muzzle fire and a brass casing. Each returns itself.</summary>
public static class ShotEffects
{
    public static Template Tracer { get; } =
        new(
            "Tracer",
            () =>
            {
                var tracer = new SceneObject("Tracer");
                tracer.Add(new TracerFlight());
                tracer.Add(
                    new Trail
                    {
                        Lifetime = 0.05f,
                        MinVertexDistance = 0.2f,
                        Width = Curve.Linear(0f, 0.035f, 1f, 0f),
                        Color = Gradient.Between(
                            new Vector4(1f, 0.92f, 0.6f, 1f),
                            new Vector4(1f, 0.55f, 0.15f, 0f)
                        ),
                        MaxPoints = 32,
                    }
                );
                tracer.Add(new PooledDestroyByTime { LiveTimeSeconds = 0.35f });
                return tracer;
            }
        );

    /// <summary>Drawn on the held layer, so it sits on the muzzle of the gun in hand.</summary>
    public static Template MuzzleFlash(int layer) =>
        new(
            $"MuzzleFlash{layer}",
            () =>
            {
                var flash = new SceneObject("MuzzleFlash") { Layer = layer };
                flash.Add(
                    new ParticleSystem
                    {
                        Duration = 0.06f,
                        Looping = false,
                        Rate = 0f,
                        Bursts = [new ParticleBurst(0f, 7)],
                        Lifetime = new ValueRange(0.035f, 0.06f),
                        Speed = new ValueRange(0.6f, 1.6f),
                        Size = new ValueRange(0.03f, 0.065f),
                        StartRotation = new ValueRange(0f, 360f),
                        StartColor = new ColorRange(
                            new Vector4(1f, 0.95f, 0.7f, 1f),
                            new Vector4(1f, 0.6f, 0.2f, 1f)
                        ),
                        ColorOverLife = Gradient.FadeOut(Vector4.One),
                        SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.4f),
                        Shape = ParticleShape.Cone(18f),
                        Space = SimulationSpace.Local,
                        Blend = ParticleBlend.Additive,
                        MaxParticles = 16,
                    }
                );
                flash.Add(
                    new Halo
                    {
                        Color = Color.FromHex("#FFC468"),
                        Size = 0.07f,
                        Intensity = 0.9f,
                    }
                );
                flash.Add(new PooledDestroyByTime { LiveTimeSeconds = 0.07f });
                return flash;
            }
        );

    /// <summary>A casing of the gun's own round when it has one to show, else a short brass tube.</summary>
    public static Template Casing(Mesh? spent) =>
        new(
            $"Casing {spent?.Name ?? "brass"}",
            () =>
            {
                var casing = new SceneObject("Casing");
                casing.Add(
                    new MeshRenderer
                    {
                        SharedMesh = spent ?? Brass.Value,
                        Material = GunMaterials.Surface,
                    }
                );
                casing.Add(new BoxCollider { Size = new Vector3(0.012f, 0.012f, 0.03f) });
                casing.Add(new Rigidbody { Mass = 0.01f, AngularDrag = 0.5f });
                casing.Add(new PooledDestroyByTime { LiveTimeSeconds = 2.5f });
                return casing;
            }
        );

    private static readonly Lazy<Mesh> Brass = new(() =>
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(0.01f, 0.01f, 0.028f), Color.FromHex("#C89B3C"));
        return builder.Build("brass casing");
    });
}
