using System.Numerics;
using _project.Pools;
using _project.Weapons.Effects;
using Cordon.Content.Guns;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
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
                        // A glowing streak of even width that keeps some light to its tail: the
                        // tail is the part near the gun the eye sees, where the head is lost
                        // among the zombies; tapered to nothing there, the tracer never showed.
                        Lifetime = 0.08f,
                        MinVertexDistance = 0.2f,
                        Width = Curve.Linear(0f, 0.03f, 1f, 0.018f),
                        Color = Gradient.Between(
                            new Vector4(1f, 0.92f, 0.6f, 1f),
                            new Vector4(1f, 0.55f, 0.15f, 0.4f)
                        ),
                        Blend = ParticleBlend.Additive,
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
                // The star and the tongue give the flash its shape; the sparks only scatter from it.
                var shape = new SceneObject("Flame", flash.Transform) { Layer = layer };
                shape.Add(
                    new MeshRenderer { SharedMesh = FlashStar.Value, Material = FlashFire.Value }
                );
                flash.Add(
                    new Halo
                    {
                        Color = Color.FromHex("#FFA040"),
                        Size = 0.18f,
                        Intensity = 0.7f,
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

    /// <summary>A bottlenecked brass case with its rim, lying along z, its mouth dark with soot.</summary>
    private static readonly Lazy<Mesh> Brass = new(() =>
    {
        var brass = Color.FromHex("#C89B3C");
        var rim = Color.FromHex("#A27A2C");
        return RoundMesh.Build(
            "brass casing",
            new(-0.014f, -0.0125f, 0.0062f, rim),
            new(-0.0125f, -0.0115f, 0.0048f, rim),
            new(-0.0115f, 0.007f, 0.0057f, brass, Rings: 2),
            new(0.007f, 0.0095f, 0.0050f, brass),
            new(0.0095f, 0.014f, 0.0041f, brass),
            new(0.014f, 0.0142f, 0.0033f, Color.FromHex("#2E2414"))
        );
    });

    /// <summary>
    /// Eight sharp petals across the bore, long and short in turn, and a tongue of fire thrown along
    /// it: a white-yellow heart going orange to nothing at the tips. Blended by alpha, not added, so
    /// it stays yellow over a blue dress or a dark wall instead of washing out to a pale smear.
    /// </summary>
    private static readonly Lazy<Mesh> FlashStar = new(() =>
    {
        var builder = new MeshBuilder();
        var heart = new Color(1f, 0.98f, 0.82f, 1f);
        var flame = new Color(1f, 0.8f, 0.24f, 1f);
        var tip = new Color(1f, 0.4f, 0.05f, 0.15f);
        float[] reach = [0.16f, 0.075f, 0.13f, 0.085f, 0.17f, 0.07f, 0.14f, 0.09f];
        var centre = builder.AddVertex(Vector3.Zero, -Vector3.UnitZ, new Vector2(0.5f), heart);
        for (var i = 0; i < reach.Length; i++)
        {
            var angle = i / (float)reach.Length * MathF.Tau + 0.3f;
            var side = 0.5f * MathF.Tau / reach.Length;
            var point = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0.25f) * reach[i];
            var left = new Vector3(MathF.Cos(angle - side), MathF.Sin(angle - side), 0f) * 0.04f;
            var right = new Vector3(MathF.Cos(angle + side), MathF.Sin(angle + side), 0f) * 0.04f;
            // Halfway out the petal is still solid flame, so it reads as a spike, not a haze.
            var middle = builder.AddVertex(point * 0.6f, -Vector3.UnitZ, Vector2.Zero, flame);
            var a = builder.AddVertex(left, -Vector3.UnitZ, Vector2.Zero, heart);
            var b = builder.AddVertex(point, -Vector3.UnitZ, Vector2.Zero, tip);
            var c = builder.AddVertex(right, -Vector3.UnitZ, Vector2.Zero, heart);
            builder.AddTriangle(centre, a, middle);
            builder.AddTriangle(centre, middle, c);
            builder.AddTriangle(a, b, middle);
            builder.AddTriangle(middle, b, c);
        }
        // The tongue: two crossed diamonds along the bore, widest near the muzzle.
        for (var i = 0; i < 2; i++)
        {
            var across = i == 0 ? Vector3.UnitX : Vector3.UnitY;
            var normal = i == 0 ? Vector3.UnitY : Vector3.UnitX;
            var root = builder.AddVertex(Vector3.Zero, normal, Vector2.Zero, heart);
            var l = builder.AddVertex(
                across * 0.04f + Vector3.UnitZ * 0.05f,
                normal,
                Vector2.Zero,
                flame
            );
            var r = builder.AddVertex(
                -across * 0.04f + Vector3.UnitZ * 0.05f,
                normal,
                Vector2.Zero,
                flame
            );
            var end = builder.AddVertex(Vector3.UnitZ * 0.26f, normal, Vector2.Zero, tip);
            builder.AddTriangle(root, l, end);
            builder.AddTriangle(root, end, r);
        }
        return builder.Build("muzzle flash");
    });

    private static readonly Lazy<Material> FlashFire = new(() =>
        new Material("Muzzle fire")
        {
            Shading = Shading.Unlit,
            Blend = Blend.Transparent,
            DoubleSided = true,
            Fogged = false,
        }
    );
}
