using Cordon.Engine.Loop;

namespace Cordon.Engine.Objects;

/// <summary>
/// A scene load or unload under way. It advances in the frame's scene phase, never inside the call
/// that began it. A load holds at 0.9 while <see cref="AllowActivation"/> is false.
/// </summary>
public sealed class SceneOperation
{
    /// <summary>Where a load's progress stops until its scene may activate.</summary>
    public const float ReadyToActivate = 0.9f;

    private readonly MainThreadQueue mainThread;
    private Action<SceneOperation>? completed;

    internal SceneOperation(
        MainThreadQueue mainThread,
        SceneDefinition? definition,
        Scene? scene,
        int requestFrame
    )
    {
        this.mainThread = mainThread;
        Definition = definition;
        Scene = scene;
        RequestFrame = requestFrame;
        FramesLeft = Math.Max(0, definition?.LoadFrames ?? 0);
    }

    /// <summary>The scene loaded, or the one being unloaded.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsUnload => Definition is null;

    /// <summary>0 to 1; a load reads 0.9 while it waits for activation.</summary>
    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>Raised once when the operation is done. A handler added afterwards runs next frame.</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (!IsDone)
            {
                completed += value;
                return;
            }
            mainThread.Post(() => value(this));
        }
        remove => completed -= value;
    }

    internal SceneDefinition? Definition { get; }

    internal int RequestFrame { get; }

    internal int FramesLeft;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        var handlers = completed;
        completed = null;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<SceneOperation>)handler)(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "a scene operation's completion");
            }
        }
    }
}
