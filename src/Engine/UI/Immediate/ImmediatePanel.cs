using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI.Immediate;

/// <summary>
/// Runs an immediate-mode GUI once a frame and draws it with the UI: a full-screen graphic on the
/// developer panel's canvas that takes pointers only over the areas drawn. The screen redraws only
/// in frames where what the GUI drew changed.
/// </summary>
public sealed class ImmediatePanel : Graphic, IUpdate
{
    private ImmediateGui? gui;
    private int signature;

    /// <summary>Called every frame with the GUI to draw into.</summary>
    public event Action<ImmediateGui>? Draw;

    public ImmediateGui Gui => gui ??= new ImmediateGui(InputState.Of(Runtime));

    /// <summary>Makes a panel on its own canvas over everything else.</summary>
    public static ImmediatePanel Create(int sortOrder = Framework.UISortLayers.DeveloperPanel)
    {
        var obj = RectTransform.Create("developer panel");
        obj.Add(new Canvas { SortOrder = sortOrder });
        return obj.Add(new ImmediatePanel());
    }

    public void OnUpdate()
    {
        var g = Gui;
        g.BeginFrame();
        try
        {
            Draw?.Invoke(g);
        }
        finally
        {
            g.EndFrame();
        }
        var now = g.Canvas.Signature();
        if (now != signature)
        {
            signature = now;
            SetVerticesDirty();
        }
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (gui is null)
            return false;
        foreach (var area in gui.Areas)
        {
            if (area.Contains(screenPoint))
                return true;
        }
        return false;
    }

    protected override void Populate(UIMesh mesh, Rect rect) { }

    protected override void EmitGlyphs(UIDrawList list, in Matrix3x2 toScreen, float alpha)
    {
        if (gui is null)
            return;
        UIAtlasLayout.TryMap(null, out var sheetOffset, out var sheetScale);
        var white = sheetOffset + UISprites.White.Uv(new Vector2(0.5f)) * sheetScale;
        var wasClipped = list.IsClipped;
        var wasClip = list.Clip;
        foreach (var command in gui.Canvas.Commands)
        {
            // The GUI's clips lie inside whatever clips the panel itself.
            list.IsClipped = wasClipped || command.Clipped;
            list.Clip =
                wasClipped && command.Clipped ? wasClip.Intersect(command.Clip)
                : command.Clipped ? command.Clip
                : wasClip;
            var color = command.Color.WithAlpha(command.Color.A * alpha).ToRgba32();
            var a = command.Area;
            if (command.Text is null)
            {
                var first = list.AddVertex(new UIVertex(a.Min, white, color));
                list.AddVertex(new UIVertex(new Vector2(a.XMin, a.YMax), white, color));
                list.AddVertex(new UIVertex(a.Max, white, color));
                list.AddVertex(new UIVertex(new Vector2(a.XMax, a.YMin), white, color));
                list.AddTriangle(first, first + 1, first + 2);
                list.AddTriangle(first, first + 2, first + 3);
                continue;
            }
            var font = gui.Canvas.Font;
            var size = command.TextSize;
            var ascent = font.Ascender / (float)font.UnitsPerEm * size;
            var descent = font.Descender / (float)font.UnitsPerEm * size;
            var pen = new Vector2(a.XMin, a.Center.Y - (ascent + descent) / 2);
            foreach (var c in command.Text)
            {
                if (c != ' ')
                    list.AddGlyph(
                        new UIGlyph(font, c, pen, Vector2.UnitX, Vector2.UnitY, size, color)
                    );
                pen.X += font.Advance(c) * size;
            }
        }
        list.IsClipped = wasClipped;
        list.Clip = wasClip;
    }
}
