using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Content.Effects;

/// <summary>
/// Every sprite the fight's effects throw, on one sheet: drops of blood, flesh, shards of glass,
/// tongues of flame, puffs of smoke and fireball, chips of debris, hot sparks. Sharing one texture, every
/// effect on screen goes in the same draw, whatever it is and however many there are. The drops,
/// flesh, shards, smoke and chips are painted grey, for each effect to tint; flame and fireball
/// carry their own heat.
/// </summary>
public static class EffectSheet
{
    private const int Tile = 128;
    private const int Columns = 4;

    // A fifth row for the spark, the billows and the splinter.
    private const int Rows = 5;

    public static SpriteSheet Grid => new(Columns, Rows);

    public const int Soft = 0;

    /// <summary>A round drop, dark at its rim with a wet gleam on it.</summary>
    public const int Drop = 1;

    /// <summary>A drop drawn out behind its head, for drops stretched along their flight.</summary>
    public const int Streak = 2;

    /// <summary>A lumpy gobbet, lit from above on the left.</summary>
    public const int Chunk = 3;

    /// <summary>Four shards, each catching the light differently: a tumbling shard steps through them.</summary>
    public static TileRange Shards => new(4, 4);

    /// <summary>Four frames of a licking tongue of flame, its root at the bottom.</summary>
    public static TileRange Tongues => new(8, 4);

    public static TileRange Smoke => new(12, 2);

    public const int Fireball = 14;

    public const int Chip = 15;

    /// <summary>A hot streak, its head at the top: drawn out along a spark's flight, the head leads.</summary>
    public const int Spark = 16;

    /// <summary>
    /// Two heaps of round billows, lit from above on the left and shaded under and between them,
    /// so a smoke column kept upright shows its rolls and not one soft dark mass.
    /// </summary>
    public static TileRange Billows => new(17, 2);

    /// <summary>A long splinter of fresh wood, pointed at one end and snapped at the other, its grain along it.</summary>
    public const int Splinter = 19;

    private static readonly Lazy<Texture> Sheet = new(Paint);

    public static Texture Texture => Sheet.Value;

    /// <summary>The sheet's texture and grid, drawing from those tiles.</summary>
    public static ParticleSprite Sprite(TileRange tiles) => new(Texture, Grid, tiles);

    private delegate Vector4 Painter(float u, float v);

    private static Texture Paint()
    {
        var lumps = new Noise(31, 0.45f, 1f, 3);
        var fine = new Noise(37, 0.18f, 1f, 2);
        var painters = new Painter?[Columns * Rows];
        painters[Soft] = (u, v) =>
        {
            var fall = Math.Clamp(1f - (u * u + v * v), 0f, 1f);
            return new Vector4(1f, 1f, 1f, fall * fall);
        };
        painters[Drop] = Droplet;
        painters[Streak] = StreakedDrop;
        painters[Chunk] = (u, v) => Gobbet(u, v, lumps);
        Vector2[][] shards =
        [
            [new(-0.15f, -0.9f), new(0.35f, 0.55f), new(-0.35f, 0.8f)],
            [new(-0.7f, -0.5f), new(0.2f, -0.75f), new(0.65f, 0.1f), new(-0.1f, 0.7f)],
            [new(-0.8f, 0.45f), new(0.15f, -0.8f), new(0.75f, 0.6f)],
            [new(-0.25f, -0.85f), new(0.45f, -0.35f), new(0.3f, 0.85f), new(-0.5f, 0.3f)],
        ];
        float[] gleams = [1f, 0.5f, 0.8f, 0.4f];
        for (var i = 0; i < 4; i++)
        {
            var shard = shards[i];
            var gleam = gleams[i];
            var across = i * 0.9f;
            painters[Shards.First + i] = (u, v) => Shard(u, v, shard, gleam, across);
        }
        for (var i = 0; i < 4; i++)
        {
            var frame = i;
            painters[Tongues.First + i] = (u, v) => Tongue(u, v, frame, lumps, fine);
        }
        painters[Smoke.First] = (u, v) => Puff(u, v, lumps, 0f);
        painters[Smoke.First + 1] = (u, v) => Puff(u, v, lumps, 5f);
        painters[Fireball] = (u, v) => Billow(u, v, lumps, fine);
        painters[Chip] = Debris;
        painters[Spark] = HotStreak;
        painters[Billows.First] = (u, v) => Heap(u, v, lumps, HeapOfFour, 3f);
        painters[Billows.First + 1] = (u, v) => Heap(u, v, lumps, HeapOfThree, 11f);
        painters[Splinter] = Sliver;
        var texture = new Texture(Tile * Columns, Tile * Rows, "Effect sheet")
        {
            Wrap = TextureWrap.Clamp,
            Filter = TextureFilter.Soft,
        };
        for (var tile = 0; tile < painters.Length; tile++)
        {
            if (painters[tile] is not { } painter)
                continue;
            var left = tile % Columns * Tile;
            var top = tile / Columns * Tile;
            for (var y = 0; y < Tile; y++)
            for (var x = 0; x < Tile; x++)
            {
                var u = (x + 0.5f) / Tile * 2f - 1f;
                var v = (y + 0.5f) / Tile * 2f - 1f;
                var c = painter(u, v);
                // Every tile clear at its border, so no tile bleeds into its neighbour when shrunk.
                var border = MathF.Min(1f - MathF.Abs(u), 1f - MathF.Abs(v)) * Tile * 0.5f;
                var a = Math.Clamp(c.W, 0f, 1f) * Math.Clamp(border - 1f, 0f, 1f);
                texture.SetPixel(left + x, top + y, new Color(c.X, c.Y, c.Z, a));
            }
        }
        texture.Apply();
        return texture;
    }

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Vector4 Droplet(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var shade = 0.5f + 0.35f * (1f - r) - 0.2f * Smooth(0.45f, 0.8f, r);
        var gleam = Smooth(0.28f, 0.08f, Vector2.Distance(new(u, v), new(-0.3f, -0.32f)));
        shade += gleam * 0.6f;
        return new Vector4(shade, shade, shade, Smooth(0.86f, 0.72f, r));
    }

