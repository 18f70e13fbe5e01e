using System.Numerics;
using Cordon.Engine.Input;

namespace Cordon.Engine.UI.Immediate;

/// <summary>
/// The developer panel's immediate-mode GUI: each frame the panel's code calls the controls in
/// order, and each control draws itself and answers what the pointer did to it in that same call.
/// Positions are in GUI units from the top left, multiplied by <see cref="Scale"/> on screen.
/// </summary>
public sealed class ImmediateGui
{
    private readonly InputState input;
    private readonly ImmediateLayout layout;
    private readonly List<Rect> areas = [];
    private readonly Stack<(Rect Frame, Vector2 Position, float Content)> scrolls = new();
    private int controlId;
    private int active = -1;
    private bool pressed;
    private bool released;
    private Vector2 pointer;

    public ImmediateGui(InputState input, ImmediateStyle? style = null)
    {
        this.input = input;
        Style = style ?? ImmediateStyle.Default;
        layout = new ImmediateLayout(Style);
    }

    public ImmediateStyle Style { get; set; }

    /// <summary>Screen units per GUI unit: the whole panel grows or shrinks with it.</summary>
    public float Scale
    {
        get => Canvas.Scale;
        set => Canvas.Scale = value > 0 ? value : 1;
    }

    /// <summary>False: controls still draw, faded, but ignore the pointer.</summary>
    public bool Enabled { get; set; } = true;

    internal ImmediateCanvas Canvas { get; } = new();

    /// <summary>The areas drawn this frame, in screen units: where the panel takes pointers.</summary>
    public IReadOnlyList<Rect> Areas => areas;

    public void BeginFrame()
    {
        Canvas.Clear();
        areas.Clear();
        layout.Style = Style;
        layout.BeginFrame();
        controlId = 0;
        Enabled = true;
        pointer = Canvas.ToGui(input.PointerPosition);
        pressed = released = false;
        foreach (var sample in input.PointerEvents)
        {
            if (sample.PointerId != 0)
                continue;
            pointer = Canvas.ToGui(sample.Position);
            if (sample.Phase == PointerPhase.Down)
                pressed = true;
            else if (sample.Phase == PointerPhase.Up)
                released = true;
        }
    }

    public void EndFrame()
    {
        if (released || !input.IsPointerDown(0))
            active = -1;
    }

    public void BeginArea(Rect area)
    {
        areas.Add(Canvas.ToScreen(area));
        layout.BeginArea(area);
    }

    public void EndArea() => layout.EndArea();

    public void BeginVertical(bool box = false) => BeginGroup(horizontal: false, box);

    public void EndVertical() => layout.EndGroup();

    public void BeginHorizontal(bool box = false) => BeginGroup(horizontal: true, box);

    public void EndHorizontal() => layout.EndGroup();

    public void Space(float height) => layout.Next(height);

    /// <summary>A filled rectangle with an optional title, as tall as one line.</summary>
    public void Box(string text = "")
    {
        var rect = layout.Next(Style.LineHeight);
        Canvas.Fill(rect, Faded(Style.Box));
        Canvas.Text(rect, text, Style.FontSize, Faded(Style.Text), centred: true, Style.Padding);
    }

    public void Label(string text)
    {
        var rect = layout.Next(Style.LineHeight);
        Canvas.Text(rect, text, Style.FontSize, Faded(Style.Text), centred: false, 0);
    }

    /// <summary>True in the frame a press that began on it is released over it.</summary>
    public bool Button(string text)
    {
        var rect = layout.Next(Style.LineHeight);
        var clicked = Interact(rect, out var hot, out var held);
        Canvas.Fill(
            rect,
            Faded(
                held ? Style.Pressed
                : hot ? Style.Hover
                : Style.Control
            )
        );
        Canvas.Text(rect, text, Style.FontSize, Faded(Style.Text), centred: true, Style.Padding);
        return clicked;
    }

    /// <summary>A button that draws nothing: a tap target over whatever lies beneath.</summary>
    public bool InvisibleButton() => Interact(layout.Next(Style.LineHeight), out _, out _);

    /// <summary>A check box and its label; answers the value after this frame's click.</summary>
    public bool Toggle(bool value, string text)
    {
        var rect = layout.Next(Style.LineHeight);
        if (Interact(rect, out var hot, out _))
            value = !value;
        var mark = Style.LineHeight - Style.Padding * 2;
        var box = new Rect(rect.XMin, rect.YMin + Style.Padding, mark, mark);
        Canvas.Fill(box, Faded(hot ? Style.Hover : Style.Control));
        if (value)
            Canvas.Fill(
                new Rect(box.XMin + 3, box.YMin + 3, mark - 6, mark - 6),
                Faded(Style.Accent)
            );
        Canvas.Text(
            new Rect(box.XMax, rect.YMin, rect.Width - mark, rect.Height),
            text,
            Style.FontSize,
            Faded(Style.Text),
            false,
            Style.Padding
        );
        return value;
    }

