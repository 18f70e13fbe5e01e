/*
 * Lays the ground, cuts it into blocks by the street spans, then stacks road marks, cars,
 * barricades, barrels, the dead and lamp glow, and closes with the washes of dusk. Blocks,
 * markings, crossings, lamps and the places where parked cars may stand are worked out from
 * Avenues and CrossStreets, but barricades, barrels and packs have fixed positions and must be
 * moved by hand if the streets move. Roofs, trees, cars and the dead share one run of dice, so an
 * extra throw early on rearranges what is thrown later.
 */
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The cordoned blocks at dusk from above: an avenue down the middle with the barricade across
/// its foot, two cross streets, roofs in brick and plum catching the low sun, cars left where
/// they stopped, burning barrels and the first street lamps.
/// </summary>
internal static class StreetMap
{
    private static readonly Color Asphalt = Color.Hex("#24223A");
    private static readonly Color Pavement = Color.Hex("#3B3652");
    private static readonly Color Kerb = Color.Hex("#4B4563");
    private static readonly Color Lamp = Color.Hex("#FFC46E");
    private static readonly Color Fire = Color.Hex("#F5834E");

    private static readonly Color[] Roofs =
    [
        Color.Hex("#4A3A5E"),
        Color.Hex("#5A3644"),
        Color.Hex("#363260"),
        Color.Hex("#3E465E"),
        Color.Hex("#5E4A40"),
        Color.Hex("#463252"),
    ];

    private static readonly Color[] Cars =
    [
        Color.Hex("#C9851A"),
        Color.Hex("#8A2F2F"),
        Color.Hex("#3F6E8C"),
        Color.Hex("#D8D2C4"),
        Color.Hex("#2B2B33"),
    ];

    // Streets as spans across the whole map: vertical ones by x, horizontal ones by y.
    private static readonly (float From, float To)[] Avenues = [(218, 262), (436, 524), (698, 742)];
    /// <summary>
    /// Both lists must run in rising order without overlap, since Edges turns them into alternating
    /// starts and ends.
    /// </summary>
    private static readonly (float From, float To)[] CrossStreets = [(148, 198), (360, 404)];

    public static UITexture Paint(int width, int height)
    {
        var canvas = new MapCanvas(width, height);
        canvas.Seed(7001);
        canvas.Fill(Asphalt);
        canvas.Grain(0.025f);
        // Even entries open a block and the next one closes it: xs is 0, 218, 262, 436, 524, 698,
        // 742, width, giving blocks 0 to 218, 262 to 436 and so on.
        var xs = Edges(Avenues, width);
        var ys = Edges(CrossStreets, height);
        for (var i = 0; i + 1 < xs.Count; i += 2)
        {
            // The park is the left column's middle block, y 198 to 360.
            for (var j = 0; j + 1 < ys.Count; j += 2)
                CityBlock(canvas, xs[i], ys[j], xs[i + 1], ys[j + 1], park: i == 0 && j == 2);
        }
        foreach (var (from, to) in Avenues)
        {
            var mid = (from + to) / 2;
            // Only the middle avenue, 88 wide, passes this and gets the double line; the others
            // are 44.
            if (to - from > 60)
            {
                canvas.Dashes(mid - 3, 0, mid - 3, height, 2.5f, 14, 10, Lamp, 0.55f);
                canvas.Dashes(mid + 3, 0, mid + 3, height, 2.5f, 14, 10, Lamp, 0.55f);
            }
            else
                canvas.Dashes(mid, 0, mid, height, 2, 10, 12, Color.White, 0.25f);
        }
        foreach (var (from, to) in CrossStreets)
            canvas.Dashes(
                0,
                (from + to) / 2,
                width,
                (from + to) / 2,
                2,
                12,
                12,
                Color.White,
                0.25f
            );
        foreach (var (ax0, ax1) in Avenues)
        {
            foreach (var (cy0, cy1) in CrossStreets)
                Crossings(canvas, ax0, cy0, ax1, cy1);
        }
        ParkedCars(canvas, width, height);
        Barricade(canvas, 420, 470, 540);
        Barricade(canvas, 150, 44, 232);
        foreach (
            var (x, y) in new (float, float)[]
            {
                (470, 440),
                (520, 492),
                (190, 92),
                (780, 250),
                (610, 384),
                (300, 176),
            }
        )
            Barrel(canvas, x, y);
        // The dead come down the avenue and in along the cross streets, to the barricade.
        MapDead.Pack(canvas, 444, 72, 516, 156, 12, new(480, 420));
        // The boxes lie inside the street spans, so the dead stand in the road, and they come
        // after cars and barricades to be drawn over them.
        MapDead.Pack(canvas, 290, 156, 420, 192, 7, new(480, 176));
        MapDead.Pack(canvas, 560, 156, 680, 192, 6, new(480, 176));
        MapDead.Pack(canvas, 290, 366, 420, 398, 7, new(480, 430));
        // Before the washes, so the lamps dim with the street; the sun's glow is added after them
        // and is dimmed by the vignette alone.
        StreetLamps(canvas, width, height);
        // The low sun from the upper left, the night coming in from the lower right.
        canvas.Gradient(
            Color.Hex("#F5834E").WithAlpha(0.16f),
            Color.Hex("#0E1220").WithAlpha(0.55f)
        );
        canvas.Rect(0, 0, width, height, Color.Hex("#141830"), 0.28f);
        canvas.Glow(120, 20, 420, Color.Hex("#FF9A5A"), 0.14f);
        canvas.Vignette(0.5f);
        return canvas.ToTexture("map-street");
    }

