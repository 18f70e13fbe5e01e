using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Cordon.Engine.Loop;

/// <summary>
/// One running game: its objects, scenes, clocks, routines and engine systems, stepped a frame at
/// a time by a host on the thread that made it. Hosts never share a runtime, so tests may run
/// several side by side, one a thread.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly Dictionary<Type, object> systems = [];
    private readonly SynchronizationContext? previousContext;
    private readonly int threadId;
    private bool disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        if (current is { disposed: false })
            throw new InvalidOperationException(
                "Runtime: another runtime already runs on this thread"
            );
        current = this;
        threadId = Environment.CurrentManagedThreadId;
        Application = Options.Application;
        Time = new TimeState(Options.StartUtc);
        Random = new RandomSource(Options.Seed);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(Time);
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new MainThreadContext(MainThread));
    }

    public static Runtime Current =>
        current is { disposed: false } runtime
            ? runtime
            : throw new InvalidOperationException(
                "Runtime->Current: no runtime runs on this thread; start a host first"
            );

    public static bool HasCurrent => current is { disposed: false };

    public RuntimeOptions Options { get; }

    public bool IsHeadless => Options.IsHeadless;

    public ApplicationState Application { get; }

    public TimeState Time { get; }

    public RandomSource Random { get; }

    public Logger Logger { get; } = new();

    public Layers Layers { get; } = new();

    public SceneManager Scenes { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public FrameHooks Hooks { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Raised before the scenes are torn down, after the quit notices (flush what must be kept).</summary>
    public event Action? TearingDown;

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    /// <summary>The one instance of an engine system (physics, audio, UI) for this runtime, made on first use.</summary>
    public T System<T>(Func<Runtime, T> make)
        where T : class
    {
        if (systems.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var made = make(this);
        systems[typeof(T)] = made;
        return made;
    }

    public bool TryGetSystem<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? system)
        where T : class
    {
        if (systems.TryGetValue(typeof(T), out var existing))
        {
            system = (T)existing;
            return true;
        }
        system = null;
        return false;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Step(double realDeltaSeconds)
    {
        CheckThread();
        IsInFrame = true;
        try
        {
            StepFrame(realDeltaSeconds);
        }
        finally
        {
            IsInFrame = false;
        }
    }

    /// <summary>
    /// True while <see cref="Step"/> runs: game code is part way through the frame, and what it has
    /// changed so far may be half of a change the rest of the frame completes.
    /// </summary>
    public bool IsInFrame { get; private set; }

    private void StepFrame(double realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);

        Lifecycle.RunStarts();
        while (Time.TryBeginFixedStep())
        {
            Lifecycle.RunStarts();
            Walk(Lifecycle.FixedUpdates, static c => c.OnFixedUpdate());
            Hooks.Run(FramePhase.FixedUpdate);
            Hooks.Run(FramePhase.Simulate);
            Routines.ResumeAfterStep();
            Hooks.Run(FramePhase.AfterFixedStep);
            Time.EndFixedStep();
        }

        MainThread.Drain();
        Hooks.Run(FramePhase.BeforeInput);
        Hooks.Run(FramePhase.Input);

        Lifecycle.RunStarts();
        Walk(Lifecycle.Updates, static c => c.OnUpdate());
        Hooks.Run(FramePhase.Update);
        Routines.ResumeFrame();
        Hooks.Run(FramePhase.AfterRoutines);
        Hooks.Run(FramePhase.Animate);

        Lifecycle.RunStarts();
        Walk(Lifecycle.LateUpdates, static c => c.OnLateUpdate());
        Hooks.Run(FramePhase.LateUpdate);

        Hooks.Run(FramePhase.Draw);
        Routines.ResumeEndOfFrame();
        Hooks.Run(FramePhase.FrameEnd);
    }

    /// <summary>The application gained or lost focus. Losing it pauses and stops game time.</summary>
    public void SetFocus(bool hasFocus)
    {
        CheckThread();
        if (Application.IsFocused == hasFocus)
            return;
        Application.IsFocused = hasFocus;
        Time.FocusLost = !hasFocus;
        Walk(
            Lifecycle.ApplicationListeners,
            hasFocus
                ? static l => l.OnApplicationFocus(true)
                : static l => l.OnApplicationFocus(false)
        );
        FocusChanged?.Invoke(hasFocus);
        SetPaused(!hasFocus);
    }

    public void SetPaused(bool isPaused)
    {
        CheckThread();
        if (Application.IsPaused == isPaused)
            return;
        Application.IsPaused = isPaused;
        Walk(
            Lifecycle.ApplicationListeners,
            isPaused
                ? static l => l.OnApplicationPause(true)
                : static l => l.OnApplicationPause(false)
        );
        PauseChanged?.Invoke(isPaused);
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public void Quit() => Application.QuitRequested = true;

    /// <summary>Focus lost, then quit, then tear-down of every scene. Safe to call twice.</summary>
    public void Shutdown()
    {
        CheckThread();
        if (Application.IsQuitting)
            return;
        SetFocus(false);
        Application.IsQuitting = true;
        Walk(Lifecycle.ApplicationListeners, static l => l.OnApplicationQuit());
        Quitting?.Invoke();
        TearingDown?.Invoke();
        Scenes.CloseAll();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        if (!Application.IsQuitting && Environment.CurrentManagedThreadId == threadId)
            Shutdown();
        disposed = true;
        foreach (var system in systems.Values)
            (system as IDisposable)?.Dispose();
        if (current == this)
        {
            current = null;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != threadId)
            throw new InvalidOperationException(
                "Runtime: called from a thread other than its main thread"
            );
        ObjectDisposedException.ThrowIf(disposed, this);
    }

    private static void Walk<T>(CallbackList<T> list, Action<T> call)
        where T : class
    {
        list.BeginWalk();
        try
        {
            var count = list.Count;
            for (var i = 0; i < count; i++)
            {
                var item = list[i];
                if (item is null)
                    continue;
                try
                {
                    call(item);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{item.GetType().Name}");
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }
}
