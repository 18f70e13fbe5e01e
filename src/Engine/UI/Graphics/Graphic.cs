using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// Something drawn on a canvas. It builds its mesh in its own space once per change; the canvas moves
/// it to the screen with the rectangle's placement, its groups' alpha and its masks' clip.
/// </summary>
public abstract class Graphic : UIComponent
{
    private readonly UIMesh mesh = new();
    private bool meshDirty = true;
    private Vector2 builtSize = new(float.NaN);
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether pointers stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The texture its triangles sample; null is the shared UI sheet.</summary>
    /// <remarks>The draw list gives triangles of the sheet and of atlas textures no texture, with atlas coordinates.</remarks>
    public virtual UITexture? MainTexture => null;

    /// <summary>Drawing of this graphic's own colour, before tints (a button's transition tints it).</summary>
    public Color Tint { get; private set; } = Color.White;

    public void SetTint(Color tint)
    {
        if (Tint == tint)
            return;
        Tint = tint;
        UIChanges.Redraw(this);
    }

    public void SetVerticesDirty()
    {
        meshDirty = true;
        if (IsAttached)
            UIChanges.Redraw(this);
    }

    /// <summary>Ask the layout around this graphic to run again (its preferred size changed).</summary>
    public void SetLayoutDirty()
    {
        SetVerticesDirty();
        if (IsAttached && Transform is RectTransform rect)
            UI.Layout.MarkForRebuild(rect);
    }

    /// <summary>Shapes that follow other rectangles or move by themselves build their mesh at every draw.</summary>
    protected virtual bool RebuildsEveryDraw => false;

    /// <summary>Fills the mesh in the rectangle's own space (the pivot is the origin).</summary>
    protected abstract void Populate(UIMesh mesh, Rect rect);

    /// <summary>Characters of this graphic, in its own space; only text has them.</summary>
    protected virtual void EmitGlyphs(UIDrawList list, in Matrix3x2 toScreen, float alpha) { }

    /// <summary>True when the point (screen units) hits this graphic; a shape may refine its rectangle.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) =>
        RectTransform.Contains(screenPoint);

    internal void Emit(UIDrawList list, float alpha)
    {
        var rect = RectTransform.Rect;
        if (meshDirty || builtSize != rect.Size || RebuildsEveryDraw)
        {
            mesh.Clear();
            Populate(mesh, rect);
            meshDirty = false;
            builtSize = rect.Size;
        }
        var world = RectTransform.LocalToWorld;
        var toScreen = new Matrix3x2(
            world.M11,
            world.M12,
            world.M21,
            world.M22,
            world.M41,
            world.M42
        );
        var tint = Tint;
        tint = tint with { A = tint.A * alpha };
        if (mesh.IndexCount > 0)
        {
            var texture = MainTexture;
            // Atlas pictures batch with everything else; their coordinates move into the atlas's.
            var inAtlas = UIAtlasLayout.TryMap(texture, out var uvOffset, out var uvScale);
            list.Texture = inAtlas ? null : texture;
            if (!inAtlas)
            {
                uvOffset = Vector2.Zero;
                uvScale = Vector2.One;
            }
            var positions = mesh.Positions;
            var uvs = mesh.Uvs;
            var colors = mesh.Colors;
            var first = list.VertexCount;
            var start = list.IndexCount;
            var opaque = true;
            Span<Vector2> corners = stackalloc Vector2[4];
            for (var i = 0; i < positions.Length; i++)
            {
                var p = Vector2.Transform(positions[i], toScreen);
                var uv = uvOffset + uvs[i] * uvScale;
                var color = (colors[i] * tint).ToRgba32();
                opaque &= color >> 24 == 255;
                if (i < corners.Length)
                    corners[i] = p;
                list.AddVertex(new UIVertex(p, uv, color));
            }
            var indices = mesh.Indices;
            for (var i = 0; i < indices.Length; i += 3)
                list.AddTriangle(
                    first + indices[i],
                    first + indices[i + 1],
                    first + indices[i + 2]
                );
            if (opaque && positions.Length == corners.Length)
                list.TryCover(start, corners, texture);
        }
        list.Texture = null;
        EmitGlyphs(list, toScreen, alpha);
    }
}
