using System.Numerics;
using _project.Pools;
using _project.Weapons.Effects;
using Cordon.Content.Effects;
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

    /// <summary>
    /// Drawn on the held layer, so it sits on the muzzle of the gun in hand: a white-hot star for
    /// a few frames, sparks thrown out of it and a little smoke left hanging where it was.
    /// </summary>
    public static Template MuzzleFlash(int layer) =>
        new(
            $"MuzzleFlash{layer}",
            () =>
            {
                var flash = new SceneObject("MuzzleFlash") { Layer = layer };
                // Thin hot streaks flung ahead out of the star, left behind as the gun kicks:
                // round blobs the size of the petals were lost in the star they came out of.
                flash.Add(
                    new ParticleSystem(burst: 8)
                    {
                        Lifetime = new ValueRange(0.1f, 0.24f),
                        Speed = new ValueRange(3f, 7f),
                        Size = new ValueRange(0.007f, 0.013f),
                        StartColor = new ColorRange(
                            new Vector4(1.5f, 1.35f, 1f, 1f),
                            new Vector4(1.5f, 1f, 0.5f, 1f)
                        ),
                        ColorOverLife = Sparks.Cooling,
                        GravityModifier = 0.8f,
                        Drag = 2f,
                        RenderMode = ParticleRenderMode.StretchedBillboard,
                        LengthScale = 1f,
                        SpeedScale = 0.03f,
                        Shape = ParticleShape.Cone(42f),
                        Blend = ParticleBlend.Additive,
                    }
                );
                // The star and the tongue give the flash its shape; the sparks only scatter from it.
                var flame = new SceneObject("Flame", flash.Transform) { Layer = layer };
                flame.Add(
                    new MeshRenderer { SharedMesh = FlashStar.Value, Material = FlashFire.Value }
                );
                // The glow stands a little ahead, beyond the star's middle, where the sparks and
                // the smoke are, so the three are drawn together behind the star in one go.
                var glow = new SceneObject("Glow", flame.Transform) { Layer = layer };
                glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f);
                // Small and deep orange: wider and paler, it laid a haze over a walker up close.
                glow.Add(
                    new Halo
                    {
                        Color = Color.FromHex("#FF8C30"),
                        Size = 0.13f,
                        Intensity = 1f,
                    }
                );
                // Puffed a little ahead of the muzzle, where the gas spreads: left at the muzzle,
                // the smoke sorted in front of the star, apart from its sparks, and took a draw of
                // its own.
                var smoke = new SceneObject("Smoke", flash.Transform) { Layer = layer };
                smoke.Transform.LocalPosition = new Vector3(0f, 0f, 0.12f);
                smoke.Add(MuzzleSmoke());
                flash.Add(new FlameFor { Flame = flame, Seconds = FlameSeconds });
                flash.Add(new PooledDestroyByTime { LiveTimeSeconds = 0.5f });
                return flash;
            }
        );

    /// <summary>How long a shot's flame shows: four or five frames, a flash and no more.</summary>
    private const float FlameSeconds = 0.075f;

    /// <summary>
    /// A few grey puffs swelling and thinning where the flame was, left in the street as the gun
    /// moves on: with the flame alone, a burst lit the muzzle and left nothing in the air. Faint,
    /// since aimed it hangs over the crosshair through a whole burst. Added, not blended, so it
    /// joins the sparks' and the glow's draw.
    /// </summary>
    private static ParticleSystem MuzzleSmoke() =>
        new(burst: 3)
        {
            Lifetime = new ValueRange(0.3f, 0.45f),
            Speed = new ValueRange(0.2f, 0.5f),
            Size = new ValueRange(0.07f, 0.11f),
            StartRotation = new ValueRange(0f, 360f),
            StartColor = new ColorRange(
                new Vector4(0.5f, 0.48f, 0.46f, 0.36f),
                new Vector4(0.62f, 0.58f, 0.54f, 0.28f)
            ),
            ColorOverLife = Gradient.FadeOut(Vector4.One),
            SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 2f),
            Shape = ParticleShape.Cone(30f, 0.01f),
            Blend = ParticleBlend.Additive,
        };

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
    /// Eight sharp petals across the bore, long and short in turn, the same again in two planes
    /// along it, and a tongue of fire thrown ahead: a small white heart going hot yellow, then
    /// orange to nothing at the tips. At the hip the eye sees the bore from the side, where a star
    /// across it alone lay foreshortened into a smear of pale yellow. Blended by alpha, not added,
    /// so it stays yellow over a blue dress or a dark wall instead of washing out to a pale smear.
    /// </summary>
    private static readonly Lazy<Mesh> FlashStar = new(() =>
    {
        var builder = new MeshBuilder();
        float[] reach = [0.12f, 0.06f, 0.1f, 0.065f, 0.13f, 0.055f, 0.105f, 0.07f];
        Star(builder, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, reach, 0.25f);
        // Along the bore the star stands a little ahead of the muzzle, its petals that point back
        // at the gun cut short so they do not lie over the barrel.
        var ahead = Vector3.UnitZ * 0.035f;
        Star(builder, ahead, Vector3.UnitX, Vector3.UnitZ, [.. reach.Select(r => r * 0.8f)], 0f);
        Star(builder, ahead, Vector3.UnitY, Vector3.UnitZ, [.. reach.Select(r => r * 0.75f)], 0f);
        // The tongue: two crossed diamonds along the bore, widest near the muzzle.
        for (var i = 0; i < 2; i++)
        {
            var across = i == 0 ? Vector3.UnitX : Vector3.UnitY;
            var normal = i == 0 ? Vector3.UnitY : Vector3.UnitX;
            var root = builder.AddVertex(Vector3.Zero, normal, Vector2.Zero, Heart);
            var l = builder.AddVertex(
                across * 0.04f + Vector3.UnitZ * 0.05f,
                normal,
                Vector2.Zero,
                Flame
            );
            var r = builder.AddVertex(
                -across * 0.04f + Vector3.UnitZ * 0.05f,
                normal,
                Vector2.Zero,
                Flame
            );
            var end = builder.AddVertex(Vector3.UnitZ * 0.19f, normal, Vector2.Zero, Tip);
            builder.AddTriangle(root, l, end);
            builder.AddTriangle(root, end, r);
        }
        return builder.Build("muzzle flash");
    });

    // The hottest fire white, as a shot's heart is, but only at the very middle: white out to the
    // petals' roots, the three planes of the star seen together made a pale disc over whatever
    // stood in front of the gun. Pale yellow to the middle, the flash read as a lamp's glow.
    private static readonly Color Heart = new(1f, 1f, 0.95f, 1f);
    private static readonly Color Hot = new(1f, 0.92f, 0.55f, 1f);
    private static readonly Color Flame = new(1f, 0.76f, 0.24f, 1f);
    private static readonly Color Tip = new(1f, 0.42f, 0.06f, 0.2f);

    /// <summary>
    /// A star of petals about `centre` in the plane of `u` and `v`, one a reach, each tipped
    /// `forward` of its length along the bore; a petal pointing back along the bore is cut to half.
    /// </summary>
    private static void Star(
        MeshBuilder builder,
        Vector3 centre,
        Vector3 u,
        Vector3 v,
        float[] reach,
        float forward
    )
    {
        var normal = Vector3.Normalize(Vector3.Cross(u, v));
        var middle0 = builder.AddVertex(centre, normal, new Vector2(0.5f), Heart);
        var side = 0.5f * MathF.Tau / reach.Length;
        Vector3 Out(float angle) => u * MathF.Cos(angle) + v * MathF.Sin(angle);
        for (var i = 0; i < reach.Length; i++)
        {
            var angle = i / (float)reach.Length * MathF.Tau + 0.3f;
            var direction = Out(angle);
            var length = Vector3.Dot(direction, Vector3.UnitZ) < -0.3f ? reach[i] * 0.5f : reach[i];
            var point = centre + (direction + Vector3.UnitZ * forward) * length;
            var left = centre + Out(angle - side) * 0.028f;
            var right = centre + Out(angle + side) * 0.028f;
            // Halfway out the petal is still solid flame, so it reads as a spike, not a haze.
            var middle = builder.AddVertex(
                Vector3.Lerp(centre, point, 0.55f),
                normal,
                Vector2.Zero,
                Flame
            );
            var a = builder.AddVertex(left, normal, Vector2.Zero, Hot);
            var b = builder.AddVertex(point, normal, Vector2.Zero, Tip);
            var c = builder.AddVertex(right, normal, Vector2.Zero, Hot);
            builder.AddTriangle(middle0, a, middle);
            builder.AddTriangle(middle0, middle, c);
            builder.AddTriangle(a, b, middle);
            builder.AddTriangle(middle, b, c);
        }
    }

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
