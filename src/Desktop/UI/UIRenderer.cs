using System.Numerics;
using System.Runtime.InteropServices;
using Cordon.Desktop.Screen;
using Cordon.Engine.UI;
using Raylib_cs;

namespace Cordon.Desktop.UI;

/// <summary>
/// Draws the engine's UI draw list: one GPU draw a batch (a texture and a clip), vertices fed straight
/// into the immediate batch with no list in between, characters placed from the atlas at the pixel
/// size they land on. Drawing the same list again allocates nothing.
/// </summary>
public sealed unsafe class UIRenderer : IDisposable
{
    /// <summary>
    /// Half a minute of frames: a picture of its own not drawn for so long leaves the GPU. Held for
    /// good, every screen's backdrop and every level's card stayed uploaded, and alive in memory,
    /// through every fight after it.
    /// </summary>
    public const int IdleDraws = 1800;

    private readonly UIAtlas atlas = new();
    private readonly Dictionary<UITexture, (Texture2D Texture, int Version, long Used)> textures =
    [];
    private readonly Dictionary<UITexture, Texture2D> surfaces = [];
    private readonly List<UITexture> idle = [];
    private long draws;

    /// <summary>Draws issued by the last <see cref="Draw"/>.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Pictures of their own (not in the atlas) on the GPU now.</summary>
    public int UploadedTextures => textures.Count;

    /// <summary>Lets a renderer show what it drew into a surface (a 3D preview) in an image.</summary>
    public void BindSurface(UITexture surface, Texture2D texture) => surfaces[surface] = texture;

    /// <summary>Forgets a surface whose texture went away; the image then draws nothing.</summary>
    public void UnbindSurface(UITexture surface) => surfaces.Remove(surface);

