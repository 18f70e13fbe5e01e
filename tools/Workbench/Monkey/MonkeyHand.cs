using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Workbench.Autoplay;

namespace Cordon.Workbench.Monkey;

/// <summary>
/// A player with no idea what the game is: presses, holds and drags anywhere or on any button it
/// sees, presses Escape, looks away from the window, turns the screen, and walks out. One gesture
/// at a time, spread over the frames it takes, from its own dice so a seed replays the same hand.
/// </summary>
public sealed class MonkeyHand(RandomSource dice)
{
    private const int Finger = 0;

    /// <summary>Frames of nothing between two gestures, at most: a monkey is quick but not frantic.</summary>
    private const int MaxIdleFrames = 40;

    private readonly List<Button> _buttons = [];
    private readonly Queue<string> _recent = new();
    private Gesture _gesture = Gesture.Idle;
    private int _framesLeft;
    private Vector2 _at;
    private Vector2 _dragStep;

    private enum Gesture
    {
        Idle,
        Holding,
        Dragging,
        Escaping,
        LookingAway,
    }

    /// <summary>The last gestures begun, oldest first: what to replay when a run goes wrong.</summary>
    public IEnumerable<string> Recent => _recent;

    public int Gestures { get; private set; }

    /// <summary>True once the monkey has asked the game to close; the caller starts it again.</summary>
    public bool WantsRestart { get; private set; }

    /// <summary>Called once a frame before input is read.</summary>
    public void Step(Runtime runtime, float restartChance)
    {
        var input = InputState.Of(runtime);
        switch (_gesture)
        {
            case Gesture.Holding:
                if (--_framesLeft <= 0)
                    Lift(input);
                return;
            case Gesture.Dragging:
                _at = Clamp(_at + _dragStep);
                input.PointerMove(Finger, _at);
                if (--_framesLeft <= 0)
                    Lift(input);
                return;
            case Gesture.Escaping:
                input.KeyUp(Key.Escape);
                _gesture = Gesture.Idle;
                return;
            case Gesture.LookingAway:
                if (--_framesLeft > 0)
                    return;
                runtime.SetFocus(true);
                _gesture = Gesture.Idle;
                return;
        }
        if (--_framesLeft > 0)
            return;
        _framesLeft = dice.Range(1, MaxIdleFrames);
        Begin(runtime, input, restartChance);
    }

    /// <summary>Lets go of whatever is held, so a game about to close sees no finger left down.</summary>
    public void Release(Runtime runtime)
    {
        var input = InputState.Of(runtime);
        if (_gesture is Gesture.Holding or Gesture.Dragging)
            input.PointerUp(Finger, _at);
        if (_gesture == Gesture.Escaping)
            input.KeyUp(Key.Escape);
        if (_gesture == Gesture.LookingAway)
            runtime.SetFocus(true);
        Forget();
    }

    /// <summary>Drops the gesture under way without touching the game, which has closed.</summary>
    public void Forget()
    {
        _gesture = Gesture.Idle;
        WantsRestart = false;
    }

    private void Begin(Runtime runtime, InputState input, float restartChance)
    {
        Gestures++;
        if (dice.Value < restartChance)
        {
            Note("quit");
            WantsRestart = true;
            runtime.Quit();
            return;
        }
        var roll = dice.Range(0, 100);
        switch (roll)
        {
            case < 45:
                Press(input, ButtonMiddle(runtime) ?? Anywhere(), dice.Range(1, 12));
                break;
            case < 65:
                Press(input, Anywhere(), dice.Range(1, 90));
                break;
            case < 87:
                Drag(input);
                break;
            case < 93:
                Note("escape");
                input.KeyDown(Key.Escape);
                _gesture = Gesture.Escaping;
                break;
            case < 97:
                _framesLeft = dice.Range(1, 240);
                Note($"look away for {_framesLeft} frames");
                runtime.SetFocus(false);
                _gesture = Gesture.LookingAway;
                break;
            default:
                Turn(runtime);
                break;
        }
    }

    private void Press(InputState input, Vector2 at, int frames)
    {
        _at = at;
        _framesLeft = frames;
        Note($"press {At(at)} for {frames} frames");
        input.PointerDown(Finger, at);
        _gesture = Gesture.Holding;
    }

    private void Drag(InputState input)
    {
        _at = Anywhere();
        _framesLeft = dice.Range(2, 80);
        var to = Anywhere();
        _dragStep = (to - _at) / _framesLeft;
        Note($"drag {At(_at)} to {At(to)} over {_framesLeft} frames");
        input.PointerDown(Finger, _at);
        _gesture = Gesture.Dragging;
    }

    // The window letterboxes one fixed 1920 x 1080 virtual screen, so a resize never reaches the
    // game itself (a window test gives a real window a new size). What can still change under
    // the UI is the part of that screen free to draw on: every canvas and fitter lays itself out
    // again, as it would after a resize that moved the screen's edges.
    private void Turn(Runtime runtime)
    {
        var ui = UISystem.Of(runtime);
        if (dice.Value < 0.4f)
        {
            Note("screen back to full");
            ui.SetSafeArea(new Rect(0, 0, InputState.ScreenWidth, InputState.ScreenHeight));
            return;
        }
        var left = dice.Range(0f, 160f);
        var right = dice.Range(0f, 160f);
        var bottom = dice.Range(0f, 60f);
        var top = dice.Range(0f, 60f);
        Note($"screen inset {left:0},{bottom:0},{right:0},{top:0}");
        ui.SetSafeArea(
            new Rect(
                left,
                bottom,
                InputState.ScreenWidth - left - right,
                InputState.ScreenHeight - bottom - top
            )
        );
    }

    private void Lift(InputState input)
    {
        input.PointerUp(Finger, _at);
        _gesture = Gesture.Idle;
    }

    private Vector2? ButtonMiddle(Runtime runtime)
    {
        _buttons.Clear();
        foreach (var scene in Scenes.Of(runtime))
        foreach (var root in scene.Roots)
        {
            if (root.IsAlive() && root.ActiveInHierarchy)
                root.GetComponentsInChildren(_buttons);
        }
        _buttons.RemoveAll(button =>
            !button.IsInteractable || button.Owner.Transform is not RectTransform
        );
        if (_buttons.Count == 0)
            return null;
        return Screen.MiddleOf(_buttons[dice.Range(0, _buttons.Count)].Owner);
    }

    // A little past the edges too: a drag goes on beyond the window.
    private Vector2 Anywhere() =>
        new(
            dice.Range(-40f, InputState.ScreenWidth + 40f),
            dice.Range(-40f, InputState.ScreenHeight + 40f)
        );

    private static Vector2 Clamp(Vector2 at) =>
        Vector2.Clamp(
            at,
            new Vector2(-200f, -200f),
            new Vector2(InputState.ScreenWidth + 200f, InputState.ScreenHeight + 200f)
        );

    private static string At(Vector2 at) => $"({at.X:0},{at.Y:0})";

    private void Note(string gesture)
    {
        if (_recent.Count == 20)
            _recent.Dequeue();
        _recent.Enqueue(gesture);
    }
}
