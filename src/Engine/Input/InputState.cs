using System.Numerics;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Input;

/// <summary>
/// The raw pointers, wheel and keys of one runtime. A host (the window, a test, the autoplayer)
/// feeds it between frames; what it fed becomes the next frame's events at <see cref="FramePhase.BeforeInput"/>
/// and is gone after the frame.
/// </summary>
public sealed class InputState
{
    public const float ScreenWidth = 1920f;
    public const float ScreenHeight = 1080f;

    private readonly List<PointerSample> queued = [];
    private readonly List<PointerSample> frameEvents = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> queuedDown = [];
    private readonly HashSet<Key> queuedUp = [];
    private readonly HashSet<Key> pressedThisFrame = [];
    private readonly HashSet<Key> releasedThisFrame = [];
    private readonly Dictionary<int, Vector2> downPointers = [];
    private float queuedWheel;

    private InputState(Runtime runtime)
    {
        runtime.Hooks.Add(FramePhase.BeforeInput, BeginFrame, order: -100);
        runtime.Hooks.Add(FramePhase.FrameEnd, EndFrame, order: 100);
    }

    public static InputState Of(Runtime runtime) => runtime.System(r => new InputState(r));

    public static InputState Current => Of(Runtime.Current);

    /// <summary>This frame's pointer changes, in the order they happened.</summary>
    public IReadOnlyList<PointerSample> PointerEvents => frameEvents;

    /// <summary>Where the mouse last was, in virtual-screen units, pressed or not.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Scroll steps this frame; positive scrolls up.</summary>
    public float WheelDelta { get; private set; }

    public bool IsPointerDown(int pointerId) => downPointers.ContainsKey(pointerId);

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressedThisFrame.Contains(key);

    public bool WasReleased(Key key) => releasedThisFrame.Contains(key);

    public void PointerDown(int pointerId, Vector2 position) =>
        queued.Add(new PointerSample(pointerId, PointerPhase.Down, position));

    public void PointerMove(int pointerId, Vector2 position) =>
        queued.Add(new PointerSample(pointerId, PointerPhase.Move, position));

    public void PointerUp(int pointerId, Vector2 position) =>
        queued.Add(new PointerSample(pointerId, PointerPhase.Up, position));

    /// <summary>The mouse moved with no button held: only the hover position changes.</summary>
    public void Hover(Vector2 position) => PointerPosition = position;

    public void Scroll(float steps) => queuedWheel += steps;

    public void KeyDown(Key key) => queuedDown.Add(key);

    public void KeyUp(Key key) => queuedUp.Add(key);

    private void BeginFrame()
    {
        frameEvents.Clear();
        foreach (var sample in queued)
        {
            frameEvents.Add(sample);
            PointerPosition = sample.Position;
            if (sample.Phase == PointerPhase.Up)
                downPointers.Remove(sample.PointerId);
            else
                downPointers[sample.PointerId] = sample.Position;
        }
        queued.Clear();
        WheelDelta = queuedWheel;
        queuedWheel = 0;
        foreach (var key in queuedDown)
        {
            if (held.Add(key))
                pressedThisFrame.Add(key);
        }
        foreach (var key in queuedUp)
        {
            if (held.Remove(key))
                releasedThisFrame.Add(key);
        }
        queuedDown.Clear();
        queuedUp.Clear();
    }

    private void EndFrame()
    {
        frameEvents.Clear();
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        WheelDelta = 0;
    }
}
