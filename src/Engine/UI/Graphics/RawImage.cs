/*
 * Fills its rectangle with one quad tinted by Color, keeping the texture and UV part that Populate
 * reads. With no texture, MainTexture falls back to the UI sheet and Populate to its white
 * sprite's coordinates; the two must switch together, or the coordinates would address the wrong
 * picture.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>A whole texture (or a part by <see cref="UvRect"/>) stretched over the rectangle.</summary>
public class RawImage : Graphic
{
    private UITexture? texture;
    private Rect uvRect = new(0, 0, 1, 1);

    public UITexture? Texture
    {
        get => texture;
        set
        {
            if (texture == value)
                return;
            texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, 0..1, v down.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set
        {
            uvRect = value;
            SetVerticesDirty();
        }
    }

    public override UITexture? MainTexture => texture ?? UISprites.Sheet;

    protected override void Populate(UIMesh mesh, Rect rect)
    {
        if (texture is null)
        {
            mesh.AddQuad(
                rect.Min,
                rect.Max,
                UISprites.White.Uv(Vector2.Zero),
                UISprites.White.Uv(Vector2.One),
                Color
            );
            return;
        }
        // Mesh y runs up but v runs down, so YMax goes with the bottom corner: the default UvRect
        // gives rect.Min (0, 1) and rect.Max (1, 0).
        mesh.AddQuad(
            rect.Min,
            rect.Max,
            new Vector2(uvRect.XMin, uvRect.YMax),
            new Vector2(uvRect.XMax, uvRect.YMin),
            Color
        );
    }
}
