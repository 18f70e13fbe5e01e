using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The dead on a location's map, seen from above: stooped shoulders, a bowed head, arms reaching
/// the way they shamble and a pair of eyes glowing red, with a smear of blood here and there. A
/// map shows the place the player holds; these show what it is held against.
/// </summary>
internal static class MapDead
{
    private static readonly Color Shadow = Color.Hex("#05070D");
    private static readonly Color Blood = Color.Hex("#5A0E12");
    private static readonly Color Eyes = Color.Hex("#FF3A24");

    private static readonly Color[] Rags =
    [
        Color.Hex("#5B6150"),
        Color.Hex("#4E4A5A"),
        Color.Hex("#6A5646"),
        Color.Hex("#44505A"),
        Color.Hex("#5E4E52"),
    ];

    private static readonly Color[] Skin = [Color.Hex("#9AA38A"), Color.Hex("#8C9484")];

    /// <summary>
    /// Where the game types' medallions stand on every map, in map pixels: the dead keep off
    /// them, or a pack would read as part of a button.
    /// </summary>
    private static readonly Vector2[] Points = [new(240, 150), new(480, 213), new(720, 150)];

    /// <summary>
    /// A pack of <paramref name="count"/> in the box from (<paramref name="x0"/>, <paramref name="y0"/>)
    /// to (<paramref name="x1"/>, <paramref name="y1"/>), all shambling toward <paramref name="toward"/>.
    /// </summary>
    public static void Pack(
        MapCanvas canvas,
        float x0,
        float y0,
        float x1,
        float y1,
        int count,
        Vector2 toward
    )
    {
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(canvas.Between(x0, x1), canvas.Between(y0, y1));
            if (NearAPoint(at))
                continue;
            if (canvas.Next() < 0.3f)
                Smear(canvas, at + new Vector2(canvas.Between(-12, 12), canvas.Between(-12, 12)));
            var heading = Vector2.Normalize(toward - at);
            // No two walk quite the same way.
            var sway = canvas.Between(-0.5f, 0.5f);
            var (sin, cos) = MathF.SinCos(sway);
            heading = new Vector2(
                heading.X * cos - heading.Y * sin,
                heading.X * sin + heading.Y * cos
            );
            Figure(canvas, at, heading);
        }
    }

    private static bool NearAPoint(Vector2 at)
    {
        foreach (var point in Points)
        {
            if (Vector2.Distance(at, point) < 58)
                return true;
        }
        return false;
    }

    private static void Smear(MapCanvas canvas, Vector2 at)
    {
        canvas.Disc(at.X, at.Y, canvas.Between(4, 8), Blood, 0.6f);
        var trail = new Vector2(canvas.Between(-16, 16), canvas.Between(-16, 16));
        canvas.Line(at.X, at.Y, at.X + trail.X, at.Y + trail.Y, 3f, Blood, 0.45f);
    }

    private static void Figure(MapCanvas canvas, Vector2 at, Vector2 heading)
    {
        var side = new Vector2(-heading.Y, heading.X);
        var rag = Rags[(int)(canvas.Next() * Rags.Length) % Rags.Length];
        var skin = Skin[(int)(canvas.Next() * Skin.Length) % Skin.Length];
        // Larger than life, as a map draws a car or a tree: true to scale, a figure would be a speck.
        var scale = canvas.Between(1.6f, 2.0f);
        canvas.Disc(at.X + 1.5f, at.Y + 2f, 5.2f * scale, Shadow, 0.45f);
        // Arms out ahead, one reaching farther than the other.
        foreach (
            var (arm, reach) in new[] { (-1f, canvas.Between(4, 7)), (1f, canvas.Between(3, 6)) }
        )
        {
            var shoulder = at + side * (arm * 3.2f * scale);
            var hand = shoulder + heading * reach * scale + side * (arm * 0.6f);
            canvas.Line(shoulder.X, shoulder.Y, hand.X, hand.Y, 1.6f * scale, skin, 0.9f);
        }
        var left = at + side * (-2.1f * scale);
        var right = at + side * (2.1f * scale);
        canvas.Disc(left.X, left.Y, 2.6f * scale, rag);
        canvas.Disc(right.X, right.Y, 2.6f * scale, rag);
        // The head hangs forward of the shoulders.
        var head = at + heading * 1.8f * scale;
        canvas.Disc(head.X, head.Y, 2.1f * scale, skin);
        var eyes = head + heading * 1.4f * scale;
        canvas.Glow(eyes.X, eyes.Y, 8f, Eyes, 0.45f);
        foreach (var eye in new[] { -0.8f, 0.8f })
        {
            var spot = eyes + side * eye * scale;
            canvas.Disc(spot.X, spot.Y, 0.9f, Eyes);
        }
    }
}
