/*
 * Builds the picture in one pass over a MapCanvas, from the ground up: hall and platforms, track
 * bed, train, stairs, the dead, then darkness and light over everything. Heights are mostly fixed
 * pixel rows and many features stand at fixed columns, while the floors, tracks and tunnel ends
 * follow the given width. Only Grain and the packs throw the canvas's dice here, so moving a wall
 * or the train leaves the dead where they were, while a change of size, seed or pack order does
 * not.
 */
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The underground station in plan: the ticket hall with its gates at the top, two stairways
/// down to the platforms, two tracks between tiled platforms lit by cold tubes, a train left
/// standing on the far track and the tunnels going dark at both ends.
/// </summary>
internal static class StationMap
{
    private static readonly Color Rock = Color.Hex("#10141C");
    private static readonly Color Hall = Color.Hex("#222A36");
    private static readonly Color Tile = Color.Hex("#2D4B4F");
    private static readonly Color Grout = Color.Hex("#233B3E");
    private static readonly Color Safety = Color.Hex("#E8C547");
    private static readonly Color Tube = Color.Hex("#BFEFFF");
    private static readonly Color Ballast = Color.Hex("#1A1D23");

    private const float TopPlatformFrom = 118;
    private const float TopPlatformTo = 228;
    private const float BottomPlatformFrom = 356;
    private const float BottomPlatformTo = 462;
    /// <summary>
    /// Centre lines. A track takes 18 pixels either side and a train 24, so both fit between the
    /// platform edges at 228 and 356.
    /// </summary>
    private static readonly float[] Tracks = [258, 326];

    public static UITexture Paint(int width, int height)
    {
        var canvas = new MapCanvas(width, height);
        canvas.Seed(7002);
        canvas.Fill(Rock);
        canvas.Grain(0.02f);
        TicketHall(canvas, width);
        Platform(canvas, TopPlatformFrom, TopPlatformTo, width, edgeBelow: true);
        Platform(canvas, BottomPlatformFrom, BottomPlatformTo, width, edgeBelow: false);
        // Laid after the platforms, to cover the ends of the grout lines that stick out over their
        // edges.
        canvas.Rect(0, TopPlatformTo, width, BottomPlatformFrom, Ballast);
        foreach (var y in Tracks)
            Track(canvas, y, width);
        Train(canvas, 560, Tracks[1], 420);
        // The upper stairs cut through the wall strip under the hall and onto the tiles, so they
        // come after both.
        Stairs(canvas, 200, 60, 256, TopPlatformFrom + 40);
        Stairs(canvas, 704, 60, 760, TopPlatformFrom + 40);
        Stairs(canvas, 452, BottomPlatformTo - 36, 508, height);
        // Out of the dark tunnel along the near track, and up the platform to the stairs.
        MapDead.Pack(canvas, 60, 244, 330, 274, 12, new(620, 258));
        // A figure that lands within 58 pixels of a medallion point is dropped, so the counts are
        // upper limits.
        MapDead.Pack(canvas, 300, 132, 420, 220, 6, new(228, 80));
        MapDead.Pack(canvas, 540, 132, 660, 220, 6, new(732, 80));
        // The tunnels swallow the light at both ends.
        for (var k = 0; k < 60; k++)
        {
            // Columns one pixel wide: alpha 0.9 at the border, 0.45 at k = 30 and 0.015 at k = 59.
            // They come after the packs, so the dead sink into the dark too.
            var a = 1 - k / 60f;
            canvas.Rect(k, TopPlatformTo - 4, k + 1, BottomPlatformFrom + 4, Color.Black, a * 0.9f);
            canvas.Rect(
                width - k - 1,
                TopPlatformTo - 4,
                width - k,
                BottomPlatformFrom + 4,
                Color.Black,
                a * 0.9f
            );
        }
        canvas.Gradient(
            Color.Hex("#0E1220").WithAlpha(0.15f),
            Color.Hex("#0E1220").WithAlpha(0.5f)
        );
        // Added after the dark wash, which would otherwise dim it.
        canvas.Glow(480, 290, 300, Color.Hex("#5FD0C8"), 0.06f);
        canvas.Vignette(0.5f);
        return canvas.ToTexture("map-station");
    }

