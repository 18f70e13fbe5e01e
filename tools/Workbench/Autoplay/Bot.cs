using System.Numerics;
using _project.Enemies;
using _project.Player.Input;
using Cordon.Engine.Loop;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// Plays as a new player would, with one finger: presses what a screen asks for, and in a fight
/// picks the nearest zombie, takes a moment to react, drags the aim onto it and presses to fire
/// until it drops. It reads the game to decide, and touches it only through its hand.
/// </summary>
public sealed class Bot
{
    private readonly Runtime runtime;
    private readonly IHand hand;

    // Where a thumb rests to drag: right of the middle, clear of the HUD's corners.
    private static readonly Vector2[] RestSpots =
    [
        new(1240f, 430f),
        new(1100f, 560f),
        new(820f, 430f),
    ];

    private const float GlanceInterval = 0.1f;
    private const float TapHold = 0.15f;

    private const float SwipeHold = 0.4f;

    // A zombie that strikes throws its chest about; the eye follows where it is on average.
    private const float AimPointLag = 0.12f;

    // One at arm's length swings through a whole strike, again and again. Followed a frame or two
    // behind, as a slow machine's frames make it, each flick lands where the swing has just left,
    // and the next chases it back: so on such frames the eye takes where it is over most of a swing
    // instead. At a quick machine's frames the eye keeps up, and the long average only slows it.
    private const float StrikeSwingLag = 0.5f;

    // Frames this long, as a loaded machine gives a window: a flick, its answer and the settle then
    // take about half a strike.
    private const float SlowFrameSeconds = 0.15f;

    // How quickly the bot's sense of the frames' length follows them.
    private const float FrameSenseLag = 1f;

    // Flicks at one in reach that never brought it under the sight: the head swings furthest.
    private const int FlicksBeforeChest = 4;

    private const float HeadShotRange = 7f;

    // Metres from the eye to a zombie's chest within which it can strike.
    private const float StrikeReach = 2.5f;
    private const int MissesBeforeChest = 3;

    // How long a shaken view may keep the bot from firing at a target it already holds.
    private const float LongestShakeWait = 0.4f;

    private readonly Screen _screen;
    private readonly Sight _sight;
    private readonly BotDice _dice;
    private readonly IReadOnlyList<IBotModule> _modules;

    public Bot(Runtime runtime, IHand hand, ulong seed, bool neverBuys = false)
    {
        this.runtime = runtime;
        this.hand = hand;
        var eyes = new BotEyes(runtime);
        Eyes = eyes;
        _screen = eyes.Screen;
        _sight = new Sight(runtime);
        _dice = new BotDice(seed);
        _modules = eyes.Modules();
        Shopper = new Shopper(eyes) { NeverBuys = neverBuys };
    }

    public BotEyes Eyes { get; }

    /// <summary>What the bot buys before a level, and what it reads of the next level's needs.</summary>
    public Shopper Shopper { get; }

    private float _now;
    private double _lastReal = -1;
    private float _frameSeconds;
    private float _playTime;
    private float _nextGlance;
    private float _busyUntil;
    private string? _seenTerm;
    private float _seenSince;

    private bool _down;
    private Vector2 _finger;
    private float _downAt;
    private float _releaseAt;

    private Dedidi? _target;
    private float _reactedAt;
    private Vector3 _aimPoint;
    private float _aimRadius;
    private int _misses;
    private int _flicksUnfired;
    private float _typicalFrameSeconds;
    private bool _chestOnly;
    private float _healthAtShot = float.NaN;
    private float _onTargetSince = -1f;
    private Vector2 _dragged;

    private readonly Aiming _aim = new();

    /// <summary>Where a line a frame of what the bot saw and did goes while it fights, if anywhere.</summary>
    public TextWriter? Trace { get; set; }

    /// <summary>Presses what screens ask, but never shoots: a player who leaves the fight to others.</summary>
    public bool HoldsFire { get; set; }

    /// <summary>The words on the last button pressed, and when.</summary>
    public string? LastPressed { get; private set; }

