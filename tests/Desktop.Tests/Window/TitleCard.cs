using System.Numerics;
using Cordon.Desktop.Screen;
using Cordon.Engine.Loop;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// What a bare test window draws, with no renderer or UI attached: a dusk sky with the game's name
/// in the middle of the virtual screen, black bars around it, so a capture shows where the
/// letterbox lies.
/// </summary>
internal sealed class TitleCard
{
    // Zero-terminated once here: the library's string overloads encode a new copy on every call.
    private static readonly byte[] Text = "Cordon\0"u8.ToArray();
    private const float TextHeight = 160f;

    private static readonly Color Bars = new(0, 0, 0, 255);
    private static readonly Color Dusk = new(38, 28, 52, 255);
    private static readonly Color Lettering = new(236, 196, 150, 255);

    private readonly WindowScreen screen;

    private TitleCard(Runtime runtime)
    {
        screen = WindowScreen.Of(runtime);
        runtime.Hooks.Add(FramePhase.Draw, Draw);
    }

    public static TitleCard Attach(Runtime runtime) => runtime.System(r => new TitleCard(r));

    private unsafe void Draw()
    {
        var mapping = screen.Mapping;
        var box = mapping.Letterbox;
        Raylib.ClearBackground(Bars);
        Raylib.DrawRectangleV(new Vector2(box.X, box.Y), new Vector2(box.Width, box.Height), Dusk);

        var font = Raylib.GetFontDefault();
        var size = TextHeight * mapping.Scale;
        var spacing = size / 10f;
        var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        fixed (byte* text = Text)
        {
            var extent = Raylib.MeasureTextEx(font, (sbyte*)text, size, spacing);
            Raylib.DrawTextEx(font, (sbyte*)text, centre - extent / 2f, size, spacing, Lettering);
        }
    }
}
