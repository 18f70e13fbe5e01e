using Cordon.Engine.Input;

namespace Cordon.Desktop.Input;

/// <summary>
/// Turns the window's key states into the engine's key presses and releases. A key that went down
/// and up between two polls still counts as pressed, then released, in one frame.
/// </summary>
public sealed class KeyFeed
{
    private readonly bool[] held = new bool[KeyMap.Pairs.Count];

    /// <summary>
    /// <paramref name="isDown"/> and <paramref name="wasPressed"/> are indexed like <see cref="KeyMap.Pairs"/>;
    /// a key pressed since the last poll counts even when it is already up again.
    /// </summary>
    public void Feed(InputState input, ReadOnlySpan<bool> isDown, ReadOnlySpan<bool> wasPressed)
    {
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < held.Length; i++)
        {
            if ((isDown[i] || wasPressed[i]) && !held[i])
            {
                input.KeyDown(pairs[i].Key);
                held[i] = true;
            }
            if (!isDown[i] && held[i])
            {
                input.KeyUp(pairs[i].Key);
                held[i] = false;
            }
        }
    }
}
