using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Engine.Hosting;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Rendering.Textures;
using Blend = Cordon.Engine.Rendering.Materials.Blend;
using Material = Cordon.Engine.Rendering.Materials.Material;
using Shading = Cordon.Engine.Rendering.Materials.Shading;

namespace Cordon.Content.Effects;

/// <summary>
/// A fire in the street: tongues of flame that lick up, flicker and die as others take their
/// place, embers rising out of them, a column of smoke lit orange from beneath, a halo, and a
/// wavering orange light for the figures near it. Flames, embers and smoke are particles on the
/// effects' one sheet, so a fire is one draw whatever its size, and shares it with every other
/// effect drawn next to it. Size 1 is a burning barrel.
/// </summary>
public static class FireEffect
{
    private static readonly Lock Gate = new();
    private static (Material Halo, Mesh Quad)? shared;

    [ResetOnHostStart]
    public static void Reset()
    {
        lock (Gate)
            shared = null;
    }

    public static Template Template(float size = 1f) => new("Fire", () => Build(size));

    /// <summary>How high over a fire's foot its halo hangs, for a fire of size 1.</summary>
    public const float HaloHeight = 0.5f;

    // A wreck's halo grows no larger than a big drum's: drawn over everything behind it, a
    // wider one costs the rasteriser more than it adds to the glow already in the bake.
    public static float HaloSize(float size) => 3.2f * MathF.Min(size, 1.2f);

    /// <summary>The halo's colour, as the scenery's glow takes it.</summary>
    public static Vector3 HaloTint => Color.FromHex("#FF7A28").ToVector3() * 0.45f;

    public static SceneObject Build(
        float size = 1f,
        float phase = 0f,
        bool lit = true,
        bool haloed = true
    )
    {
        var (halo, quad) = Shared();
        var root = new SceneObject("Fire");
        // A fire that lights nothing stands back from the fight, where half its tongues and
        // puffs and none of its embers read as well, for less than half the quads.
        var share = lit ? 1f : 0.5f;
        Tongues(root, size, share);
        if (lit)
            Embers(root, size);
        Smoke(root, size, share);
        // A fire that never moves has its halo merged into the scenery's, for no draw of its own.
        if (haloed)
        {
            var glow = new SceneObject("Halo", root.Transform);
            glow.Transform.LocalPosition = new Vector3(0, HaloHeight * size, -0.1f);
            glow.Transform.LocalScale = new Vector3(HaloSize(size));
            glow.Add(new MeshRenderer { SharedMesh = quad, Material = halo });
        }
        // A fire that lights no figure leaves its glow to the bake and its ground halo: each light
        // is paid for by every figure that stands in its reach.
        if (lit)
        {
            var holder = new SceneObject("Light", root.Transform);
            holder.Transform.LocalPosition = new Vector3(0, 0.9f * size, 0);
            var light = holder.Add(
                new Light
                {
                    Color = Color.FromHex("#FF8A30"),
                    Intensity = 2.2f * size,
                    Range = 7f * size,
                    CullingMask = Engine.Objects.LayerMask.Everything.Without(
                        SegmentBlock.SceneryLayerIndex
                    ),
                }
            );
            root.Add(new Flicker { Light = light, Phase = phase });
        }
        return root;
    }

    /// <summary>
    /// Tongues born at the fire's foot that rise, stretch and burn out in half a second, each
    /// stepping through the sheet's frames of flame as it goes: layered over each other out of
    /// step, they lick and flicker the way one sheet of flame never could. Drawn out along their
    /// rise, each stands taller than it is wide, so a fire twenty metres off still stands up as
    /// flame where square sprites melted into a low glow; fewer of them fill it.
    /// </summary>
    private static void Tongues(SceneObject root, float size, float share) =>
        Rising(
            root,
            "Flames",
            // A tongue hangs below its tip: born this high, its root is at the fire's foot.
            0.85f * size,
            new ParticleSystem
            {
                Rate = 9f * MathF.Sqrt(size) * share,
                Lifetime = new ValueRange(0.5f, 0.8f),
                Speed = new ValueRange(1.1f * size, 1.9f * size),
                Size = new ValueRange(0.65f * size, 0.9f * size),
                StartColor = new ColorRange(
                    new Vector4(1f, 0.85f, 0.65f, 1f),
                    new Vector4(1.3f, 1.1f, 0.85f, 1f)
                ),
                // Yellow-white low in the flame for longer, reddening only as it breaks up.
                ColorOverLife = new Gradient(
                    new GradientKey(0f, new Vector4(1f, 1f, 1f, 0f)),
                    new GradientKey(0.1f, new Vector4(1f, 1f, 1f, 1f)),
                    new GradientKey(0.5f, new Vector4(1f, 0.8f, 0.6f, 0.9f)),
                    new GradientKey(1f, new Vector4(0.8f, 0.25f, 0.1f, 0f))
                ),
                SizeOverLife = Curve.Smooth(0f, 0.8f, 1f, 0.45f),
                Drag = 1.2f,
                Blend = ParticleBlend.Additive,
                Shape = ParticleShape.Cone(16f, 0.22f * size),
                RenderMode = ParticleRenderMode.StretchedBillboard,
                LengthScale = 1.45f,
                MaxParticles = 20,
                Sprite = EffectSheet.Sprite(EffectSheet.Tongues),
                TileRate = 9f,
                Prewarm = 0.7f,
            }
        );