    private static void TicketHall(MapCanvas canvas, int width)
    {
        canvas.Rect(40, 0, width - 40, TopPlatformFrom - 14, Hall);
        for (var x = 40f; x < width - 40; x += 32)
            canvas.Line(x, 0, x, TopPlatformFrom - 14, 1, Color.Black, 0.2f);
        // The gates, a row of posts with a way through each.
        for (var x = 300f; x < 660; x += 30)
        {
            // Posts 10 wide every 30 pixels, from 300 to 630, the 20 after each closed by a red
            // bar.
            canvas.Block(x, 70, x + 10, 92, Color.Hex("#6C7888"), 1.5f);
            canvas.Rect(x + 10, 78, x + 30, 84, Color.Hex("#D9453A"), 0.7f);
        }
        canvas.Block(120, 22, 250, 46, Color.Hex("#3A4656"));
        canvas.Block(710, 22, 840, 46, Color.Hex("#3A4656"));
        for (var x = 80f; x < width - 60; x += 160)
            Light(canvas, x, 14, 60);
        canvas.Rect(
            40,
            TopPlatformFrom - 14,
            width - 40,
            TopPlatformFrom - 8,
            Color.Hex("#3A4656")
        );
    }

    private static void Platform(MapCanvas canvas, float from, float to, int width, bool edgeBelow)
    {
        canvas.Rect(0, from, width, to, Tile);
        for (var x = 0f; x < width; x += 22)
            canvas.Line(x, from, x, to, 1, Grout, 0.9f);
        for (var y = from; y < to; y += 22)
            canvas.Line(0, y, width, y, 1, Grout, 0.9f);
        // The yellow strip lies on the track side: 216 to 224 on the upper platform, 360 to 368 on
        // the lower. The pillars lean away from it, and the brown blocks stand at the far side.
        var edge = edgeBelow ? to - 12 : from + 4;
        canvas.Rect(0, edge, width, edge + 8, Safety, 0.9f);
        for (var x = 2f; x < width; x += 6)
            canvas.Rect(x, edge + 2, x + 2, edge + 6, Color.Black, 0.18f);
        // Pillars down the middle, each with its own pool of light beside it.
        var mid = edgeBelow ? from + (to - from) * 0.42f : from + (to - from) * 0.58f;
        for (var x = 60f; x < width - 40; x += 110)
        {
            canvas.Block(x - 9, mid - 9, x + 9, mid + 9, Color.Hex("#1D2A30"), 2);
            Light(canvas, x + 55, mid, 40);
        }
        for (var x = 120f; x < width - 100; x += 220)
            canvas.Block(
                x,
                edgeBelow ? from + 8 : to - 24,
                x + 48,
                edgeBelow ? from + 16 : to - 16,
                Color.Hex("#6B4A3A"),
                1.5f
            );
    }

    private static void Light(MapCanvas canvas, float x, float y, float length)
    {
        // Glow first, so the tube is drawn crisp on top of its own light.
        canvas.Glow(x, y, length * 1.2f, Tube, 0.14f);
        canvas.Line(x - length / 2, y, x + length / 2, y, 3, Tube, 0.9f);
    }

    private static void Track(MapCanvas canvas, float y, int width)
    {
        for (var x = 0f; x < width; x += 11)
            canvas.Rect(x, y - 18, x + 5, y + 18, Color.Hex("#3A3026"), 0.9f);
        canvas.Line(0, y - 11, width, y - 11, 2.5f, Color.Hex("#9AA2AC"));
        canvas.Line(0, y + 11, width, y + 11, 2.5f, Color.Hex("#9AA2AC"));
    }

    private static void Train(MapCanvas canvas, float x0, float y, float length)
    {
        for (var x = x0; x < x0 + length; x += 140)
        {
            // Coaches are 132 long with 8 between them; a length of 420 gives three, starting at
            // 560, 700 and 840. The last is cut short when the length runs out inside it.
            var x1 = MathF.Min(x + 132, x0 + length);
            canvas.Block(x, y - 24, x1, y + 24, Color.Hex("#3F5468"), 3);
            canvas.Rect(x + 6, y - 8, x1 - 6, y + 8, Color.Hex("#2E3D4C"));
            // Stopping 16 short keeps a window, 14 wide, inside the coach: five fit in a full one,
            // from x + 12 to x + 100.
            for (var w = x + 12; w < x1 - 16; w += 22)
                canvas.Rect(w, y - 20, w + 14, y - 15, Color.Hex("#FFE6A0"), 0.75f);
        }
        canvas.Glow(x0 - 4, y, 60, Color.Hex("#FFE6A0"), 0.2f);
    }

    private static void Stairs(MapCanvas canvas, float x0, float y0, float x1, float y1)
    {
        canvas.Block(x0 - 4, y0, x1 + 4, y1, Color.Hex("#3A4656"), 2);
        for (var y = y0 + 4; y < y1 - 2; y += 7)
            canvas.Rect(x0, y, x1, y + 3, Color.Hex("#55637A"));
        canvas.Line(x0 - 2, y0, x0 - 2, y1, 2, Safety, 0.8f);
        canvas.Line(x1 + 2, y0, x1 + 2, y1, 2, Safety, 0.8f);
    }
}