    private static List<float> Edges((float From, float To)[] streets, float size)
    {
        // The 0 and the size at the ends make the outer blocks run to the border; with no streets
        // the whole span would be one block.
        var edges = new List<float> { 0 };
        foreach (var (from, to) in streets)
        {
            edges.Add(from);
            edges.Add(to);
        }
        edges.Add(size);
        return edges;
    }

    private static void CityBlock(
        MapCanvas canvas,
        float x0,
        float y0,
        float x1,
        float y1,
        bool park
    )
    {
        canvas.Rect(x0, y0, x1, y1, Kerb);
        canvas.Rect(x0 + 2, y0 + 2, x1 - 2, y1 - 2, Pavement);
        var inset = 10f;
        if (park)
        {
            canvas.Rect(x0 + inset, y0 + inset, x1 - inset, y1 - inset, Color.Hex("#2D4536"));
            for (var k = 0; k < 26; k++)
            {
                var tx = canvas.Between(x0 + 20, x1 - 20);
                var ty = canvas.Between(y0 + 20, y1 - 20);
                var r = canvas.Between(7, 13);
                // Shadow low and right, highlight up and left, to agree with the light Block gives
                // the roofs.
                canvas.Disc(tx + 3, ty + 4, r, Color.Black, 0.3f);
                canvas.Disc(tx, ty, r, Color.Hex("#35563F"));
                canvas.Disc(tx - r * 0.3f, ty - r * 0.3f, r * 0.55f, Color.Hex("#4A6E4C"), 0.8f);
            }
            canvas.Line(x0 + inset, y1 - inset, x1 - inset, y0 + inset, 5, Pavement, 0.9f);
            return;
        }
        // Buildings packed in rows along the block, each its own height of roof.
        var y = y0 + inset;
        while (y < y1 - inset - 8)
        {
            // The last row takes what is left: from y 10 to 138, rolls of 50 and 60 leave 18 for
            // the third. A strip of 8 or less stays pavement, so a roof keeps more than 5 pixels
            // once its gap of 3 is taken off.
            var rowHeight = MathF.Min(canvas.Between(34, 70), y1 - inset - y);
            var x = x0 + inset;
            while (x < x1 - inset - 8)
            {
                var w = MathF.Min(canvas.Between(28, 72), x1 - inset - x);
                Roof(canvas, x, y, x + w - 3, y + rowHeight - 3);
                x += w;
            }
            y += rowHeight;
        }
    }

    private static void Roof(MapCanvas canvas, float x0, float y0, float x1, float y1)
    {
        var tone = Roofs[(int)(canvas.Next() * Roofs.Length)];
        canvas.Block(x0, y0, x1, y1, tone);
        var w = x1 - x0;
        var h = y1 - y0;
        // Too small for fittings. This also skips the second throw, so a change to the limit
        // shifts everything random after it.
        if (w < 14 || h < 14)
            return;
        switch ((int)(canvas.Next() * 4))
        {
            case 0:
                // A water tank on legs.
                var r = MathF.Min(w, h) * 0.2f;
                canvas.Disc(x0 + w * 0.7f + 2, y0 + h * 0.35f + 3, r, Color.Black, 0.35f);
                canvas.Disc(x0 + w * 0.7f, y0 + h * 0.35f, r, Color.Hex("#6B5040"));
                canvas.Disc(x0 + w * 0.7f, y0 + h * 0.35f, r * 0.6f, Color.Hex("#8A6A52"));
                break;
            case 1:
                // Air units.
                for (var k = 0; k < 2; k++)
                {
                    var ux = x0 + 5 + k * 12;
                    canvas.Block(ux, y0 + 5, ux + 9, y0 + 13, Color.Hex("#6E6A80"), 1.5f);
                }
                break;
            case 2:
                // A skylight catching the sky.
                canvas.Rect(
                    x0 + w * 0.3f,
                    y0 + h * 0.3f,
                    x0 + w * 0.7f,
                    y0 + h * 0.55f,
                    Color.Hex("#9FA8D8"),
                    0.35f
                );
                break;
            default:
                // A parapet all round.
                canvas.Rect(x0 + 4, y0 + 4, x1 - 4, y1 - 4, Color.Lerp(tone, Color.Black, 0.18f));
                // Filling the inside again leaves a dark frame 2 pixels wide.
                canvas.Rect(x0 + 6, y0 + 6, x1 - 6, y1 - 6, tone);
                break;
        }
    }