    /// <summary>Sparks carried up out of the flames on the heat, winking out as they cool.</summary>
    private static void Embers(SceneObject root, float size) =>
        Rising(
            root,
            "Embers",
            0.3f * size,
            new ParticleSystem
            {
                Rate = 3f * size,
                Lifetime = new ValueRange(0.8f, 1.6f),
                Speed = new ValueRange(0.8f * size, 2f * size),
                Size = new ValueRange(0.02f * size, 0.045f * size),
                StartColor = new ColorRange(
                    new Vector4(1f, 0.55f, 0.15f, 1f),
                    new Vector4(1f, 0.85f, 0.45f, 1f)
                ),
                ColorOverLife = BloodBursts.Hold(Vector4.One, 0.5f),
                Drag = 0.6f,
                Blend = ParticleBlend.Additive,
                Shape = ParticleShape.Cone(25f, 0.2f * size),
                MaxParticles = 16,
                Sprite = EffectSheet.Sprite(EffectSheet.Soft),
                Prewarm = 1.6f,
            }
        );

    /// <summary>
    /// Puffs that rise off the flames lit orange from beneath, swell, turn and thin to a sooty
    /// grey: still a shade paler than the walls behind, and dark against the sky. A bigger fire
    /// sends up broader puffs as well as more of them.
    /// </summary>
    private static void Smoke(SceneObject root, float size, float share) =>
        Rising(
            root,
            "Smoke",
            0.9f * size,
            new ParticleSystem
            {
                Rate = 1.9f * size * share,
                Lifetime = new ValueRange(3.4f, 4.4f),
                Speed = new ValueRange(1.5f * size, 2.1f * size),
                Size = new ValueRange(0.8f * size, 1.1f * size),
                StartRotation = new ValueRange(0f, 360f),
                Spin = new ValueRange(-30f, 30f),
                StartColor = new ColorRange(
                    new Vector4(0.46f, 0.42f, 0.43f, 0.85f),
                    new Vector4(0.56f, 0.52f, 0.52f, 0.75f)
                ),
                ColorOverLife = new Gradient(
                    new GradientKey(0f, new Vector4(2.2f, 1.3f, 0.8f, 0f)),
                    new GradientKey(0.12f, new Vector4(1.5f, 1.05f, 0.85f, 0.9f)),
                    new GradientKey(0.4f, new Vector4(1f, 1f, 1f, 0.75f)),
                    new GradientKey(1f, new Vector4(1f, 1f, 1f, 0f))
                ),
                // Broad from the first, so the puffs overlap into one column rather than beads.
                SizeOverLife = Curve.Smooth(0f, 1f, 1f, 2.8f),
                Drag = 0.2f,
                Shape = ParticleShape.Cone(12f, 0.15f * size),
                MaxParticles = 12,
                Sprite = EffectSheet.Sprite(EffectSheet.Smoke),
                Prewarm = 4.4f,
            }
        );

    /// <summary>
    /// A layer of the fire at a height over its foot, sending its particles up. They keep to the
    /// fire's own space, so a fire carried by a rolling barrel or a burning zombie takes its
    /// flames along, and one built and then moved into its block is burning where it stands.
    /// </summary>
    private static void Rising(SceneObject root, string name, float height, ParticleSystem system)
    {
        var layer = new SceneObject(name, root.Transform);
        layer.Transform.LocalPosition = new Vector3(0f, height, 0f);
        layer.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        layer.Add(system);
    }

    /// <summary>Makes the pictures and meshes every fire shares, so the first fire built finds them made.</summary>
    public static void Prepare()
    {
        Shared();
        _ = EffectSheet.Texture;
    }

    private static (Material, Mesh) Shared()
    {
        lock (Gate)
        {
            if (shared is { } made)
                return made;
            var haloTexture = GlowPicture.Paint().ToTexture("fire halo");
            haloTexture.Wrap = TextureWrap.Clamp;
            haloTexture.Filter = TextureFilter.Soft;
            var builder = new MeshBuilder();
            builder.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, Vector2.One, Color.White);
            shared = made = (
                new Material("Fire halo")
                {
                    Shading = Shading.Unlit,
                    Blend = Blend.Additive,
                    DoubleSided = true,
                    MainTexture = haloTexture,
                    BaseColor = Color.FromHex("#FF7A28") * 0.45f,
                },
                builder.Build("Effect quad")
            );
            return made;
        }
    }
}
