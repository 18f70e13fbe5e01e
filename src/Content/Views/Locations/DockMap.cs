/*
 * Paints the dock map onto a MapCanvas in layers and returns it as a texture. Paint sets the
 * order, from water through quay, piers, ship and crane to the closing tint, and later layers
 * cover earlier ones. The helpers share the canvas and its seeded random sequence, so an added,
 * removed or reordered draw changes the random details painted after it. Many positions are fixed
 * numbers that depend on each other, such as the ship between the piers.
 */
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The dock at night from above: the quay with its container rows and a gantry crane over the
/// water, two wooden piers, a freighter moored between them, moonlight on the swell and the
/// lighthouse at the end of the breakwater.
/// </summary>
internal static class DockMap
{
    private static readonly Color Quay = Color.Hex("#2B2F38");
    private static readonly Color Slab = Color.Hex("#23262E");
    private static readonly Color Planks = Color.Hex("#4A3A2C");
    private static readonly Color Sodium = Color.Hex("#FFB55A");
    private static readonly Color Moon = Color.Hex("#CFE3FF");

    /// <summary>
    /// Container picks from this list by its length, so colours can be added or removed freely as
    /// long as one remains, though that recolours the boxes.
    /// </summary>
    private static readonly Color[] Boxes =
    [
        Color.Hex("#8A3B2A"),
        Color.Hex("#2A6A70"),
        Color.Hex("#2B3E6A"),
        Color.Hex("#B0802A"),
        Color.Hex("#5A5F68"),
        Color.Hex("#6E2F45"),
    ];

    /// <summary>
    /// The y where the quay meets the water: smaller values are land, larger ones lie further out.
    /// Piers, crane and swell are measured from it, but the ship and the MapDead boxes are not and
    /// must be moved by hand.
    /// </summary>
    private const float QuayEdge = 228;

    public static UITexture Paint(int width, int height)
    {
        var canvas = new MapCanvas(width, height);
        // Must come before the first random draw, so that the same size gives the same map each
        // time.
        canvas.Seed(7003);
        canvas.Fill(Color.Hex("#0B2340"));
        canvas.Gradient(Color.Hex("#07142A"), Color.Hex("#0D2A4A"));
        Swell(canvas, width, height);
        // Painted before the piers, so their planks cover the shadow the quay's edge casts on the
        // water.
        QuaySide(canvas, width);
        Pier(canvas, 200, 256, QuayEdge, 440);
        Pier(canvas, 690, 746, QuayEdge, 400);
        // The hull spans x 330 to 630 and its shadow reaches 648, which fits between the piers
        // ending at 256 and starting at 690.
        Freighter(canvas, 330, 268, 630, 336);
        Crane(canvas, 600, width);
        // Along the quay between the containers, and up the piers from the water.
        MapDead.Pack(canvas, 290, 150, 430, 222, 8, new(480, 90));
        // The numbers of the last two calls follow the piers: 210 to 246 lies inside 200 to 256,
        // and 700 to 736 inside 690 to 746. If a pier moves, they have to move with it.
        MapDead.Pack(canvas, 530, 160, 640, 222, 7, new(480, 90));
        MapDead.Pack(canvas, 210, 250, 246, 420, 5, new(228, 180));
        MapDead.Pack(canvas, 700, 250, 736, 380, 4, new(718, 180));
        Breakwater(canvas, width, height);
        // Laid half-transparent over the finished scene, lamps included, so anything drawn after
        // this point would look brighter than the rest.
        canvas.Gradient(
            Color.Hex("#0E1220").WithAlpha(0.25f),
            Color.Hex("#0E1220").WithAlpha(0.4f)
        );
        canvas.Vignette(0.5f);
        return canvas.ToTexture("map-dock");
    }

    /// <summary>
    /// Draws short level strokes of moonlight, first scattered evenly over the water, then gathered
    /// in a path.
    /// </summary>
    private static void Swell(MapCanvas canvas, int width, int height)
    {
        for (var k = 0; k < 700; k++)
        {
            var x = canvas.Between(0, width);
            var y = canvas.Between(QuayEdge, height);
            var length = canvas.Between(6, 22);
            canvas.Line(x, y, x + length, y, 1.5f, Moon, canvas.Between(0.05f, 0.16f));
        }
        // The moon's path across the water, brightest far off.
        for (var k = 0; k < 160; k++)
        {
            // The path widens with distance from the quay: at y 238 the spread is 20 + 10 * 0.25 =
            // 22.5 to each side, at y 428 it is 70. The strokes are even in y, so they lie closest
            // together where the path is narrow.
            var y = canvas.Between(QuayEdge + 10, height);
            var spread = 20 + (y - QuayEdge) * 0.25f;
            var x = 820 + canvas.Between(-spread, spread);
            canvas.Line(
                x,
                y,
                x + canvas.Between(4, 14),
                y,
                1.5f,
                Moon,
                canvas.Between(0.15f, 0.45f)
            );
        }
    }

