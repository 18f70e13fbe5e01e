using Cordon.Engine.Loop;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Follows the window's focus into the runtime. Only a loss pauses: a window that never had focus,
/// like one on a virtual screen, runs. Regaining focus, or a click into the window, resumes.
/// </summary>
public sealed class FocusTracker(Runtime runtime)
{
    // The window reports focus until it first loses it, whether or not it ever had it.
    private bool windowFocused = true;

    public void Update(bool windowHasFocus, bool clicked)
    {
        if (windowFocused && !windowHasFocus)
            runtime.SetFocus(false);
        else if (windowHasFocus && !windowFocused)
            runtime.SetFocus(true);
        else if (clicked && !runtime.Application.IsFocused)
            runtime.SetFocus(true);
        windowFocused = windowHasFocus;
    }
}