    private static Vector4 StreakedDrop(float u, float v)
    {
        // 0 at the head, 1 at the tail's end.
        var t = (v + 1f) / 2f;
        var width =
            t < 0.2f
                ? 0.55f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((0.2f - t) / 0.2f, 2f)))
                : 0.55f * MathF.Pow(1f - (t - 0.2f) / 0.8f, 1.2f) + 0.03f;
        var inside = Smooth(width, width * 0.75f, MathF.Abs(u));
        var shade =
            0.4f
            + 0.3f * (1f - t)
            + 0.45f * Smooth(0.2f, 0f, MathF.Abs(u + width * 0.35f)) * (1f - t);
        return new Vector4(shade, shade, shade, inside * (1f - 0.7f * t));
    }

    private static Vector4 Gobbet(float u, float v, Noise lumps)
    {
        var r =
            MathF.Sqrt(u * u + v * v) + 0.28f * lumps.Sample(new Vector3(u * 0.7f, v * 0.7f, 3f));
        var alpha = Smooth(0.78f, 0.66f, r);
        // Lit from above on the left, darkest where it turns away, wet spots catching the light.
        var lit = Math.Clamp(0.5f - 0.45f * (u + v) * 0.7f, 0f, 1f);
        var shade = 0.3f + 0.45f * lit * (1f - Smooth(0.4f, 0.75f, r));
        shade +=
            0.35f
            * Smooth(0.55f, 0.8f, lumps.Sample(new Vector3(u * 2.2f, v * 2.2f, 9f)) + 0.5f)
            * lit;
        return new Vector4(shade, shade, shade, alpha);
    }

    /// <summary>
    /// A flat shard: bright where its edges catch the light, clear between, with a band of glare
    /// across it as bright as its <paramref name="gleam"/>.
    /// </summary>
    private static Vector4 Shard(float u, float v, Vector2[] corners, float gleam, float across)
    {
        var p = new Vector2(u, v);
        var inside = float.MaxValue;
        // Which way round the corners go decides which side of each edge is inside.
        var turn = MathF.Sign(Cross(corners[1] - corners[0], corners[2] - corners[1]));
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = Vector2.Normalize(b - a);
            inside = MathF.Min(inside, turn * Cross(edge, p - a));
        }
        var alpha = Smooth(-0.02f, 0.03f, inside);
        var rim = Smooth(0.1f, 0.02f, inside);
        var (sin, cos) = MathF.SinCos(across + 0.7f);
        var band = Smooth(0.2f, 0.03f, MathF.Abs(u * cos + v * sin - 0.1f));
        // Its body thick enough to be seen as a piece of pane against a dark street, not only
        // as the outline of one.
        var shade = 0.62f + 0.38f * MathF.Max(rim, band * gleam);
        return new Vector4(
            shade,
            shade,
            shade,
            alpha * (0.6f + 0.4f * MathF.Max(rim, band * gleam))
        );
    }

    /// <summary>A dull, solid chip, its edges a little lighter.</summary>
    private static Vector4 Debris(float u, float v)
    {
        var c = Shard(
            u,
            v,
            [new(-0.6f, -0.4f), new(0.5f, -0.6f), new(0.4f, 0.5f), new(-0.3f, 0.6f)],
            0f,
            0f
        );
        return new Vector4(c.X * 0.5f, c.Y * 0.5f, c.Z * 0.5f, MathF.Min(1f, c.W * 2.5f));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// A spark as the eye sees it in a frame: a white-hot line in a glow, rounded at its head and
    /// narrowing and cooling down its tail. Painted grey, for the spark's own colour to tint, the
    /// line at full and the glow at half: a tint over 1 burns the line white and leaves the glow
    /// its colour.
    /// </summary>
    private static Vector4 HotStreak(float u, float v)
    {
        // 0 at the head, 1 at the tail's end.
        var t = (v + 1f) / 2f;
        var round = MathF.Sqrt(Smooth(0f, 0.16f, t));
        var narrowing = 1f - 0.65f * t;
        var line = Smooth(0.3f, 0.1f, MathF.Abs(u) / (round * narrowing + 1e-3f));
        var glow = MathF.Exp(-4f * MathF.Pow(u / (0.75f * round * narrowing + 1e-3f), 2f));
        var cooling = MathF.Pow(1f - t, 0.7f);
        var shade = 0.5f + 0.5f * line;
        return new Vector4(shade, shade, shade, MathF.Max(line, 0.55f * glow) * cooling);
    }

    /// <summary>
    /// A tongue of flame rising from its root at the bottom, wavering and breaking at the tip,
    /// yellow in its core and deep red at its edges, each frame a little further on.
    /// </summary>
    private static Vector4 Tongue(float u, float v, int frame, Noise lumps, Noise fine)
    {
        var h = (1f - v) / 2f;
        var scroll = frame * 0.55f;
        var waver = 0.4f * lumps.Sample(new Vector3(u * 0.5f, h * 1.6f - scroll, frame * 0.3f)) * h;
        var half = 0.6f * MathF.Sqrt(MathF.Max(0f, 1f - h)) * MathF.Min(1f, h * 4f + 0.35f);
        var edge = half - MathF.Abs(u + waver);
        // Licks torn off the tip.
        edge -=
            MathF.Max(fine.Sample(new Vector3(u * 1.4f, h * 2.6f - scroll * 1.6f, frame)), 0f)
            * 0.45f
            * h;
        var alpha = Math.Clamp(edge * 6f, 0f, 1f) * Math.Clamp((1f - h) * 3.5f, 0f, 1f);
        var heat = Math.Clamp(edge * 2.8f + (1f - h) * 0.45f - 0.08f, 0f, 1f);
        var hot = new Vector3(1f, 0.86f, 0.48f);
        var warm = new Vector3(1f, 0.44f, 0.07f);
        var cool = new Vector3(0.55f, 0.08f, 0.02f);
        var colour =
            heat > 0.5f
                ? Vector3.Lerp(warm, hot, (heat - 0.5f) * 2f)
                : Vector3.Lerp(cool, warm, heat * 2f);
        return new Vector4(colour, alpha);
    }

    /// <summary>A soft lumpy puff, paler on top where the sky lights it.</summary>
    private static Vector4 Puff(float u, float v, Noise lumps, float seed)
    {
        var r =
            MathF.Sqrt(u * u + v * v) + 0.3f * lumps.Sample(new Vector3(u * 0.8f, v * 0.8f, seed));
        var alpha = Math.Clamp((0.85f - r) * 2.2f, 0f, 1f) * 0.85f;
        var shade =
            0.58f - 0.2f * v + 0.15f * lumps.Sample(new Vector3(u * 1.7f, v * 1.7f, seed + 2f));
        return new Vector4(shade, shade, shade, alpha);
    }

    // Each billow's middle and radius in the tile, its nearer ones lower down, as smoke rolls
    // forward over its own foot.
    private static readonly Vector3[] HeapOfFour =
    [
        new(-0.32f, 0.02f, 0.42f),
        new(0.3f, 0.08f, 0.44f),
        new(-0.02f, -0.32f, 0.5f),
        new(0.02f, 0.38f, 0.44f),
    ];

    private static readonly Vector3[] HeapOfThree =
    [
        new(-0.26f, -0.18f, 0.52f),
        new(0.34f, -0.04f, 0.44f),
        new(-0.04f, 0.36f, 0.46f),
    ];

    /// <summary>
    /// Round billows heaped together, each a ball lit from above on the left: the nearest at a
    /// pixel gives the light, and where a second lies close behind it the fold between them sinks
    /// into shade. Grey, for the smoke to tint; the rim is torn by the same lumps as a puff's.
    /// </summary>
    private static Vector4 Heap(float u, float v, Noise lumps, Vector3[] billows, float seed)
    {
        var light = Vector3.Normalize(new Vector3(-0.45f, -0.75f, 0.55f));
        var torn =
            0.14f * lumps.Sample(new Vector3(u * 1.2f, v * 1.2f, seed))
            + 0.05f * lumps.Sample(new Vector3(u * 3.5f, v * 3.5f, seed + 4f));
        float nearest = -1f,
            behind = -1f,
            alpha = 0f,
            lit = 0f;
        foreach (var billow in billows)
        {
            var across = new Vector2(u - billow.X, v - billow.Y);
            var radius = billow.Z;
            var reach = across.Length() + torn;
            alpha = MathF.Max(alpha, Smooth(radius, radius - 0.3f, reach));
            var height = MathF.Sqrt(MathF.Max(radius * radius - reach * reach, 0f));
            // The lower billows stand nearer.
            var depth = height + 0.25f * billow.Y;
            if (reach >= radius)
                continue;
            if (depth > nearest)
            {
                behind = nearest;
                nearest = depth;
                var normal = new Vector3(across / radius, height / radius);
                // Wrapped past the terminator: smoke is soft, and a hard one drew each billow as a ball.
                lit = Math.Clamp((Vector3.Dot(normal, light) + 0.35f) / 1.35f, 0f, 1f);
            }
            else
                behind = MathF.Max(behind, depth);
        }
        var fold = behind < 0f ? 1f : Smooth(0f, 0.3f, nearest - behind);
        var shade =
            (0.24f + 0.72f * lit) * (0.78f + 0.22f * fold)
            + 0.06f * lumps.Sample(new Vector3(u * 3f, v * 3f, seed + 1f));
        return new Vector4(shade, shade, shade, alpha * 0.9f);
    }

    /// <summary>
    /// A splinter torn along the grain: long, narrow and pointed, pale on its split face with a
    /// darker edge down one side and streaks along it, so it shows as wood while it tumbles.
    /// </summary>
    private static Vector4 Sliver(float u, float v)
    {
        // Along it, 0 at the top point and 1 at the bottom one; a little askew across the tile.
        var along = v * 0.97f + u * 0.24f;
        var side = u * 0.97f - v * 0.24f;
        var t = (along + 0.88f) / 1.76f;
        var width = 0.15f * MathF.Sqrt(Smooth(0f, 0.45f, t)) * (1f - 0.3f * t);
        // Snapped off at the bottom, the break ragged across the grain.
        var broken = 0.93f + 0.05f * MathF.Sin(side * 60f);
        var inside =
            Smooth(width, width * 0.6f, MathF.Abs(side))
            * Smooth(0f, 0.03f, t)
            * Smooth(broken, broken - 0.02f, t);
        var edge = Smooth(-0.1f * width, 0.6f * width, side);
        var grain = 0.07f * MathF.Sin(side * 90f + along * 6f);
        var shade = 0.9f - 0.5f * edge + grain;
        return new Vector4(shade, shade, shade, inside);
    }

    /// <summary>A billow of burning gas: white-hot in its heart, orange, then sooty red at its lumpy rim.</summary>
    private static Vector4 Billow(float u, float v, Noise lumps, Noise fine)
    {
        // A torn, soft rim: a round one shows every billow as a ball of its own.
        var r =
            MathF.Sqrt(u * u + v * v)
            + 0.34f * lumps.Sample(new Vector3(u * 0.6f, v * 0.6f, 17f))
            + 0.1f * fine.Sample(new Vector3(u * 1.8f, v * 1.8f, 21f));
        var alpha = Math.Clamp((0.9f - r) * 1.5f, 0f, 1f);
        // Hot low in the heart, cooler where the billow rolls over on top, and mottled all over
        // so that billows laid one over another run together instead of showing as rings.
        var heat = Math.Clamp(
            0.8f - r * 0.7f + 0.18f * v + 0.4f * fine.Sample(new Vector3(u * 0.7f, v * 0.7f, 4f)),
            0f,
            1f
        );
        var core = new Vector3(1f, 0.94f, 0.72f);
        var orange = new Vector3(1f, 0.5f, 0.1f);
        var soot = new Vector3(0.4f, 0.07f, 0.02f);
        var colour =
            heat > 0.5f
                ? Vector3.Lerp(orange, core, (heat - 0.5f) * 2f)
                : Vector3.Lerp(soot, orange, heat * 2f);
        return new Vector4(colour, alpha);
    }
}
