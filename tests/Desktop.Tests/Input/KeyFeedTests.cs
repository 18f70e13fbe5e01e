/*
 * Passes polled key states through a KeyFeed into a runtime's input and checks what the next frame
 * saw as pressed, released and held. Frame feeds first and steps second, so the recorder reads the
 * input during the very frame the poll was meant for. One feed lives through a whole test, since a
 * release shows only against the poll before.
 */
using Cordon.Desktop.Input;
using Cordon.Engine.Input;

namespace Cordon.Desktop.Tests.Input;

public sealed class KeyFeedTests : IDisposable
{
    private readonly FrameRecorder frames = new();
    private readonly KeyFeed feed = new();

    public void Dispose() => frames.Dispose();

    private SeenFrame Frame(Key[] down, Key[] pressed)
    {
        // Both arrays follow the order of KeyMap.Pairs: index i stands for the key of pair i.
        var isDown = new bool[KeyMap.Pairs.Count];
        var wasPressed = new bool[KeyMap.Pairs.Count];
        for (var i = 0; i < KeyMap.Pairs.Count; i++)
        {
            isDown[i] = down.Contains(KeyMap.Pairs[i].Key);
            wasPressed[i] = pressed.Contains(KeyMap.Pairs[i].Key);
        }
        feed.Feed(frames.Input, isDown, wasPressed);
        return frames.Step();
    }

    [Fact]
    public void A_tap_between_two_polls_is_pressed_and_released_in_one_frame()
    {
        // The key is already up at the poll, so the pressed flag alone has to yield both the press
        // and the release.
        var tap = Frame(down: [], pressed: [Key.Escape]);

        Assert.Equal([Key.Escape], tap.Pressed);
        Assert.Equal([Key.Escape], tap.Released);
        Assert.False(frames.Input.IsHeld(Key.Escape));
    }

    [Fact]
    public void A_held_key_is_pressed_once_and_released_when_let_go()
    {
        var first = Frame(down: [Key.R], pressed: [Key.R]);
        var held = Frame(down: [Key.R], pressed: []);
        var stillHeld = frames.Input.IsHeld(Key.R);
        var lifted = Frame(down: [], pressed: []);

        Assert.Equal([Key.R], first.Pressed);
        Assert.Empty(held.Pressed);
        Assert.Empty(held.Released);
        Assert.True(stillHeld);
        Assert.Equal([Key.R], lifted.Released);
        Assert.False(frames.Input.IsHeld(Key.R));
    }

    [Fact]
    public void Every_key_the_game_listens_to_has_exactly_one_window_key()
    {
        var keys = KeyMap.Pairs.Select(pair => pair.Key).ToList();
        var windowKeys = KeyMap.Pairs.Select(pair => pair.Window).ToList();

        // Comparing sorted lists catches a key left out as well as one mapped twice; None must
        // have no pair.
        Assert.Equal(Enum.GetValues<Key>().Where(key => key != Key.None).Order(), keys.Order());
        Assert.Equal(windowKeys.Count, windowKeys.Distinct().Count());
    }
}
