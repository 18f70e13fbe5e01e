using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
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
/// A fire in the street: crossed tongues of flame added to what lies behind, a halo, a wavering
/// orange light for the figures near it, and a column of smoke. Size 1 is a burning barrel.
/// </summary>
public static class FireEffect
{
    private static readonly Lock Gate = new();
    private static (Material Flame, Material Halo, Material Smoke, Mesh Quad, Mesh Crossed)? shared;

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
        var (flame, halo, smoke, quad, crossed) = Shared();
        var root = new SceneObject("Fire");
        // The three crossed sheets are one mesh: a fire costs a draw for its flames, not three.
        var flames = new SceneObject("Flames", root.Transform);
        flames.Transform.LocalScale = new Vector3(size);
        flames.Add(new MeshRenderer { SharedMesh = crossed, Material = flame });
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
        Light? light = null;
        if (lit)
        {
            var holder = new SceneObject("Light", root.Transform);
            holder.Transform.LocalPosition = new Vector3(0, 0.9f * size, 0);
            light = holder.Add(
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
        }
        // A bigger fire sends up broader puffs as well as higher ones.
        var column = new SceneObject("Smoke", root.Transform);
        column.Transform.LocalPosition = new Vector3(0, 1.1f * size, 0);
        column.Transform.LocalScale = new Vector3(size);
        // A puff is a draw of its own, and each one swells over whatever lies behind it: a drum's
        // thin smoke, often a few steps from the eye, stays small, while a heap's or a wreck's,
        // seen further off, rises taller and broader. Two puffs make a column, a wreck's three.
        var heavy = size >= 1f;
        var puffs = new MeshRenderer[size >= 1.2f ? 3 : 2];
        for (var i = 0; i < puffs.Length; i++)
        {
            var puff = new SceneObject("Puff", column.Transform);
            puffs[i] = puff.Add(new MeshRenderer { SharedMesh = quad, Material = smoke });
        }
        column.Add(
            new SmokeDrift
            {
                Puffs = puffs,
                Rise = heavy ? 6.5f : 4.5f,
                Swell = heavy ? 3.4f : 2.6f,
                // Lit orange by the flames low down, then a sooty grey: still a shade paler than
                // the walls behind it, and dark against the sky.
                Lit = Color.FromHex("#C06C38"),
                Cold = Color.FromHex("#5C5660"),
            }
        );
        root.Add(
            new Flicker
            {
                Tongues = [flames.Transform],
                Light = light,
                Phase = phase,
            }
        );
        return root;
    }

    /// <summary>Three sheets standing about the fire's axis, a third of a turn apart, from the ground up.</summary>
    private static Mesh Crossed()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            var facing = new Vector3(
                MathF.Sin(i * MathF.PI / 3f),
                0,
                -MathF.Cos(i * MathF.PI / 3f)
            );
            builder.AddFacingQuad(
                new Vector3(0, 0.6f, 0),
                facing,
                new Vector2(0.9f, 1.3f),
                Color.White
            );
        }
        return builder.Build("Flame sheets");
    }

    /// <summary>Makes the pictures and meshes every fire shares, so the first fire built finds them made.</summary>
    public static void Prepare() => Shared();

    private static (Material, Material, Material, Mesh, Mesh) Shared()
    {
        lock (Gate)
        {
            if (shared is { } made)
                return made;
            var flameTexture = FlamePicture.Flame(11).ToTexture("flame");
            flameTexture.Wrap = TextureWrap.Clamp;
            var smokeTexture = FlamePicture.Smoke(12).ToTexture("smoke");
            smokeTexture.Wrap = TextureWrap.Clamp;
            smokeTexture.Filter = TextureFilter.Soft;
            var haloTexture = GlowPicture.Paint().ToTexture("fire halo");
            haloTexture.Wrap = TextureWrap.Clamp;
            haloTexture.Filter = TextureFilter.Soft;
            var builder = new MeshBuilder();
            builder.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, Vector2.One, Color.White);
            shared = made = (
                new Material("Flame")
                {
                    Shading = Shading.Unlit,
                    Blend = Blend.Additive,
                    DoubleSided = true,
                    MainTexture = flameTexture,
                    // Under 1 in green and blue, so the sheets where they cross stay orange, not white.
                    BaseColor = new Color(1.15f, 0.85f, 0.6f),
                },
                new Material("Fire halo")
                {
                    Shading = Shading.Unlit,
                    Blend = Blend.Additive,
                    DoubleSided = true,
                    MainTexture = haloTexture,
                    BaseColor = Color.FromHex("#FF7A28") * 0.45f,
                },
                new Material("Smoke")
                {
                    Shading = Shading.Unlit,
                    Blend = Blend.Transparent,
                    DoubleSided = true,
                    MainTexture = smokeTexture,
                    BaseColor = Color.FromHex("#2A2628"),
                    SortOrder = -1,
                },
                builder.Build("Effect quad"),
                Crossed()
            );
            return made;
        }
    }
}