    /// <summary>Real seconds the bot has been playing.</summary>
    public float Now => _now;

    /// <summary>
    /// Seconds of play as the game lives them: real time, but no more a frame than the game lets
    /// pass, so a machine too slow for the game's pace stretches it instead of shortening the
    /// time a checkpoint is given.
    /// </summary>
    public float PlayTime => _playTime;

    /// <summary>What the bot sees and does now, for a report of a stall.</summary>
    public string Describe()
    {
        var aim =
            _target is not null && _sight.SteadyTurnTo(_sight.AimPoint(_target).Point) is { } turn
                ? string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"its target {turn.Turn.X:0.#} degrees right and {turn.Turn.Y:0.#} up at {turn.Distance:0.#} m"
                )
                : "no target";
        return $"the bot sees {(_sight.Eye is null ? "no eye" : "through the eye")}, {_sight.Zombies.Count} zombies up, {aim}, finger {(_down ? "down" : "up")} at {_finger}, {_aim.Gain:0.###} degrees a unit{PlayerHealth()}{Whereabouts()}";
    }

    // Health short of full with the player's healing on says the zombies at hand still strike.
    private string PlayerHealth() =>
        Eyes.PlayerHealth() is { } left
            ? string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $", the player at {100f * left:0}% health"
            )
            : "";

    // Where each zombie still up stands against the look window, so a stall says which of the
    // level, the zombie or the bot is at fault.
    private string Whereabouts()
    {
        var text = new System.Text.StringBuilder();
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (_sight.Look is { } look)
            text.Append(
                invariant,
                $"; look {look.LookAngles.X:0.#}/{look.LookAngles.Y:0.#} around {look.Center.X:0.#}/{look.Center.Y:0.#}"
            );
        foreach (var zombie in _sight.Zombies)
        {
            var at = zombie.Position;
            text.Append(invariant, $"; a zombie at ({at.X:0.##}, {at.Y:0.##}, {at.Z:0.##})");
            if (zombie.DedidiFollower is { } follower)
            {
                var goal = follower.CurrentPoint.Position;
                text.Append(
                    invariant,
                    $" bound for ({goal.X:0.##}, {goal.Z:0.##}), {(zombie.IsWaiting ? "standing" : "walking")}"
                );
            }
            if (_sight.SteadyTurnTo(_sight.AimPoint(zombie).Point) is { } turn)
                text.Append(
                    invariant,
                    $", {turn.Turn.X:0.#} degrees right and {turn.Turn.Y:0.#} up at {turn.Distance:0.#} m, {(CanTurn(turn.Turn) ? "in" : "out of")} the look window"
                );
        }
        return text.ToString();
    }

    public void Step()
    {
        // Real time, not the game's: a full-screen ad halts the game's clocks, and a player still
        // reads it and closes it.
        var real = runtime.Time.RealtimeSinceStartup;
        _frameSeconds = _lastReal < 0 ? 0f : (float)(real - _lastReal);
        _lastReal = real;
        _now += _frameSeconds;
        _typicalFrameSeconds +=
            (_frameSeconds - _typicalFrameSeconds)
            * (1f - MathF.Exp(-_frameSeconds / FrameSenseLag));
        _playTime += MathF.Min(_frameSeconds, runtime.Time.MaximumDeltaTime);
        if (_now < _busyUntil)
        {
            Slide();
            return;
        }
        if (_now >= _nextGlance)
        {
            _nextGlance = _now + GlanceInterval;
            _sight.Glance();
        }
        if (NextTap() is { } tap)
        {
            PressWhenRead(tap.What, tap.At);
            return;
        }
        if (_screen.WantedButton() is { } button)
        {
            PressWhenRead(button.Term, button.At);
            return;
        }
        _seenTerm = null;
        if (_sight.Eye is not null && !HoldsFire && PickTarget() is { } target)
            Fight(target);
        else
            Lift();
    }

    // A module's tap first, as a tutorial's hand points; then the shopping, which happens between
    // levels and in the rent offer a level's loading may bring, never in the middle of a fight.
    private (string What, Vector2 At)? NextTap()
    {
        // The hint over a weapon popup is a nudge: a player who will not buy waves it off and
        // presses the popup's own way on.
        if (
            Shopper.NeverBuys
            && _screen.Showing<_project.Economy.Power.UIWeaponNotReadyPopup>() is not null
            && Shopper.Next() is { } own
        )
            return own;
        foreach (var module in _modules)
        {
            if (module.Next() is { } tap)
                return tap;
        }
        return _sight.Eye is null || _target is null ? Shopper.Next() : null;
    }

    /// <summary>Lifts the finger wherever it is.</summary>
    public void Lift()
    {
        if (!_down)
            return;
        hand.Up(_finger);
        _down = false;
        _releaseAt = _now;
        if (_aim.IsFlicking)
            _aim.Cut();
        // A gun that fires on release fires now, and any lift may leave a shot's kick to pass.
        _aim.Disturbed(_now);
    }

    // A screen is read before it is pressed, and each press is a tap held for a few frames.
    private void PressWhenRead(string term, Vector2 at)
    {
        Lift();
        if (_seenTerm != term)
        {
            _seenTerm = term;
            _seenSince = _now;
            return;
        }
        if (_now - _seenSince < _dice.Range(0.35f, 0.6f))
            return;
        hand.Down(at);
        _down = true;
        _finger = at;
        LastPressed = term;
        Trace?.WriteLine($"{_now:0.000} tap {term} at {at}");
        _busyUntil = _now + TapHold;
        _slide = term == Shopper.SwipeTerm && Shopper.SlideTo is { } to ? (at, to, _now) : null;
        if (_slide is not null)
            _busyUntil = _now + SwipeHold;
        // Let go after the hold; the next look at the screen comes once it has answered.
        _pendingTapUp = true;
        _seenTerm = null;
    }

    private bool _pendingTapUp;

    // A swipe is a press that slides across while held, and lets go where it ends.
    private (Vector2 From, Vector2 To, float Since)? _slide;

    private void Slide()
    {
        if (_slide is not { } slide || !_down)
            return;
        var done = Math.Clamp((_now - slide.Since) / SwipeHold, 0f, 1f);
        _finger = Vector2.Lerp(slide.From, slide.To, done);
        hand.Move(_finger);
        if (done >= 1f)
            _slide = null;
    }

    private Dedidi? PickTarget()
    {
        if (_pendingTapUp)
        {
            _pendingTapUp = false;
            Lift();
            _busyUntil = _now + 0.5f;
            return null;
        }
        // One close enough to strike comes before one held further off, wherever the aim was: a
        // player feels the blow and turns to it. One held that strikes is kept, or two at hand
        // would pull the aim back and forth.
        var striker = NearestInReach(StrikeReach);
        if (
            _target is not null
            && _target.IsAlive
            && _sight.Zombies.Contains(_target)
            && _sight.SteadyTurnTo(_sight.AimPoint(_target).Point) is { } held
            && CanTurn(held.Turn)
            && (striker is null || held.Distance <= StrikeReach)
        )
            return _target;
        var best = striker ?? NearestInReach(float.MaxValue);
        if (best != _target)
        {
            _target = best;
            _reactedAt = _now + _dice.Range(0.22f, 0.35f);
            if (best is not null)
                _aimPoint = _sight.AimPoint(best).Point;
            _onTargetSince = -1f;
            _misses = 0;
            _flicksUnfired = 0;
            _chestOnly = false;
            _healthAtShot = float.NaN;
        }
        return best;
    }

    // The nearest zombie up within the reach that the view can swing to, and of two as near the
    // one needing the smaller turn.
    private Dedidi? NearestInReach(float reach)
    {
        Dedidi? best = null;
        var bestScore = float.MaxValue;
        foreach (var zombie in _sight.Zombies)
        {
            if (
                _sight.SteadyTurnTo(_sight.AimPoint(zombie).Point) is not { } turn
                || turn.Distance > reach
                || !CanTurn(turn.Turn)
            )
                continue;
            var score = turn.Distance + turn.Turn.Length() * 0.1f;
            if (score < bestScore)
            {
                best = zombie;
                bestScore = score;
            }
        }
        return best;
    }

    private void Fight(Dedidi target)
    {
        if (_pendingTapUp)
            return;
        var seconds = _frameSeconds;
        // Near enough, the head: a tough zombie's body soaks up a clip, and its armour wants one.
        // Unless shots at the head keep missing it (an arm thrown across it, a strike's lunge):
        // then the chest, as a player goes for the surer hit.
        var held = _sight.SteadyTurnTo(_aimPoint);
        var near = !_chestOnly && held is { Distance: <= HeadShotRange };
        var (point, radius) = _sight.AimPoint(target, head: near);
        // A tall one close up carries its head above what the view can reach: the chest, then.
        if (near && _sight.SteadyTurnTo(point) is { } up && !CanTurn(up.Turn))
            (point, radius) = _sight.AimPoint(target);
        _aimRadius = radius;
        var lag = SlowFrames && held is { Distance: <= StrikeReach } ? StrikeSwingLag : AimPointLag;
        _aimPoint = Vector3.Lerp(_aimPoint, point, 1f - MathF.Exp(-seconds / lag));
        _dragged = Vector2.Zero;
        if (_sight.Look is not { } look)
            return;
        _aim.Watch(look.LookAngles, _now, AtEdge(), _sight.LastShotAt, Time.TimeSinceStart);
        var steady = _sight.SteadyTurnTo(_aimPoint);
        var seen = _sight.TurnTo(_aimPoint);
        if (_now >= _reactedAt && steady is { } aim && seen is { } shaken)
            Act(aim, shaken, look.LookAngles);
        TraceFrame(target, steady, seen);
    }

    private void Act(
        (Vector2 Turn, float Distance) aim,
        (Vector2 Turn, float Distance) shaken,
        Vector2 look
    )
    {
        if (_aim.IsFlicking)
        {
            Drag(_aim.Next(_frameSeconds));
            return;
        }
        if (!_aim.IsSettled)
            return;
        var tolerance = MathF.Max(0.5f, MathF.Atan2(_aimRadius, aim.Distance) * 180f / MathF.PI);
        // Past where the view can turn (a stooped one close under the eye): looked as far as it
        // goes, the shot goes into what is there, as a player's would, rather than waiting on a
        // turn that never comes.
        if (aim.Turn.Length() > tolerance && !CanTurn(aim.Turn) && AtEdge())
        {
            Fire();
            return;
        }
        if (aim.Turn.Length() > tolerance)
        {
            _onTargetSince = -1f;
            Aim(aim, look);
            return;
        }
        if (_onTargetSince < 0f)
            _onTargetSince = _now;
        // Held, but the view still shakes from a blow or a kick: the bullet goes where the eye
        // looks, so give it a moment to come back.
        if (shaken.Turn.Length() > tolerance * 1.5f && _now - _onTargetSince < LongestShakeWait)
            return;
        Fire();
    }

    private bool SlowFrames => _typicalFrameSeconds > SlowFrameSeconds;

    // A flick needs the thumb on the screen; a thumb just lifted waits a moment before it goes down.
    private void Aim((Vector2 Turn, float Distance) aim, Vector2 look)
    {
        if (!_down)
        {
            if (_now - _releaseAt < 0.08f)
                return;
            Press(Rest());
            return;
        }
        _aim.Flick(aim.Turn, look, _now);
        if (SlowFrames && aim.Distance <= StrikeReach && ++_flicksUnfired >= FlicksBeforeChest)
            _chestOnly = true;
        Drag(_aim.Next(_frameSeconds));
    }

    private void Drag(Vector2 step)
    {
        if (step == Vector2.Zero)
            return;
        var next = _finger + step;
        if (next.X is < 80f or > 1840f || next.Y is < 80f or > 1000f)
        {
            // Out of room: lift and put the thumb back down where it rests.
            Lift();
            return;
        }
        _finger = next;
        _dragged = step;
        hand.Move(_finger);
    }

    // Pressed while on target; held a moment so that a gun firing while held fires, and let go
    // so that a gun firing on release fires too.
    private void Fire()
    {
        if (_down)
        {
            if (_now - _downAt >= _dice.Range(0.25f, 0.45f))
            {
                Lift();
                _healthAtShot = _target?.CurrentHealth ?? float.NaN;
                _flicksUnfired = 0;
            }
            return;
        }
        if (_now - _releaseAt < _dice.Range(0.08f, 0.16f))
            return;
        // The last shot has landed by now, or missed: a player sees which.
        if (_target is not null && !float.IsNaN(_healthAtShot))
            _misses = _target.CurrentHealth < _healthAtShot ? 0 : _misses + 1;
        _chestOnly |= _misses >= MissesBeforeChest;
        _healthAtShot = float.NaN;
        Press(_finger == default ? Rest() : _finger);
    }

    private void Press(Vector2 at)
    {
        hand.Down(at);
        _down = true;
        _finger = at;
        _downAt = _now;
    }

    private Vector2 Rest()
    {
        foreach (var spot in RestSpots)
        {
            if (_screen.Under(spot)?.GetComponent<UIPlayerInputView>() is not null)
                return spot;
        }
        return RestSpots[0];
    }

    // A drag against the look window's edge turns nothing, which says nothing of the feel.
    private bool AtEdge()
    {
        if (_sight.Look is not { } look)
            return false;
        const float Near = 0.3f;
        var yaw = Wrap(look.LookAngles.Y - look.Center.Y);
        var pitch = Wrap(look.LookAngles.X - look.Center.X);
        return yaw <= look.XLookLimits.X + Near
            || yaw >= look.XLookLimits.Y - Near
            || pitch <= look.YLookLimits.X + Near
            || pitch >= look.YLookLimits.Y - Near;
    }

    // Targets are numbered in the order the bot first traces them (a pooled zombie keeps its
    // number): an object's hash differs from run to run, and two traces of one seed must read
    // the same line for line.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Dedidi, object> _traced =
    [];
    private int _tracedCount;

    private void TraceFrame(
        Dedidi target,
        (Vector2 Turn, float Distance)? steady,
        (Vector2 Turn, float Distance)? seen
    )
    {
        if (Trace is null || _sight.Look is not { } look)
            return;
        var steadyTurn = steady?.Turn ?? new Vector2(float.NaN);
        var seenTurn = seen?.Turn ?? new Vector2(float.NaN);
        var number = (int)_traced.GetValue(target, _ => ++_tracedCount);
        Trace.WriteLine(
            string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{_now:0.000} dt {_frameSeconds * 1000f:0} ms target {number} hp {target.CurrentHealth:0.#} at {steady?.Distance ?? float.NaN:0.0} m steady {steadyTurn.X:0.0}/{steadyTurn.Y:0.0} seen {seenTurn.X:0.0}/{seenTurn.Y:0.0} look {look.LookAngles.X:0.0}/{look.LookAngles.Y:0.0} around {look.Center.X:0.0}/{look.Center.Y:0.0} finger {(_down ? "down" : "up")} {_finger.X:0}/{_finger.Y:0} drag {_dragged.X:0.0}/{_dragged.Y:0.0} gain {_aim.Gain:0.000} {(_aim.IsFlicking ? "flick" : _aim.IsSettled ? "settled" : "settling")} health {100f * (Eyes.PlayerHealth() ?? float.NaN):0}%"
            )
        );
    }

    // A player does not chase what the view cannot swing to: the look stays inside its window.
    private bool CanTurn(Vector2 turn)
    {
        if (_sight.Look is not { } look)
            return false;
        var yaw = Wrap(look.LookAngles.Y + turn.X - look.Center.Y);
        var pitch = Wrap(look.LookAngles.X - turn.Y - look.Center.X);
        const float Margin = 2f;
        return yaw >= look.XLookLimits.X - Margin
            && yaw <= look.XLookLimits.Y + Margin
            && pitch >= look.YLookLimits.X - Margin
            && pitch <= look.YLookLimits.Y + Margin;
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
