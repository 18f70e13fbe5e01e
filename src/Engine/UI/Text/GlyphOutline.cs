/*
 * Turns a character into polygons by walking the face's TrueType outline tables. Of looks up the
 * tables and the glyph index, then Read finds the glyph's bytes through loca and passes them to
 * ReadSimple, or to ReadComposite, which calls Read again for each component. ReadSimple decodes
 * the points and gives each contour to Flatten, which has Curve cut the bends into runs. The whole
 * descent works in font units and appends to one shared list; Of scales that list to em once, at
 * the end.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// A glyph's outline as closed polygons in em (1 = the font size), y up from the baseline, its
/// curves cut into short straight runs: what painting letters into a picture needs.
/// </summary>
public static class GlyphOutline
{
    /// <summary>
    /// Bits of the flag byte each point of a simple glyph has. The two SameOrPositive bits change
    /// meaning with the matching Short bit; Delta reads them as a pair.
    /// </summary>
    private const int OnCurve = 0x01;
    private const int XShort = 0x02;
    private const int YShort = 0x04;
    private const int Repeat = 0x08;
    private const int XSameOrPositive = 0x10;
    private const int YSameOrPositive = 0x20;

    /// <summary>
    /// Bits of the flag word that opens each component of a composite glyph. They also decide how
    /// many bytes the record takes, so they must be honoured even where a value goes unused.
    /// </summary>
    private const int ArgumentsAreWords = 0x0001;
    private const int ArgumentsAreOffsets = 0x0002;
    private const int HasScale = 0x0008;
    private const int MoreComponents = 0x0020;
    private const int HasXyScale = 0x0040;
    private const int HasTwoByTwo = 0x0080;

    /// <summary>
    /// The contours of <paramref name="codepoint"/>'s glyph; none for a space or a character the
    /// face lacks. Curves are cut so no run strays more than about <paramref name="tolerance"/> em.
    /// </summary>
    public static List<Vector2[]> Of(Font font, int codepoint, float tolerance = 0.002f)
    {
        var glyf = font.TableAt("glyf");
        var loca = font.TableAt("loca");
        if (glyf < 0 || loca < 0)
            throw new InvalidDataException(
                $"GlyphOutline: {font.Name} has no TrueType outlines (glyf and loca)"
            );
        var contours = new List<Vector2[]>();
        var face = new Face(font.Data, glyf, loca, Font.U16(font.Data, font.TableAt("head") + 50));
        // The tolerance goes down in font units because the points are in them: at 1000 units per
        // em, 0.002 em becomes 2 units.
        Read(
            face,
            font.GlyphOf(codepoint),
            Matrix3x2.Identity,
            contours,
            tolerance * font.UnitsPerEm,
            0
        );
        var em = 1f / font.UnitsPerEm;
        foreach (var contour in contours)
            for (var i = 0; i < contour.Length; i++)
                contour[i] *= em;
        return contours;
    }

    private readonly record struct Face(byte[] Data, int Glyf, int Loca, int LongOffsets);

    /// <summary>
    /// Appends one glyph's contours, mapped through place. It is re-entered for components, with
    /// place holding the combined transform of the glyphs above and depth counting the nesting.
    /// </summary>
    private static void Read(
        Face face,
        int glyph,
        Matrix3x2 place,
        List<Vector2[]> contours,
        float tolerance,
        int depth
    )
    {
        var data = face.Data;
        // A glyph's data runs from its own loca entry to the next one's. Short entries store half
        // the byte offset, so a stored 150 means byte 300; long entries store it whole.
        var (start, end) =
            face.LongOffsets != 0
                ? (
                    (int)Font.U32(data, face.Loca + glyph * 4),
                    (int)Font.U32(data, face.Loca + glyph * 4 + 4)
                )
                : (
                    Font.U16(data, face.Loca + glyph * 2) * 2,
                    Font.U16(data, face.Loca + glyph * 2 + 2) * 2
                );
        // Equal offsets mark a glyph without an outline, such as a space. The depth limit ends a
        // chain of components that refers back to itself.
        if (end <= start || depth > 8)
            return;
        var at = face.Glyf + start;
        // Read as signed because a negative contour count marks a composite glyph. The component
        // records start after the 10-byte header.
        var count = (short)Font.U16(data, at);
        if (count >= 0)
            ReadSimple(data, at, count, place, contours, tolerance);
        else
            ReadComposite(face, at + 10, place, contours, tolerance, depth);
    }

    private static void ReadSimple(
        byte[] data,
        int at,
        int contourCount,
        Matrix3x2 place,
        List<Vector2[]> contours,
        float tolerance
    )
    {
        var ends = new int[contourCount];
        for (var c = 0; c < contourCount; c++)
            ends[c] = Font.U16(data, at + 10 + c * 2);
        // Each entry in ends is the index of a contour's last point, inclusive, so the final entry
        // plus one is the number of points.
        var pointCount = contourCount == 0 ? 0 : ends[^1] + 1;
        var cursor = at + 10 + contourCount * 2;
        // Steps over the hinting instructions: a two-byte length, then that many bytes. The flags
        // start right behind them.
        cursor += 2 + Font.U16(data, cursor);
        var flags = new byte[pointCount];
        for (var p = 0; p < pointCount; )
        {
            var flag = data[cursor++];
            // A repeated flag is followed by a count of extra copies, so a count of 3 covers four
            // points. The bound on p below stops a long run from writing past the array.
            var times = (flag & Repeat) != 0 ? 1 + data[cursor++] : 1;
            for (var r = 0; r < times && p < pointCount; r++)
                flags[p++] = flag;
        }
        var points = new Vector2[pointCount];
        var x = 0;
        // Coordinates are stored as steps from the previous point, so x is a running sum. All x
        // steps come before the first y step and share one cursor, so these two loops can't be
        // merged or swapped.
        for (var p = 0; p < pointCount; p++)
        {
            x += Delta(data, ref cursor, flags[p], XShort, XSameOrPositive);
            points[p].X = x;
        }
        var y = 0;
        for (var p = 0; p < pointCount; p++)
        {
            y += Delta(data, ref cursor, flags[p], YShort, YSameOrPositive);
            points[p].Y = y;
        }
        var first = 0;
        foreach (var last in ends)
        {
            var contour = Flatten(
                points.AsSpan(first, last - first + 1),
                flags.AsSpan(first),
                tolerance
            );
            // Fewer than three points enclose no area, so such a contour is dropped.
            if (contour.Length >= 3)
            {
                for (var i = 0; i < contour.Length; i++)
                    contour[i] = Vector2.Transform(contour[i], place);
                contours.Add(contour);
            }
            first = last + 1;
        }
    }

    /// <summary>
    /// Reads one coordinate step and moves the cursor by one, two or no bytes. A short step is an
    /// unsigned byte whose sign is in the other bit: byte 5 with that bit clear gives -5. Without
    /// the short bit, the other bit means "unchanged" and nothing is read; otherwise a signed
    /// 16-bit step follows.
    /// </summary>
    private static int Delta(
        byte[] data,
        ref int cursor,
        byte flag,
        int isShort,
        int sameOrPositive
    )
    {
        if ((flag & isShort) != 0)
        {
            int step = data[cursor++];
            return (flag & sameOrPositive) != 0 ? step : -step;
        }
        if ((flag & sameOrPositive) != 0)
            return 0;
        var delta = (short)Font.U16(data, cursor);
        cursor += 2;
        return delta;
    }

    /// <summary>
    /// One contour's points as a polygon: between two control points off the curve lies an
    /// implied one on it, and each quadratic piece is cut into runs by its bend.
    /// </summary>
    private static Vector2[] Flatten(
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<byte> flags,
        float tolerance
    )
    {
        var n = points.Length;
        if (n == 0)
            return [];
        var on = new bool[n];
        for (var i = 0; i < n; i++)
            on[i] = (flags[i] & OnCurve) != 0;
        var begin = 0;
        while (begin < n && !on[begin])
            begin++;
        var polygon = new List<Vector2>(n * 2);
        // The walk needs a start that lies on the curve. When all points are off it, the implied
        // point between the first two serves, and the walk then begins from index 0.
        var from = begin < n ? points[begin] : (points[0] + points[1 % n]) / 2f;
        if (begin == n)
            begin = 0;
        polygon.Add(from);
        Vector2? control = null;
        // Running k up to n brings the walk back to its starting point, so the closing segment is
        // handled like the others.
        for (var k = 1; k <= n; k++)
        {
            var i = (begin + k) % n;
            var point = points[i];
            if (on[i])
            {
                if (control is { } c)
                    Curve(polygon, from, c, point, tolerance);
                else
                    polygon.Add(point);
                from = point;
                control = null;
            }
            else if (control is { } c)
            {
                var middle = (c + point) / 2f;
                Curve(polygon, from, c, middle, tolerance);
                from = middle;
                control = point;
            }
            else
                control = point;
        }
        // Reached only when no point is on the curve: otherwise the last step lands on the
        // starting point and clears control. Here point 0 is still pending and its curve closes
        // the contour.
        if (control is { } last)
            Curve(polygon, from, last, polygon[0], tolerance);
        // The contour closes on its first point; the repeat is dropped.
        if (polygon.Count > 1 && polygon[^1] == polygon[0])
            polygon.RemoveAt(polygon.Count - 1);
        return [.. polygon];
    }

    /// <summary>
    /// Appends the curve from a to b but not a itself, which the caller has already added. At the
    /// last step t is exactly 1, so b is reproduced exactly, which the equality test at the end of
    /// Flatten relies on.
    /// </summary>
    private static void Curve(
        List<Vector2> polygon,
        Vector2 a,
        Vector2 control,
        Vector2 b,
        float tolerance
    )
    {
        // A quadratic strays from its chord by a quarter of its control's offset from the chord's middle.
        var bend = (a - 2f * control + b).Length() / 4f;
        // Cutting a quadratic into n equal runs divides its deviation by n squared, hence the
        // square root. From (0,0) to (100,0) with control (50,36), bend is 18; a tolerance of 2
        // gives 3 runs. The floor on tolerance avoids dividing by zero.
        var steps = Math.Clamp(
            (int)MathF.Ceiling(MathF.Sqrt(bend / MathF.Max(tolerance, 1e-3f))),
            1,
            24
        );
        for (var s = 1; s <= steps; s++)
        {
            var t = s / (float)steps;
            var u = 1f - t;
            polygon.Add(u * u * a + 2f * u * t * control + t * t * b);
        }
    }

    /// <summary>
    /// Reads component records until one lacks the MoreComponents bit. Records vary in length, so
    /// at has to pass every argument and scale field before the next can be read.
    /// </summary>
    private static void ReadComposite(
        Face face,
        int at,
        Matrix3x2 place,
        List<Vector2[]> contours,
        float tolerance,
        int depth
    )
    {
        var data = face.Data;
        int flags;
        do
        {
            flags = Font.U16(data, at);
            var part = Font.U16(data, at + 2);
            at += 4;
            float dx,
                dy;
            if ((flags & ArgumentsAreWords) != 0)
            {
                dx = (short)Font.U16(data, at);
                dy = (short)Font.U16(data, at + 2);
                at += 4;
            }
            else
            {
                // Byte arguments are signed too: 0xFF is -1, not 255.
                dx = (sbyte)data[at];
                dy = (sbyte)data[at + 1];
                at += 2;
            }
            var (xx, xy, yx, yy) = (1f, 0f, 0f, 1f);
            if ((flags & HasScale) != 0)
            {
                xx = yy = F2Dot14(data, at);
                at += 2;
            }
            else if ((flags & HasXyScale) != 0)
            {
                (xx, yy) = (F2Dot14(data, at), F2Dot14(data, at + 2));
                at += 4;
            }
            else if ((flags & HasTwoByTwo) != 0)
            {
                (xx, xy, yx, yy) = (
                    F2Dot14(data, at),
                    F2Dot14(data, at + 2),
                    F2Dot14(data, at + 4),
                    F2Dot14(data, at + 6)
                );
                at += 8;
            }
            // Parts placed by matching points rather than by offsets are left where they stand.
            if ((flags & ArgumentsAreOffsets) == 0)
                dx = dy = 0;
            // System.Numerics multiplies row vectors, so local * place applies the component's own
            // transform first and its parent's second. With a scale of 0.5 and dx of 100, x = 10
            // becomes 105 before place acts.
            var local = new Matrix3x2(xx, xy, yx, yy, dx, dy);
            Read(face, part, local * place, contours, tolerance, depth + 1);
        } while ((flags & MoreComponents) != 0);
    }

    /// <summary>
    /// Signed fixed point with 14 fraction bits: 0x4000 is 1, 0x6000 is 1.5 and 0xC000 is -1.
    /// </summary>
    private static float F2Dot14(byte[] data, int at) => (short)Font.U16(data, at) / 16384f;
}