    /// <summary>
    /// Paints the paving first, then the edge and bollards, the containers, and last the lamplight,
    /// so that it falls on the containers too.
    /// </summary>
    private static void QuaySide(MapCanvas canvas, int width)
    {
        canvas.Rect(0, 0, width, QuayEdge, Quay);
        for (var x = 0f; x < width; x += 48)
            canvas.Line(x, 0, x, QuayEdge, 1, Slab);
        for (var y = 0f; y < QuayEdge; y += 48)
            canvas.Line(0, y, width, y, 1, Slab);
        canvas.Rect(0, QuayEdge - 6, width, QuayEdge, Color.Hex("#E8C547"), 0.8f);
        canvas.Rect(0, QuayEdge, width, QuayEdge + 5, Color.Black, 0.45f);
        for (var x = 30f; x < width; x += 70)
            canvas.Disc(x, QuayEdge - 14, 4, Color.Hex("#15171C"));
        // Container rows, stacked in blocks with aisles for the straddle carriers.
        for (var row = 0; row < 3; row++)
        {
            // Rows start at y 28, 80 and 132. A stack is 42 deep, which leaves an aisle of 10
            // before the next row and keeps the last one, ending at 174, clear of the bollards at
            // 214.
            var y = 28 + row * 52f;
            for (var x = 40f; x < width - 60; x += 64)
            {
                // Keeps a lane free: of the steps 360, 424, 488, 552 and 616 the middle three are
                // skipped. Elsewhere about one place in eight stays empty. Inside the lane the
                // random draw is not made, so changing its bounds also reshuffles the containers
                // that follow.
                if ((x > 380 && x < 560) || canvas.Next() < 0.12f)
                    continue;
                Container(canvas, x, y, x + 58, y + 22);
                if (canvas.Next() < 0.6f)
                    Container(canvas, x + 2, y + 22, x + 58, y + 42);
            }
        }
        for (var x = 60f; x < width; x += 180)
            canvas.Glow(x, QuayEdge - 30, 70, Sodium, 0.3f);
        // Lights the free lane between the containers, so it belongs with the bounds of that lane.
        canvas.Glow(470, 110, 90, Sodium, 0.25f);
    }

    /// <summary>
    /// Uses one random draw for the colour. Ridges run from 4 inside the left edge in steps of 5,
    /// so a box 58 wide gets eleven and one 30 wide gets five.
    /// </summary>
    private static void Container(MapCanvas canvas, float x0, float y0, float x1, float y1)
    {
        // With six colours a draw of 0.5 gives index 3. The cast stays within the array as long as
        // Next returns less than 1.
        var paint = Boxes[(int)(canvas.Next() * Boxes.Length)];
        canvas.Block(x0, y0, x1, y1, paint, 2);
        for (var x = x0 + 4; x < x1 - 2; x += 5)
            canvas.Line(x, y0 + 3, x, y1 - 3, 1, Color.Black, 0.22f);
    }

    private static void Pier(MapCanvas canvas, float x0, float x1, float y0, float y1)
    {
        // The shadow goes down first and sticks out by 5 to the side and 6 at the end, where the
        // planks do not cover it.
        canvas.Rect(x0 + 5, y0, x1 + 5, y1 + 6, Color.Black, 0.4f);
        canvas.Rect(x0, y0, x1, y1, Planks);
        for (var y = y0 + 4; y < y1; y += 6)
            canvas.Line(x0, y, x1, y, 1, Color.Hex("#2E241B"), 0.8f);
        // Pairs of posts stand every 60 from y 258, so the pier to 440 gets four pairs and the one
        // to 400 gets three.
        for (var y = y0 + 30; y < y1; y += 60)
        {
            canvas.Disc(x0 - 3, y, 4, Color.Hex("#3A2C20"));
            canvas.Disc(x1 + 3, y, 4, Color.Hex("#3A2C20"));
        }
        canvas.Glow((x0 + x1) / 2, y1 - 10, 40, Sodium, 0.35f);
    }

