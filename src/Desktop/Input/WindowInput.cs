using Cordon.Desktop.Input.RawButtons;
using Cordon.Desktop.Screen;
using Cordon.Engine.Input;
using Raylib_cs;

namespace Cordon.Desktop.Input;

/// <summary>
/// Reads the window's mouse and keyboard after each poll and feeds them to the runtime's input.
/// Runs once a frame, so it keeps its buffers and allocates nothing. Without <paramref name="rawButtons"/>
/// a click that falls wholly between two polls is lost.
/// </summary>
internal sealed class WindowInput(InputState input, RawButtonCounter? rawButtons)
{
    // Every key code of the window library lies below this.
    private const int HighestKeyCode = 512;

    private readonly MouseFeed mouse = new();
    private readonly KeyFeed keys = new();
    private readonly bool[] isDown = new bool[KeyMap.Pairs.Count];
    private readonly bool[] wasPressed = new bool[KeyMap.Pairs.Count];
    private readonly int[] indexOfCode = BuildIndex();

    /// <summary>True when a mouse button went down since the last poll.</summary>
    public bool Poll(in ScreenMapping mapping)
    {
        // Button states are read after the poll, which keeps only the last of a press and release
        // that both fell between two polls; the raw counts still hold them. Keys have a queue of
        // presses and do not lose theirs.
        rawButtons?.Count();
        var snapshot = new MouseSnapshot(
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.GetMouseWheelMove(),
            Raylib.IsWindowFocused(),
            rawButtons?.Left ?? default,
            rawButtons?.Right ?? default
        );
        var clicked = mouse.Feed(input, snapshot, mapping);

        Array.Clear(wasPressed);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code is > 0 and < HighestKeyCode && indexOfCode[code] >= 0)
                wasPressed[indexOfCode[code]] = true;
        }
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Count; i++)
            isDown[i] = Raylib.IsKeyDown(pairs[i].Window);
        keys.Feed(input, isDown, wasPressed);
        return clicked;
    }

    private static int[] BuildIndex()
    {
        var index = new int[HighestKeyCode];
        Array.Fill(index, -1);
        for (var i = 0; i < KeyMap.Pairs.Count; i++)
            index[(int)KeyMap.Pairs[i].Window] = i;
        return index;
    }
}