    /// <summary>A horizontal slider: dragging anywhere along it sets the value.</summary>
    public float Slider(float value, float min, float max)
    {
        var rect = layout.Next(Style.LineHeight);
        var id = ++controlId;
        var hot = Enabled && rect.Contains(pointer) && !Canvas.IsClippedAway(pointer);
        if (hot && pressed)
            active = id;
        if (active == id && Enabled && max > min)
            value = min + Math.Clamp((pointer.X - rect.XMin) / rect.Width, 0, 1) * (max - min);
        var t = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        var track = new Rect(rect.XMin, rect.YMin + rect.Height / 2 - 3, rect.Width, 6);
        Canvas.Fill(track, Faded(Style.Control));
        Canvas.Fill(
            new Rect(track.XMin, track.YMin, track.Width * t, track.Height),
            Faded(Style.Accent)
        );
        var thumb = Style.LineHeight * 0.6f;
        Canvas.Fill(
            new Rect(
                rect.XMin + (rect.Width - thumb) * t,
                rect.YMin + (rect.Height - thumb) / 2,
                thumb,
                thumb
            ),
            Faded(active == id || hot ? Style.Text : Style.Hover)
        );
        return value;
    }

    /// <summary>One of several, laid out <paramref name="columns"/> to a row; answers the index chosen.</summary>
    public int SelectionGrid(int selected, IReadOnlyList<string> items, int columns)
    {
        columns = Math.Max(1, columns);
        for (var row = 0; row * columns < items.Count; row++)
        {
            BeginGroup(horizontal: true, box: false);
            for (var c = 0; c < columns; c++)
            {
                var i = row * columns + c;
                if (i >= items.Count)
                {
                    layout.Next(Style.LineHeight);
                    continue;
                }
                var rect = layout.Next(Style.LineHeight);
                if (Interact(rect, out var hot, out var held))
                    selected = i;
                var on = i == selected;
                Canvas.Fill(
                    rect,
                    Faded(
                        on ? Style.Accent
                        : held ? Style.Pressed
                        : hot ? Style.Hover
                        : Style.Control
                    )
                );
                Canvas.Text(
                    rect,
                    items[i],
                    Style.FontSize,
                    Faded(on ? Style.AccentText : Style.Text),
                    true,
                    Style.Padding
                );
            }
            layout.EndGroup();
        }
        return selected;
    }

    /// <summary>
    /// A view <paramref name="height"/> tall that clips what follows until <see cref="EndScrollView"/>;
    /// the wheel over it and a drag on its bar scroll it. Hand back the position it answers next frame.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 position, float height)
    {
        var frame = layout.Next(height);
        var content = layout.LastHeightOfNext();
        var room = MathF.Max(0, content - frame.Height);
        if (Enabled && frame.Contains(pointer) && input.WheelDelta != 0)
            position.Y -= input.WheelDelta * Style.LineHeight * 2;
        var bar = new Rect(
            frame.XMax - Style.ScrollBarWidth,
            frame.YMin,
            Style.ScrollBarWidth,
            frame.Height
        );
        var id = ++controlId;
        if (Enabled && pressed && bar.Contains(pointer))
            active = id;
        if (active == id && room > 0)
            position.Y = (pointer.Y - frame.YMin) / frame.Height * content - frame.Height / 2;
        position.Y = Math.Clamp(position.Y, 0, room);
        Canvas.Fill(bar, Faded(Style.Box));
        if (content > 0)
        {
            var share = MathF.Min(1, frame.Height / content);
            var thumb = new Rect(
                bar.XMin,
                frame.YMin + (room > 0 ? position.Y / content * frame.Height : 0),
                bar.Width,
                frame.Height * share
            );
            Canvas.Fill(thumb, Faded(active == id ? Style.Accent : Style.Hover));
        }
        var horizontal = new Rect(
            frame.XMin,
            frame.YMax - Style.ScrollBarWidth / 2,
            frame.Width - Style.ScrollBarWidth,
            Style.ScrollBarWidth / 2
        );
        Canvas.Fill(horizontal, Faded(Style.Box));
        Canvas.PushClip(frame);
        scrolls.Push((frame, position, content));
        layout.BeginArea(
            new Rect(
                frame.XMin,
                frame.YMin - position.Y,
                frame.Width - Style.ScrollBarWidth - Style.Spacing,
                content + frame.Height
            )
        );
        return position;
    }

    public void EndScrollView()
    {
        layout.EndArea();
        Canvas.PopClip();
        scrolls.Pop();
    }

    private void BeginGroup(bool horizontal, bool box)
    {
        var frame = layout.BeginGroup(horizontal, box ? Style.Padding : 0);
        if (box)
            Canvas.Fill(frame, Faded(Style.Box));
    }

    /// <summary>Hover, press and release on one rectangle; true on the click.</summary>
    private bool Interact(Rect rect, out bool hot, out bool held)
    {
        var id = ++controlId;
        hot = Enabled && rect.Contains(pointer) && !Canvas.IsClippedAway(pointer);
        if (hot && pressed)
            active = id;
        held = active == id && input.IsPointerDown(0);
        var clicked = hot && released && active == id;
        if (clicked)
            active = -1;
        return clicked;
    }

    private Color Faded(Color color) =>
        Enabled ? color : color.WithAlpha(color.A * Style.DisabledAlpha);
}
