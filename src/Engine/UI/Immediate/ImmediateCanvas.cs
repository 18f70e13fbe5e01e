using System.Numerics;

namespace Cordon.Engine.UI.Immediate;

/// <summary>One thing the GUI drew this frame, in screen units (y up), with the clip it is cut to.</summary>
internal readonly record struct ImmediateCommand(
    Rect Area,
    Color Color,
    string? Text,
    float TextSize,
    bool Clipped,
    Rect Clip
);

/// <summary>
/// What the developer GUI drew in a frame: flat rectangles and single-line texts, in the order
/// drawn. GUI units (y down from the top left, scaled) turn into screen units here.
/// </summary>
internal sealed class ImmediateCanvas
{
    private readonly List<ImmediateCommand> commands = [];
    private readonly Stack<Rect> clips = new();

    public float Scale = 1f;

    public IReadOnlyList<ImmediateCommand> Commands => commands;

    public Font Font { get; } = Fonts.Get(FontWeight.SemiBold);

    public void Clear()
    {
        commands.Clear();
        clips.Clear();
    }

    /// <summary>A rectangle of GUI units as a screen rectangle.</summary>
    public Rect ToScreen(Rect gui) =>
        new(
            gui.XMin * Scale,
            Input.InputState.ScreenHeight - gui.YMax * Scale,
            gui.Width * Scale,
            gui.Height * Scale
        );

    public Vector2 ToGui(Vector2 screen) =>
        new(screen.X / Scale, (Input.InputState.ScreenHeight - screen.Y) / Scale);

    public void PushClip(Rect gui)
    {
        var screen = ToScreen(gui);
        clips.Push(clips.Count > 0 ? clips.Peek().Intersect(screen) : screen);
    }

    public void PopClip() => clips.Pop();

    public bool IsClippedAway(Vector2 gui) =>
        clips.Count > 0
        && !clips
            .Peek()
            .Contains(new Vector2(gui.X * Scale, Input.InputState.ScreenHeight - gui.Y * Scale));

    public void Fill(Rect gui, Color color) =>
        commands.Add(
            new ImmediateCommand(
                ToScreen(gui),
                color,
                null,
                0,
                clips.Count > 0,
                clips.Count > 0 ? clips.Peek() : default
            )
        );

    /// <summary>A line of text in a rectangle: left-aligned after the padding, or centred.</summary>
    public void Text(Rect gui, string text, float size, Color color, bool centred, float padding)
    {
        if (text.Length == 0)
            return;
        var width = Measure(text, size);
        var x = centred ? gui.XMin + (gui.Width - width) / 2 : gui.XMin + padding;
        var area = new Rect(x, gui.YMin, width, gui.Height);
        commands.Add(
            new ImmediateCommand(
                ToScreen(area),
                color,
                text,
                size * Scale,
                clips.Count > 0,
                clips.Count > 0 ? clips.Peek() : default
            )
        );
    }

    public float Measure(string text, float size)
    {
        var width = 0f;
        foreach (var c in text)
            width += Font.Advance(c);
        return width * size;
    }

    /// <summary>A hash of what was drawn, so an unchanged panel does not redraw the screen.</summary>
    public int Signature()
    {
        var hash = new HashCode();
        foreach (var command in commands)
            hash.Add(command);
        return hash.ToHashCode();
    }
}
