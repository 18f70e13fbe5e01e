using Cordon.Engine.Input;
using Cordon.Engine.Loop;

namespace Cordon.Engine.UI.Framework;

/// <summary>
/// The back button (Escape here). It takes the close path of the front-most view that has one, and
/// does nothing when that view cannot be closed or while something (a tutorial) holds it back.
/// </summary>
public sealed class BackAction
{
    private readonly Runtime runtime;
    private int holds;

    private BackAction(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Hooks.Add(FramePhase.Input, Listen, order: 10);
    }

    public static BackAction Of(Runtime runtime) => runtime.System(r => new BackAction(r));

    public bool IsHeld => holds > 0;

    /// <summary>Raised with the view whose close path the back action took.</summary>
    public event Action<UIView>? Taken;

    /// <summary>Holds the back action until the matching <see cref="Release"/>; holds count.</summary>
    public void Hold() => holds++;

    public void Release() => holds = Math.Max(0, holds - 1);

    /// <summary>Goes back as the button would; false when nothing was closed.</summary>
    public bool Fire()
    {
        if (IsHeld)
            return false;
        var front = UIViews.Of(runtime).FrontForBack();
        if (front?.Back is not { } close)
            return false;
        close();
        Taken?.Invoke(front);
        return true;
    }

    private void Listen()
    {
        if (InputState.Of(runtime).WasPressed(Key.Escape))
            Fire();
    }
}