    private static void Crossings(MapCanvas canvas, float x0, float y0, float x1, float y1)
    {
        // Bars 4 wide with 4 between, across the avenue just above and just below the cross
        // street; on the middle avenue that is 10 bars, starting at 440 to 512.
        for (var x = x0 + 4; x < x1 - 4; x += 8)
        {
            canvas.Rect(x, y0 - 12, x + 4, y0 - 2, Color.White, 0.55f);
            canvas.Rect(x, y1 + 2, x + 4, y1 + 12, Color.White, 0.55f);
        }
    }

    private static void ParkedCars(MapCanvas canvas, int width, int height)
    {
        foreach (var (from, to) in Avenues)
        {
            for (var y = 10f; y < height; y += canvas.Between(40, 110))
            {
                // The loop's step still runs on continue, so y moves on. Near a cross street the
                // test ends before Next, and that throw is not spent.
                if (InCrossStreet(y) || canvas.Next() < 0.3f)
                    continue;
                var left = canvas.Next() < 0.5f;
                // Both sides leave 5 pixels to the kerb: a car is 11 wide, so one placed at to -
                // 16 ends at to - 5.
                var x = left ? from + 5 : to - 16;
                Car(canvas, x, y, 11, 22);
            }
        }
        foreach (var (from, to) in CrossStreets)
        {
            for (var x = 8f; x < width; x += canvas.Between(50, 120))
            {
                if (InAvenue(x) || canvas.Next() < 0.35f)
                    continue;
                var top = canvas.Next() < 0.5f;
                Car(canvas, x, top ? from + 5 : to - 16, 22, 11);
            }
        }
        // One across the avenue, where it slewed to a stop.
        Car(canvas, 468, 250, 24, 12);
    }

    private static void Car(MapCanvas canvas, float x, float y, float w, float h)
    {
        var paint = Cars[(int)(canvas.Next() * Cars.Length)];
        canvas.Rect(x + 2, y + 3, x + w + 2, y + h + 3, Color.Black, 0.4f);
        canvas.Block(x, y, x + w, y + h, paint, 1.5f);
        var glass = Color.Hex("#1A2030");
        if (w > h)
            canvas.Rect(x + w * 0.3f, y + 2, x + w * 0.65f, y + h - 2, glass, 0.8f);
        else
            canvas.Rect(x + 2, y + h * 0.3f, x + w - 2, y + h * 0.65f, glass, 0.8f);
    }

    /// <summary>
    /// A car starts at y and is 22 long, so 24 before the street leaves 2 spare: for 148 to 198, y
    /// 124 ends at 146 and is kept, 125 is refused, and from 202 cars may stand again.
    /// </summary>
    private static bool InCrossStreet(float y) =>
        Array.Exists(CrossStreets, s => y > s.From - 24 && y < s.To + 4);

    private static bool InAvenue(float x) =>
        Array.Exists(Avenues, s => x > s.From - 24 && x < s.To + 4);

    /// <summary>Concrete blocks striped red and cream, with sandbags behind.</summary>
    private static void Barricade(MapCanvas canvas, float x0, float y, float x1)
    {
        // Sandbags first, so the shadow of the blocks falls on them.
        for (var x = x0; x < x1; x += 8)
            canvas.Disc(x + 4, y + 9, 5, Color.Hex("#7A6A4E"));
        var k = 0;
        // Blocks 13 wide with 2 between, red on even k. From 420 to 540 there are eight, the last
        // ending at 538; that span reaches 16 past the middle avenue on both sides.
        for (var x = x0; x < x1 - 2; x += 15, k++)
            canvas.Block(
                x,
                y - 5,
                x + 13,
                y + 4,
                k % 2 == 0 ? Color.Hex("#D9453A") : Color.Hex("#EDE4D0"),
                1.5f
            );
    }

    private static void Barrel(MapCanvas canvas, float x, float y)
    {
        // The glow goes first: put after, it would brighten the dark barrel itself.
        canvas.Glow(x, y, 46, Fire, 0.5f);
        canvas.Disc(x, y, 4.5f, Color.Hex("#3A4A6A"));
        canvas.Disc(x, y, 3, Color.Hex("#FFD89A"));
    }

    private static void StreetLamps(MapCanvas canvas, int width, int height)
    {
        foreach (var (from, to) in Avenues)
        {
            for (var y = 30f; y < height; y += 90)
            {
                // The two rows are staggered by half the spacing of 90: left at 30 and 120, right
                // at 75 and 165. The 6 moves them off the road and over the pavement.
                canvas.Glow(from - 6, y, 22, Lamp, 0.22f);
                canvas.Glow(to + 6, y + 45, 22, Lamp, 0.22f);
            }
        }
        foreach (var (from, to) in CrossStreets)
        {
            for (var x = 40f; x < width; x += 120)
                canvas.Glow(x, from - 6, 20, Lamp, 0.18f);
        }
    }
}