    public void Draw(UIDrawList list, ScreenMapping box)
    {
        atlas.EnsurePictures();
        LastDrawCount = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var batches = list.Batches;
        var runs = list.Runs;
        var letterbox = box.Letterbox;
        var bars = (
            (int)MathF.Floor(letterbox.X),
            (int)MathF.Floor(letterbox.Y),
            (int)MathF.Ceiling(letterbox.X + letterbox.Width),
            (int)MathF.Ceiling(letterbox.Y + letterbox.Height)
        );
        // What lies under a screen-wide cover is never seen: the menu under the loading screen
        // cost a few full-screen blends a frame for nothing.
        var shownRun = Math.Max(0, list.CoverRun);
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.FirstRun + batch.RunCount <= shownRun)
                continue;
            // Inside the letterbox always: what lies beyond the virtual screen (a strip slid out of
            // sight, a view sliding in) must not show in the bars of a window of another shape.
            var (x0, y0, x1, y1) = bars;
            if (batch.IsClipped)
            {
                var min = box.ToWindow(new Vector2(batch.Clip.XMin, batch.Clip.YMax));
                var max = box.ToWindow(new Vector2(batch.Clip.XMax, batch.Clip.YMin));
                x0 = Math.Max(x0, (int)MathF.Floor(min.X));
                y0 = Math.Max(y0, (int)MathF.Floor(min.Y));
                x1 = Math.Min(x1, (int)MathF.Ceiling(max.X));
                y1 = Math.Min(y1, (int)MathF.Ceiling(max.Y));
            }
            Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
            var (textureId, uvScale, flipV) = Resolve(batch.Texture);
            for (
                var r = Math.Max(batch.FirstRun, shownRun);
                r < batch.FirstRun + batch.RunCount;
                r++
            )
            {
                var run = runs[r];
                if (r == list.CoverRun)
                    run = run with
                    {
                        Start = list.CoverStart,
                        Count = run.Start + run.Count - list.CoverStart,
                    };
                if (run.Kind == UIDrawKind.Triangles)
                    DrawTriangles(list, run, box, textureId, uvScale, flipV);
                else
                    DrawGlyphs(list, run, box);
            }
            Rlgl.DrawRenderBatchActive();
            LastDrawCount++;
            Raylib.EndScissorMode();
        }
        Rlgl.SetTexture(0);
        draws++;
        if (draws % IdleDraws == 0)
            ReleaseIdle(draws - IdleDraws);
    }

    private void ReleaseIdle(long since)
    {
        // Gathered first: a table cannot lose entries while walked.
        foreach (var (texture, loaded) in textures)
        {
            if (loaded.Used < since)
                idle.Add(texture);
        }
        foreach (var texture in idle)
        {
            Raylib.UnloadTexture(textures[texture].Texture);
            textures.Remove(texture);
        }
        idle.Clear();
    }

    private (uint Id, float UvScale, bool FlipV) Resolve(UITexture? texture)
    {
        if (texture is null)
            return (atlas.Texture.Id, 1f, false);
        if (texture.IsRenderSurface)
            return surfaces.TryGetValue(texture, out var surface)
                ? (surface.Id, 1f, true)
                : (atlas.Texture.Id, 0f, false);
        ref var loaded = ref CollectionsMarshal.GetValueRefOrAddDefault(
            textures,
            texture,
            out var known
        );
        loaded.Used = draws;
        if (!known || loaded.Version != texture.Version)
        {
            if (loaded.Texture.Id != 0)
                Raylib.UnloadTexture(loaded.Texture);
            var gpu = Upload(texture);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            loaded = (gpu, texture.Version, draws);
        }
        return (loaded.Texture.Id, 1f, false);
    }

    // Straight from the picture's own bytes: a blank image first, then the picture over it, held a
    // menu backdrop's eight megabytes twice in the C heap and sent it to the GL twice.
    private static Texture2D Upload(UITexture texture)
    {
        if (texture.Pixels is not { } pixels)
        {
            var image = Raylib.GenImageColor(
                texture.Width,
                texture.Height,
                new Raylib_cs.Color(0, 0, 0, 0)
            );
            var blank = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            return blank;
        }
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        fixed (byte* first = pixels)
            return new Texture2D
            {
                Id = Rlgl.LoadTexture(first, texture.Width, texture.Height, format, 1),
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = format,
            };
    }

    private static void DrawTriangles(
        UIDrawList list,
        UIDrawRun run,
        ScreenMapping box,
        uint texture,
        float uvScale,
        bool flipV
    )
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        // The texture goes after Begin: starting a new kind of primitive resets the batch's texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        for (var i = run.Start; i < run.Start + run.Count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            // The pixel space is y down, so the winding flips: feed the corners in reverse.
            Vertex(vertices[indices[i + 2]], box, uvScale, flipV);
            Vertex(vertices[indices[i + 1]], box, uvScale, flipV);
            Vertex(vertices[indices[i]], box, uvScale, flipV);
        }
        Rlgl.End();
    }

    private static void Vertex(in UIVertex v, ScreenMapping box, float uvScale, bool flipV)
    {
        var p = box.ToWindow(v.Position);
        var c = v.Color;
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.TexCoord2f(v.Uv.X * uvScale, (flipV ? 1 - v.Uv.Y : v.Uv.Y) * uvScale);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawGlyphs(UIDrawList list, UIDrawRun run, ScreenMapping box)
    {
        var glyphs = list.Glyphs;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(atlas.Texture.Id);
        for (var i = run.Start; i < run.Start + run.Count; i++)
        {
            ref readonly var g = ref glyphs[i];
            var axisY = g.AxisY.Length();
            var axisXLength = g.AxisX.Length();
            if (axisY <= 0 || axisXLength <= 0)
                continue;
            var wanted = g.EmSize * axisY * box.Scale;
            var ppem = Math.Clamp((int)MathF.Round(wanted), 4, 512);
            if (!atlas.TryGetGlyph(g.Font, g.Codepoint, ppem, out var entry))
                continue;
            // Pixel directions of the text's own axes (the pixel space is y down).
            var right = new Vector2(g.AxisX.X, -g.AxisX.Y) / axisXLength;
            var down = new Vector2(-g.AxisY.X, g.AxisY.Y) / axisY;
            var pen = box.ToWindow(g.Origin);
            var upright = MathF.Abs(right.Y) < 1e-4f && MathF.Abs(down.X) < 1e-4f;
            if (upright)
                pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y));
            var k = wanted / entry.Ppem;
            var rect = entry.Pixels;
            var topLeft = pen + right * (entry.Left * k) + down * (entry.Top * k);
            var w = right * (rect.Width * k);
            var h = down * (rect.Height * k);
            if (upright && MathF.Abs(k - 1) < 0.02f)
                topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
            var c = g.Color;
            var uv0 = atlas.ToUv(rect.X, rect.Y);
            var uv1 = atlas.ToUv(rect.X + rect.Width, rect.Y + rect.Height);
            Rlgl.CheckRenderBatchLimit(6);
            Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            Corner(topLeft, uv0.X, uv0.Y);
            Corner(topLeft + h, uv0.X, uv1.Y);
            Corner(topLeft + w + h, uv1.X, uv1.Y);
            Corner(topLeft, uv0.X, uv0.Y);
            Corner(topLeft + w + h, uv1.X, uv1.Y);
            Corner(topLeft + w, uv1.X, uv0.Y);
        }
        Rlgl.End();
    }

    private static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in textures.Values)
            Raylib.UnloadTexture(texture);
        textures.Clear();
        atlas.Dispose();
    }
}
