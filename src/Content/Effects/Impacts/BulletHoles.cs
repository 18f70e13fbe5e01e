using System.Numerics;
using _project.Pools;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Content.Effects;

/// <summary>
/// The mark a bullet leaves: a dark pit in a ring of chipped concrete, a bright-rimmed dent in
/// steel, a splintered hole in wood. Each lies on the wall for a while, then goes back to its pool.
/// </summary>
public static class BulletHoles
{
    /// <summary>Long enough to read a burst's grouping, short enough that a long fight stays clean.</summary>
    public const float LifeSeconds = 12f;

    // Larger than the bore: the crater a round knocks out of a wall, with its ring of scorch, is
    // what reads from the player's stand several metres off, where a bore-sized pit is a pixel.
    public const float Size = 0.15f;

    public static Template Concrete { get; } =
        Of(
            "HoleConcrete",
            () =>
                Picture(
                    "HoleConcrete",
                    new(0.06f, 0.055f, 0.05f),
                    new(0.78f, 0.75f, 0.7f),
                    6,
                    0.55f,
                    17
                )
        );

    public static Template Metal { get; } =
        Of(
            "HoleMetal",
            () => Picture("HoleMetal", new(0.1f, 0.1f, 0.11f), new(0.85f, 0.86f, 0.9f), 0, 0.7f, 29)
        );

    public static Template Wood { get; } =
        Of(
            "HoleWood",
            () =>
                Picture("HoleWood", new(0.07f, 0.04f, 0.02f), new(0.72f, 0.55f, 0.34f), 4, 0.5f, 41)
        );

    // A template builds every clone afresh, and a level preloads a pool of holes: painted in the
    // build, each clone had a picture and a material of its own, which took a level's first frame
    // tens of milliseconds and kept alike holes from going out as one draw. Nothing changes a
    // hole's look once it is made, so every hole of a surface shares one.
    private static Template Of(string name, Func<Texture> picture)
    {
        var material = new Lazy<Material>(() =>
            new Material(name)
            {
                Shading = Shading.Lit,
                Blend = Blend.Transparent,
                MainTexture = picture(),
            }
        );
        return new(name, () => Hole(name, material.Value));
    }

    // The effect's rotation looks out of the surface; a decal faces back along its +z, so the
    // hole is turned to point into the wall.
    private static SceneObject Hole(string name, Material material)
    {
        var root = new SceneObject(name);
        var hole = new SceneObject("Hole", root.Transform);
        hole.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        hole.Add(new Decal { Material = material, Size = new Vector2(Size, Size) });
        root.Add(new PooledDestroyByTime { LiveTimeSeconds = LifeSeconds });
        return root;
    }

    /// <summary>
    /// A pit darkest at its heart, a broken rim of bared material round it and, for brittle
    /// surfaces, a few cracks running out.
    /// </summary>
    private static Texture Picture(
        string name,
        Vector3 pit,
        Vector3 rim,
        int cracks,
        float rimStrength,
        int seed
    )
    {
        const int size = 64;
        var dice = new RandomSource((ulong)seed);
        var crackAngles = new float[cracks];
        for (var i = 0; i < cracks; i++)
            crackAngles[i] = dice.Value * MathF.Tau;
        var wobble = dice.Value * MathF.Tau;
        var texture = new Texture(size, size, name) { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f) / (size / 2f);
            var r = d.Length();
            var angle = MathF.Atan2(d.Y, d.X);
            var edge = 0.26f + 0.04f * MathF.Sin(angle * 7f + wobble);
            var pitAlpha = Math.Clamp((edge - r) * 30f, 0f, 1f);
            var rimAlpha = Math.Clamp(1f - MathF.Abs(r - edge - 0.1f) * 9f, 0f, 1f) * rimStrength;
            var crackAlpha = 0f;
            foreach (var crack in crackAngles)
            {
                var off = MathF.Abs(MathF.IEEERemainder(angle - crack, MathF.Tau));
                var width = 0.05f * (1f - r);
                if (r > edge && r < 0.85f && off * r < width)
                    crackAlpha = MathF.Max(crackAlpha, 0.8f * (1f - r));
            }
            var darkness = MathF.Max(pitAlpha, crackAlpha);
            var colour = Vector3.Lerp(rim, pit, darkness > rimAlpha ? 1f : 0f);
            var alpha = MathF.Max(darkness, rimAlpha);
            // Soot and scorch fade outwards from the pit.
            var soot = Math.Clamp(0.55f - (r - edge) * 0.9f, 0f, 0.5f);
            if (alpha < soot)
            {
                colour = pit;
                alpha = soot;
            }
            texture.SetPixel(x, y, new Color(colour.X, colour.Y, colour.Z, alpha));
        }
        texture.Apply();
        return texture;
    }
}
