using _project.Game;
using _project.Levels.Configs;
using Cordon.Content.Levels;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The start panel's picture of each level: a small painted view of where it is fought (a
/// skyline at dusk for the streets, the water for the dock, the tunnel's lamps for the station,
/// rooftops under a cold sky for the sniper, a burning sky for the raid). Each level's skyline
/// is drawn from its name, so the same level always looks the same.
/// </summary>
public static class LevelPictures
{
    public const int Width = 192;
    public const int Height = 96;

    private enum Scene
    {
        Street,
        Dock,
        Station,
        Rooftops,
        Raid,
    }

    private readonly record struct Look(Rgb Top, Rgb Horizon, Rgb Far, Rgb Near, Rgb Glow);

    private readonly record struct Rgb(byte R, byte G, byte B)
    {
        public static Rgb Hex(uint hex) => new((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);

        public Rgb Mix(Rgb other, float t) =>
            new(
                (byte)(R + (other.R - R) * t),
                (byte)(G + (other.G - G) * t),
                (byte)(B + (other.B - B) * t)
            );
    }

    private static Look LookOf(Scene scene) =>
        scene switch
        {
            Scene.Dock => new(
                Rgb.Hex(0x0B1A2E),
                Rgb.Hex(0x2D5A6E),
                Rgb.Hex(0x1A3346),
                Rgb.Hex(0x08111C),
                Rgb.Hex(0xFFD27A)
            ),
            Scene.Station => new(
                Rgb.Hex(0x0A0B10),
                Rgb.Hex(0x4A463A),
                Rgb.Hex(0x1C1C1E),
                Rgb.Hex(0x07080B),
                Rgb.Hex(0xF2E6B8)
            ),
            Scene.Rooftops => new(
                Rgb.Hex(0x1B2C4C),
                Rgb.Hex(0x9DB7C9),
                Rgb.Hex(0x4A5D74),
                Rgb.Hex(0x151D2B),
                Rgb.Hex(0xFFE3A0)
            ),
            Scene.Raid => new(
                Rgb.Hex(0x2A0A0C),
                Rgb.Hex(0xD4542B),
                Rgb.Hex(0x5A1E1A),
                Rgb.Hex(0x140607),
                Rgb.Hex(0xFFB52E)
            ),
            _ => new(
                Rgb.Hex(0x1C1934),
                Rgb.Hex(0xE0894A),
                Rgb.Hex(0x4B3A55),
                Rgb.Hex(0x120F1E),
                Rgb.Hex(0xFFB52E)
            ),
        };

    /// <summary>One picture for each level of a location's funnel of a game type.</summary>
    public static LevelsPicturesData For(
        string locationId,
        EGameType gameType,
        IEnumerable<string> levelIds
    )
    {
        var scene = SceneOf(locationId, gameType);
        var ids = levelIds.ToArray();
        // Painted while the main scene is built, before the menu can take a tap: on every core,
        // each level from its own seed, so the pictures are the same whatever the threads do.
        var painted = new byte[ids.Length][];
        Parallel.For(0, ids.Length, i => painted[i] = Paint(scene, LookOf(scene), Seed(ids[i])));
        return new([.. ids.Select((id, i) => Picture(id, painted[i]))]);
    }

    // Below ground every mode looks the same; above it the sniper shoots from the roofs and the
    // raid burns.
    private static Scene SceneOf(string locationId, EGameType gameType) =>
        (locationId, gameType) switch
        {
            (Locations.StationId, _) => Scene.Station,
            (_, EGameType.Sniper) => Scene.Rooftops,
            (_, EGameType.Raid) => Scene.Raid,
            (Locations.DockId, _) => Scene.Dock,
            _ => Scene.Street,
        };

    private static Sprite Picture(string levelId, byte[] pixels)
    {
        var texture = UITexture.FromPixels($"level-picture-{levelId}", Width, Height, pixels);
        return new Sprite(texture.Name, texture, new Rect(0, 0, Width, Height));
    }

    private static byte[] Paint(Scene scene, Look look, uint seed)
    {
        var canvas = new Rgb[Width * Height];
        var horizon = scene == Scene.Dock ? 60 : 78;
        for (var y = 0; y < Height; y++)
        {
            var sky = look.Top.Mix(look.Horizon, Math.Clamp(y / (float)horizon, 0f, 1f));
            for (var x = 0; x < Width; x++)
                canvas[y * Width + x] = sky;
        }
        var dice = new Dice(seed);
        if (scene == Scene.Station)
            PaintTunnel(canvas, look, dice);
        else
        {
            PaintMoon(canvas, look, dice);
            PaintSkyline(canvas, look.Far, look.Glow, horizon - 6, 14, 34, dice, windows: false);
            PaintSkyline(
                canvas,
                look.Near,
                look.Glow,
                horizon,
                scene == Scene.Rooftops ? 8 : 18,
                scene == Scene.Rooftops ? 22 : 44,
                dice,
                windows: true
            );
            if (scene == Scene.Dock)
                PaintWater(canvas, look, horizon);
            else
                Fill(canvas, 0, horizon, Width, Height, look.Near);
        }
        return Vignette(canvas);
    }

    private static void PaintMoon(Rgb[] canvas, Look look, Dice dice)
    {
        var cx = dice.Next(20, Width - 20);
        var cy = dice.Next(14, 30);
        const int r = 9;
        for (var y = cy - r - 6; y <= cy + r + 6; y++)
        for (var x = cx - r - 6; x <= cx + r + 6; x++)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Height)
                continue;
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            var i = y * Width + x;
            if (d <= r)
                canvas[i] = canvas[i].Mix(look.Glow, 0.85f);
            else if (d <= r + 6)
                canvas[i] = canvas[i].Mix(look.Glow, 0.25f * (1 - (d - r) / 6));
        }
    }

    private static void PaintSkyline(
        Rgb[] canvas,
        Rgb colour,
        Rgb glow,
        int baseLine,
        int minHeight,
        int maxHeight,
        Dice dice,
        bool windows
    )
    {
        var x = -dice.Next(0, 10);
        while (x < Width)
        {
            var width = dice.Next(12, 30);
            var top = baseLine - dice.Next(minHeight, maxHeight);
            Fill(canvas, x, top, x + width, baseLine + 1, colour);
            if (windows)
                for (var wy = top + 4; wy < baseLine - 3; wy += 6)
                for (var wx = x + 3; wx < x + width - 3; wx += 5)
                {
                    if (dice.Next(0, 100) < 22)
                        Fill(canvas, wx, wy, wx + 2, wy + 3, colour.Mix(glow, 0.8f));
                }
            x += width + dice.Next(0, 4);
        }
    }

    private static void PaintWater(Rgb[] canvas, Look look, int horizon)
    {
        for (var y = horizon; y < Height; y++)
        {
            var depth = (y - horizon) / (float)(Height - horizon);
            var water = look.Far.Mix(look.Near, depth);
            for (var x = 0; x < Width; x++)
            {
                // The skyline's lights break up in the ripples below it.
                var ripple = ((x * 7 + y * 13) % 23) < 2 && depth < 0.7f;
                canvas[y * Width + x] = ripple ? water.Mix(look.Glow, 0.5f - depth * 0.6f) : water;
            }
        }
    }

    private static void PaintTunnel(Rgb[] canvas, Look look, Dice dice)
    {
        // A vault seen from inside: dark walls round a lit arch, the rails running into it.
        const int cx = Width / 2;
        const int archTop = 18;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var dx = (x - cx) / 62f;
            var dy = (y - (Height - 8)) / (float)(Height - 8 - archTop);
            var inside = dx * dx + dy * dy <= 1f;
            var i = y * Width + x;
            canvas[i] = inside
                ? look.Far.Mix(look.Horizon, Math.Clamp(1 - MathF.Abs(dx), 0, 1) * 0.9f)
                : look.Near;
        }
        for (var lamp = 0; lamp < 4; lamp++)
        {
            // Low enough under the vault that the outer two still hang inside it.
            var lx = cx - 42 + lamp * 28 + dice.Next(-2, 3);
            Fill(canvas, lx - 3, archTop + 24, lx + 3, archTop + 27, look.Glow);
        }
        for (var y = Height - 30; y < Height; y++)
        {
            var spread = (y - (Height - 30)) * 1.4f;
            foreach (var side in new[] { -1, 1 })
            {
                var x = cx + side * (int)(6 + spread);
                Fill(canvas, x, y, x + 2, y + 1, look.Glow.Mix(look.Near, 0.45f));
            }
        }
    }

    private static void Fill(Rgb[] canvas, int x0, int y0, int x1, int y1, Rgb colour)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            canvas[y * Width + x] = colour;
    }

    private static byte[] Vignette(Rgb[] canvas)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var nx = x / (Width - 1f) * 2 - 1;
            var ny = y / (Height - 1f) * 2 - 1;
            var shade = 1f - 0.35f * Math.Clamp((nx * nx + ny * ny) / 2f, 0f, 1f);
            var c = canvas[y * Width + x];
            var i = (y * Width + x) * 4;
            pixels[i] = (byte)(c.R * shade);
            pixels[i + 1] = (byte)(c.G * shade);
            pixels[i + 2] = (byte)(c.B * shade);
            pixels[i + 3] = 255;
        }
        return pixels;
    }

    private static uint Seed(string levelId)
    {
        var hash = 2166136261u;
        foreach (var ch in levelId)
            hash = (hash ^ ch) * 16777619u;
        return hash;
    }

    /// <summary>A fixed sequence from the level's name; the game's dice would change with every run.</summary>
    private sealed class Dice(uint seed)
    {
        private uint state = seed == 0 ? 1u : seed;

        public int Next(int min, int max)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return min + (int)(state % (uint)Math.Max(1, max - min));
        }
    }
}
