/*
 * Draws a dimmer as a grid of quads with gaps or round sprites at the holes, and answers raycasts
 * so that pointers pass where the holes are. Drawing and hit testing both start from
 * HoleScreenRect, so a change to a hole's size or shape there reaches the two together. Populate
 * then works in local space, while the raycast check stays in screen space. Holes whose target is
 * inactive in the hierarchy are skipped by both.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

public enum HoleShape
{
    Rectangle,
    Circle,
}

/// <summary>A hole through the fade over a target rectangle, following it wherever it goes.</summary>
public readonly record struct FadeHole(RectTransform Target, HoleShape Shape, float Margin = 0);

/// <summary>
/// A dimmer over the whole rectangle with holes cut over chosen elements (the tutorial's highlight).
/// Pointers pass through the holes to what lies under them and stop everywhere else.
/// </summary>
public sealed class HighlightFade : Graphic
{
    private readonly List<FadeHole> holes = [];
    /// <summary>
    /// Scratch lists refilled by each Populate; cutouts runs parallel to holes, index for index.
    /// </summary>
    private readonly List<Rect> cutouts = [];
    private readonly List<float> xs = [];
    private readonly List<float> ys = [];

    public IReadOnlyList<FadeHole> Holes => holes;

    public void AddHole(FadeHole hole)
    {
        holes.Add(hole);
        SetVerticesDirty();
    }

    public void RemoveHoles(RectTransform target)
    {
        holes.RemoveAll(h => h.Target == target);
        SetVerticesDirty();
    }

    public void ClearHoles()
    {
        holes.Clear();
        SetVerticesDirty();
    }

    // Holes follow their targets, which move without telling the fade.
    protected override bool RebuildsEveryDraw => holes.Count > 0;

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!base.IsRaycastLocationValid(screenPoint))
            return false;
        foreach (var hole in holes)
        {
            if (!hole.Target.Owner.ActiveInHierarchy)
                continue;
            var r = HoleScreenRect(hole);
            if (!r.Contains(screenPoint))
                continue;
            if (hole.Shape == HoleShape.Rectangle)
                return false;
            // A circle's rectangle is already square, so this is half its side; the corners
            // outside the circle go on blocking pointers.
            var radius = MathF.Min(r.Width, r.Height) * 0.5f;
            if (Vector2.DistanceSquared(screenPoint, r.Center) <= radius * radius)
                return false;
        }
        return true;
    }

    private static Rect HoleScreenRect(FadeHole hole)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        hole.Target.GetWorldCorners(corners);
        // Taking the smaller and larger of two opposite corners keeps min below max even when the
        // target is mirrored.
        var min = new Vector2(
            MathF.Min(corners[0].X, corners[2].X),
            MathF.Min(corners[0].Y, corners[2].Y)
        );
        var max = new Vector2(
            MathF.Max(corners[0].X, corners[2].X),
            MathF.Max(corners[0].Y, corners[2].Y)
        );
        var r = Rect.FromMinMax(min - new Vector2(hole.Margin), max + new Vector2(hole.Margin));
        if (hole.Shape == HoleShape.Circle)
        {
            // The longer side wins, so the circle spans the target's larger dimension: 80 by 20
            // with margin 10 grows to 100 by 40, then becomes a 100 by 100 square on the same
            // centre.
            var side = MathF.Max(r.Width, r.Height);
            r = new Rect(r.Center - new Vector2(side * 0.5f), new Vector2(side));
        }
        return r;
    }

    protected override void Populate(UIMesh mesh, Rect rect)
    {
        // Cut the rectangle into a grid along every hole edge; a cell inside a rectangular hole is
        // left out and one inside a round hole draws the hole sprite.
        cutouts.Clear();
        xs.Clear();
        ys.Clear();
        xs.Add(rect.XMin);
        xs.Add(rect.XMax);
        ys.Add(rect.YMin);
        ys.Add(rect.YMax);
        foreach (var hole in holes)
        {
            if (!hole.Target.Owner.ActiveInHierarchy)
            {
                // An empty entry holds the place, so that the index found in cutouts below still
                // picks the right hole.
                cutouts.Add(default);
                continue;
            }
            var screen = HoleScreenRect(hole);
            RectTransform.TryWorldToLocal(screen.Min, out var min);
            RectTransform.TryWorldToLocal(screen.Max, out var max);
            // The conversion to local space may swap the corners, hence the second ordering.
            // Clipping to the rectangle keeps hole edges from widening the grid beyond the dimmer.
            var local = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max))
                .Intersect(rect);
            cutouts.Add(local);
            xs.Add(local.XMin);
            xs.Add(local.XMax);
            ys.Add(local.YMin);
            ys.Add(local.YMax);
        }
        // Sorted edges make neighbouring entries the sides of a cell. A rectangle from 0 to 100
        // with a hole from 20 to 40 on both axes gives 0, 20, 40, 100: nine cells, of which the
        // middle one is left out.
        xs.Sort();
        ys.Sort();
        var white = UISprites.White;
        var hole0 = UISprites.Hole;
        for (var j = 0; j + 1 < ys.Count; j++)
        {
            for (var i = 0; i + 1 < xs.Count; i++)
            {
                var cell = Rect.FromMinMax(
                    new Vector2(xs[i], ys[j]),
                    new Vector2(xs[i + 1], ys[j + 1])
                );
                // Edges that coincide, as when two holes line up or one touches the border, leave
                // slivers with nothing to draw.
                if (cell.Width <= 0.001f || cell.Height <= 0.001f)
                    continue;
                var inside = -1;
                for (var h = 0; h < cutouts.Count; h++)
                {
                    // No hole edge crosses a cell, so its centre speaks for all of it. Where holes
                    // overlap, the one added first decides how the cell is drawn.
                    if (cutouts[h].Width > 0 && cutouts[h].Contains(cell.Center))
                    {
                        inside = h;
                        break;
                    }
                }
                if (inside < 0)
                    mesh.AddQuad(
                        cell.Min,
                        cell.Max,
                        white.Uv(Vector2.Zero),
                        white.Uv(Vector2.One),
                        Color
                    );
                else if (holes[inside].Shape == HoleShape.Circle)
                {
                    var whole = cutouts[inside];
                    // Other holes' edges may split a round hole into several cells, so each takes
                    // its own share of the sprite, measured from the whole cutout.
                    var uvMin = (cell.Min - whole.Min) / whole.Size;
                    var uvMax = (cell.Max - whole.Min) / whole.Size;
                    mesh.AddQuad(cell.Min, cell.Max, hole0.Uv(uvMin), hole0.Uv(uvMax), Color);
                }
            }
        }
    }
}
