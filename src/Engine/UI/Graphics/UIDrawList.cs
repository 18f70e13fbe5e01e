using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>What a run of the draw list holds: textured triangles, or characters for the host to place.</summary>
public enum UIDrawKind
{
    Triangles,
    Glyphs,
}

/// <summary>
/// A run of one kind, with one texture and one clip rectangle. Null is the shared UI atlas, whose
/// texture coordinates are 0..1 of the whole atlas (see <see cref="UIAtlasLayout"/>).
/// </summary>
public readonly record struct UIDrawRun(
    UIDrawKind Kind,
    UITexture? Texture,
    bool IsClipped,
    Rect Clip,
    int Start,
    int Count
);

/// <summary>
/// Runs that can go to the GPU as one draw: the same texture and the same clip. Sprites of the UI
/// sheet, shared pictures and characters share one atlas, so a screen is one batch a clip.
/// </summary>
public readonly record struct UIBatch(
    UITexture? Texture,
    bool IsClipped,
    Rect Clip,
    int FirstRun,
    int RunCount
);

/// <summary>
/// The geometry of every canvas, back to front, in screen units. Built only when something changed
/// and reused as it is otherwise; its lists keep their capacity, so rebuilding allocates nothing
/// once they have grown.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] vertices = new UIVertex[1024];
    private int[] indices = new int[2048];
    private UIGlyph[] glyphs = new UIGlyph[512];
    private readonly List<UIDrawRun> runs = [];
    private readonly List<UIBatch> batches = [];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int GlyphCount { get; private set; }
    public int BuiltVersion { get; private set; } = -1;

    /// <summary>
    /// The topmost picture that hides the whole screen, as the run its triangles lie in and the
    /// first of its indices; -1 when nothing does. Nothing behind it can be seen: neither the
    /// world under the UI nor what the list holds before it.
    /// </summary>
    public int CoverRun { get; private set; } = -1;

    /// <inheritdoc cref="CoverRun"/>
    public int CoverStart { get; private set; } = -1;

    /// <summary>Something opaque lies over the whole screen: the world under the UI is hidden.</summary>
    public bool CoversScreen => CoverRun >= 0;

    /// <summary>How many draws a host issues for this list.</summary>
    public int DrawCount => batches.Count;

    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);
    public ReadOnlySpan<UIGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);
    public IReadOnlyList<UIDrawRun> Runs => runs;
    public IReadOnlyList<UIBatch> Batches => batches;

    // The state the next triangles or glyphs are drawn with.
    internal UITexture? Texture;
    internal bool IsClipped;
    internal Rect Clip;

    // The virtual screen the canvases are scaled into, for telling a cover.
    internal Rect Screen;

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        GlyphCount = 0;
        runs.Clear();
        batches.Clear();
        Texture = null;
        IsClipped = false;
        Clip = default;
        CoverRun = -1;
        CoverStart = -1;
    }

    internal int AddVertex(in UIVertex vertex)
    {
        if (VertexCount == vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount] = vertex;
        return VertexCount++;
    }

    internal void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length)
            Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
        Extend(UIDrawKind.Triangles, IndexCount - 3, 3);
    }

    /// <summary>
    /// Notes the triangles from <paramref name="start"/> on, just added in colours of full alpha,
    /// as a cover when they are one rectangle of an opaque picture, square to the screen, over all
    /// of it and clipped by no mask.
    /// </summary>
    internal void TryCover(int start, ReadOnlySpan<Vector2> corners, UITexture? texture)
    {
        if (corners.Length != 4 || IndexCount - start != 6)
            return;
        if (IsClipped && !Covers(Clip.Min, Clip.Max))
            return;
        var min = Vector2.Min(
            Vector2.Min(corners[0], corners[1]),
            Vector2.Min(corners[2], corners[3])
        );
        var max = Vector2.Max(
            Vector2.Max(corners[0], corners[1]),
            Vector2.Max(corners[2], corners[3])
        );
        // Square to the screen: each corner on the box's edges both ways, so the box is the shape.
        for (var i = 0; i < 4; i++)
        {
            var c = corners[i];
            if ((c.X != min.X && c.X != max.X) || (c.Y != min.Y && c.Y != max.Y))
                return;
        }
        // The picture's pixels last: the first look at them reads them all.
        if (!Covers(min, max) || texture is not { IsOpaque: true })
            return;
        CoverRun = runs.Count - 1;
        CoverStart = start;
    }

    // A hair of slack: a rectangle laid out to the screen's edges lands there give or take rounding.
    private bool Covers(Vector2 min, Vector2 max) =>
        min.X <= Screen.XMin + 0.01f
        && min.Y <= Screen.YMin + 0.01f
        && max.X >= Screen.XMax - 0.01f
        && max.Y >= Screen.YMax - 0.01f;

    internal void AddGlyph(in UIGlyph glyph)
    {
        if (GlyphCount == glyphs.Length)
            Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[GlyphCount++] = glyph;
        Extend(UIDrawKind.Glyphs, GlyphCount - 1, 1);
    }

    private void Extend(UIDrawKind kind, int start, int count)
    {
        if (runs.Count > 0)
        {
            var last = runs[^1];
            if (
                last.Kind == kind
                && last.Texture == Texture
                && last.IsClipped == IsClipped
                && (!IsClipped || last.Clip == Clip)
                && last.Start + last.Count == start
            )
            {
                runs[^1] = last with { Count = last.Count + count };
                return;
            }
        }
        runs.Add(new UIDrawRun(kind, Texture, IsClipped, Clip, start, count));
    }

    internal void Finish(int version)
    {
        BuiltVersion = version;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (batches.Count > 0)
            {
                var last = batches[^1];
                if (
                    last.Texture == run.Texture
                    && last.IsClipped == run.IsClipped
                    && (!run.IsClipped || last.Clip == run.Clip)
                )
                {
                    batches[^1] = last with { RunCount = last.RunCount + 1 };
                    continue;
                }
            }
            batches.Add(new UIBatch(run.Texture, run.IsClipped, run.Clip, i, 1));
        }
    }
}
