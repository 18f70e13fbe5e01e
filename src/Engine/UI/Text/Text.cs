/*
 * Holds a label's settings and lays them out lazily. Setters go through SetLayoutField, which only
 * marks the layout stale; reading a result such as Fits or PlacedGlyphs, or drawing in EmitGlyphs,
 * calls EnsureLayout, which reruns TextLayout if needed. Preferred sizes are computed in a second
 * TextLayout, so measuring never disturbs the glyphs kept for drawing. EmitGlyphs then turns the
 * placed glyphs into screen-space entries in the draw list, outline first.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// A label. Laid out in the engine (so the headless host measures the same lines), drawn by the host
/// from the font at the pixel size each character lands on screen, so it is crisp at any window size.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    private string value = "";
    private Font? font;
    private float fontSize = 36f;
    private Alignment alignment = Alignment.MiddleCenter;
    private bool wrap = true;
    private bool autoSize;
    private float minSize = 12f;
    private float maxSize = 72f;
    private float lineSpacing = 1f;
    private bool richText = true;
    private Color outlineColor = Color.Black;
    private float outlineWidth;
    /// <summary>
    /// NaN equals nothing, itself included, so this can't match a real size before the first
    /// layout.
    /// </summary>
    private Vector2 laidOutSize = new(float.NaN);
    private bool layoutStale = true;

    public string Value
    {
        get => value;
        // Null is stored as an empty string, so the layout code can read the text's length without
        // a check.
        set => SetLayoutField(ref this.value, value ?? "");
    }

    public Font Font
    {
        // The default face is fetched on first read, which puts off loading its file until then.
        get => font ??= Fonts.Regular;
        set => SetLayoutField(ref font, value);
    }

    public float FontSize
    {
        get => fontSize;
        set => SetLayoutField(ref fontSize, value);
    }

    public Alignment Alignment
    {
        get => alignment;
        set => SetLayoutField(ref alignment, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => SetLayoutField(ref wrap, value);
    }

    /// <summary>Shrink to fit: the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set => SetLayoutField(ref autoSize, value);
    }

    public float MinSize
    {
        get => minSize;
        set => SetLayoutField(ref minSize, value);
    }

    public float MaxSize
    {
        get => maxSize;
        set => SetLayoutField(ref maxSize, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayoutField(ref lineSpacing, value);
    }

    public bool RichText
    {
        get => richText;
        set => SetLayoutField(ref richText, value);
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => SetLayoutField(ref outlineColor, value);
    }

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => SetLayoutField(ref outlineWidth, value);
    }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the fitted size.</summary>
    public float DrawnFontSize
    {
        get
        {
            EnsureLayout();
            return layout.FontSize;
        }
    }

    /// <summary>False when the text overflows its rectangle, even at the smallest size allowed.</summary>
    public bool Fits
    {
        get
        {
            EnsureLayout();
            return layout.Fits;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return layout.LineCount;
        }
    }

    /// <summary>
    /// The span looks into the layout's reusable buffer, so its contents hold only until the text
    /// is laid out again; read it at once rather than keeping it.
    /// </summary>
    public ReadOnlySpan<PlacedGlyph> PlacedGlyphs
    {
        get
        {
            EnsureLayout();
            return layout.Glyphs;
        }
    }

    /// <summary>Whether the font draws every character of <paramref name="text"/>, tags aside.</summary>
    public bool HasEveryCharacter(string text) =>
        Font.HasCharacters(richText ? TextLayout.StripTags(text) : text);

    /// <summary>
    /// Width of the widest line with wrapping off, so only line breaks in the text split it. The
    /// outline adds its thickness on both sides.
    /// </summary>
    public float PreferredWidth => MeasureLine().X + outlineWidth * 2;

    /// <summary>
    /// With wrapping on, the height depends on the rectangle's current width, so the width has to
    /// be settled before this is read.
    /// </summary>
    public float PreferredHeight
    {
        get
        {
            var width = RectTransform.Size.X;
            measure.Layout(
                value,
                Settings() with
                {
                    AutoSize = false,
                },
                new Rect(0, 0, wrap ? width : float.MaxValue, float.MaxValue)
            );
            return measure.Extent.Y;
        }
    }

    /// <summary>
    /// Auto-sizing is off because in an unbounded rectangle it would just pick the maximum size.
    /// Only Extent is used: with such a rectangle, the placed pens may lie absurdly far out.
    /// </summary>
    private Vector2 MeasureLine()
    {
        measure.Layout(
            value,
            Settings() with
            {
                AutoSize = false,
                Wrap = false,
            },
            new Rect(0, 0, float.MaxValue, float.MaxValue)
        );
        return measure.Extent;
    }

    private TextLayout.Settings Settings() =>
        new(
            Font,
            fontSize,
            Color,
            alignment,
            wrap,
            richText,
            lineSpacing,
            autoSize,
            minSize,
            maxSize
        );

    /// <summary>
    /// Assigning an equal value does nothing, so setting the same text every frame causes no new
    /// layout.
    /// </summary>
    private void SetLayoutField<T>(ref T field, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(field, newValue))
            return;
        field = newValue;
        layoutStale = true;
        SetLayoutDirty();
    }

    /// <summary>
    /// Runs the layout only when a setting has changed or the rectangle has a new size. Anything
    /// that reads from layout must call this first.
    /// </summary>
    private void EnsureLayout()
    {
        var rect = RectTransform.Rect;
        if (!layoutStale && laidOutSize == rect.Size)
            return;
        layout.Layout(value, Settings(), rect);
        laidOutSize = rect.Size;
        layoutStale = false;
    }

    /// <summary>
    /// The inherited Color is baked into every untagged glyph during layout but doesn't pass
    /// through SetLayoutField here, so repopulating forces a fresh layout to pick it up.
    /// </summary>
    protected override void Populate(UIMesh mesh, Rect rect) => layoutStale = true;

    protected override void EmitGlyphs(UIDrawList list, in Matrix3x2 toScreen, float alpha)
    {
        EnsureLayout();
        // TransformNormal leaves out the translation, so these are the directions and scale of the
        // text's axes on screen; the position comes from each pen.
        var axisX = Vector2.TransformNormal(Vector2.UnitX, toScreen);
        var axisY = Vector2.TransformNormal(Vector2.UnitY, toScreen);
        var size = layout.FontSize;
        var tint = Tint;
        var glyphs = layout.Glyphs;
        if (outlineWidth > 0)
        {
            // Alpha is set explicitly so that the label's own Color.A also fades the outline.
            // Colours from tags don't affect it.
            var outline = (outlineColor * tint)
                .WithAlpha(outlineColor.A * tint.A * alpha * Color.A)
                .ToRgba32();
            // Eight offset copies under the fill read as an outline at the sizes a HUD uses.
            for (var k = 0; k < 8; k++)
            {
                // Steps of 45 degrees: k = 0 shifts right by the full width, k = 1 by about 0.71
                // of it both right and up. The shift is added before the transform, so it scales
                // with the text.
                var angle = k * MathF.PI / 4;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineWidth;
                foreach (var g in glyphs)
                {
                    if (g.Codepoint != ' ')
                        list.AddGlyph(
                            new UIGlyph(
                                Font,
                                g.Codepoint,
                                Vector2.Transform(g.Pen + offset, toScreen),
                                axisX,
                                axisY,
                                size,
                                outline
                            )
                        );
                }
            }
        }
        // The fills go in after the outlines of all glyphs, so no letter's outline follows a
        // neighbour's fill in the list. Three outlined letters make 24 outline entries and 3
        // fills.
        foreach (var g in glyphs)
        {
            if (g.Codepoint == ' ')
                continue;
            var c = g.Color * tint;
            list.AddGlyph(
                new UIGlyph(
                    Font,
                    g.Codepoint,
                    Vector2.Transform(g.Pen, toScreen),
                    axisX,
                    axisY,
                    size,
                    c.WithAlpha(c.A * alpha).ToRgba32()
                )
            );
        }
    }
}