    private static void Freighter(MapCanvas canvas, float x0, float y0, float x1, float y1)
    {
        var mid = (y0 + y1) / 2;
        canvas.Rect(x0 + 8, y0 + 10, x1 + 18, y1 + 10, Color.Black, 0.35f);
        canvas.Block(x0 + 30, y0, x1, y1, Color.Hex("#3A4656"), 3);
        // The bow, narrowing to a point.
        for (var k = 0; k < 30; k++)
        {
            // Half the width grows from 0 to 29/30 of the hull's, in 30 slices one unit wide, and
            // meets the hull block at x0 + 30. The float divisor matters, as whole-number division
            // would give 0 for each slice.
            var half = (y1 - y0) / 2 * (k / 30f);
            canvas.Rect(x0 + k, mid - half, x0 + k + 1, mid + half, Color.Hex("#3A4656"));
        }
        canvas.Rect(x0 + 40, y0 + 8, x1 - 70, y1 - 8, Color.Hex("#6E2F2A"));
        // The bound keeps the last box inside the hold: for this ship the boxes start at 378, 414,
        // 450, 486 and 522, and the last ends at 552, short of the hold's edge at 560.
        for (var x = x0 + 48; x < x1 - 80; x += 36)
            Container(canvas, x, y0 + 12, x + 30, y1 - 12);
        canvas.Block(x1 - 60, y0 + 6, x1 - 10, y1 - 6, Color.Hex("#D8D2C4"), 2);
        canvas.Rect(x1 - 52, y0 + 12, x1 - 18, y0 + 16, Color.Hex("#FFE6A0"), 0.8f);
        canvas.Glow(x1 - 35, mid, 50, Color.Hex("#FFE6A0"), 0.25f);
        // Runs along the seam between bow and hull.
        canvas.Line(x0 + 30, y0 - 2, x0 + 30, y1 + 2, 1.5f, Color.White, 0.3f);
    }

    /// <summary>
    /// Draws the rail, then the shadow, cab and boom. The boom reaches from y 148 to 368, past the
    /// ship's far side at 336, so the crane has to be painted after the ship.
    /// </summary>
    private static void Crane(MapCanvas canvas, float x, int width)
    {
        canvas.Line(0, QuayEdge - 40, width, QuayEdge - 40, 2, Color.Hex("#8A9098"), 0.7f);
        canvas.Line(x + 10, QuayEdge - 70, x + 10, QuayEdge + 150, 10, Color.Black, 0.35f);
        canvas.Block(x - 22, QuayEdge - 60, x + 22, QuayEdge - 20, Color.Hex("#C9851A"), 2.5f);
        canvas.Line(x, QuayEdge - 80, x, QuayEdge + 140, 8, Color.Hex("#D99A2A"));
        // The braces stop early enough that the last one, from 352 to 362, ends within the boom.
        for (var y = QuayEdge - 72; y < QuayEdge + 136; y += 14)
            canvas.Line(x - 3, y, x + 3, y + 10, 1.5f, Color.Hex("#8A5A14"));
    }

    private static void Breakwater(MapCanvas canvas, int width, int height)
    {
        // Overlapping stones run from the far right corner 200 to the left and 40 back towards the
        // quay. Each takes three random draws, for its two offsets and its radius.
        for (var k = 0; k < 90; k++)
        {
            var t = k / 90f;
            var bx = width - 40 - t * 200;
            var by = height - 20 - t * 40;
            canvas.Disc(
                bx + canvas.Between(-6, 6),
                by + canvas.Between(-6, 6),
                canvas.Between(8, 14),
                Color.Hex("#3A3E48")
            );
        }
        var lx = width - 56f;
        var ly = height - 34f;
        // The lighthouse is drawn over the stones, its discs from large to small, so that each
        // leaves a ring of the one before visible.
        canvas.Glow(lx, ly, 150, Color.Hex("#FFF1C2"), 0.35f);
        canvas.Disc(lx, ly, 12, Color.Hex("#EDE4D0"));
        canvas.Disc(lx, ly, 7, Color.Hex("#D9453A"));
        canvas.Disc(lx, ly, 3, Color.Hex("#FFF8DC"));
    }
}
