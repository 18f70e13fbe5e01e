using System.Numerics;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// The thumb's aim, as a steady player's: a flick most of the way onto the target, a wait until the
/// view has answered and come to rest, then a smaller correction. A drag reaches the view a frame
/// later at the soonest (two through a real mouse), so rest is counted in frames as well as time:
/// on a machine slow enough that one frame outlasts the wait, a view that has not moved yet has not
/// answered yet. So a view that answers late makes the aim slower, never wilder. The feel (degrees of turn for a unit of drag) it learns only from clean flicks:
/// none near a shot, whose recoil turns the view by itself, and none against the look window's edge.
/// </summary>
public sealed class Aiming
{
    // Of the turn still wanted, the share a flick drags: a little short, so it never swings across.
    private const float FlickShare = 0.8f;
    private const float FlickSpeed = 1800f;
    private const float StillDegrees = 0.05f;
    private const float StillFor = 0.06f;

    // A shot's kick stops and its take-back starts a moment later: a player who knows the gun
    // waits for both rather than chasing the kick.
    private const float StillAfterShot = 0.25f;
    private const float LongestSettle = 0.8f;

    // Frames with no answer after which a drag is taken to have turned nothing (the window's edge).
    private const int UnansweredFrames = 4;
    private const int LongestSettleFrames = 6;
    private const float ShotQuiet = 0.8f;
    private const float ShortestLesson = 20f;

    private Vector2 _planned;
    private Vector2 _sent;
    private Vector2 _lookAtStart;
    private bool _learns;
    private float _movedAt;
    private float _stillSince;
    private Vector2 _lastLook;
    private Vector2 _lookAtSend;
    private int _framesSinceMove;
    private int _stillFrames;
    private bool _answered;
    private float _stillNeeded = StillFor;

    /// <summary>Degrees the view turns for a unit of drag.</summary>
    public float Gain { get; private set; } = 0.06f;

    /// <summary>A flick is on its way out of the hand.</summary>
    public bool IsFlicking { get; private set; }

    /// <summary>The view has been still since the last flick or shot, so what is seen can be trusted.</summary>
    public bool IsSettled { get; private set; } = true;

    /// <summary>Plans a flick for a turn seen from where the player means to look.</summary>
    public void Flick(Vector2 turn, Vector2 look, float now)
    {
        _planned = turn / Gain * FlickShare;
        _sent = Vector2.Zero;
        _lookAtStart = look;
        _lastLook = look;
        Restart(now);
        _learns = true;
        IsFlicking = true;
        IsSettled = false;
    }

    /// <summary>The next piece of the flick for this frame, zero once it is all sent.</summary>
    public Vector2 Next(float seconds)
    {
        var left = _planned - _sent;
        var most = FlickSpeed * MathF.Max(seconds, 1f / 120f);
        var step = left.Length() > most ? Vector2.Normalize(left) * most : left;
        _sent += step;
        if ((_planned - _sent).LengthSquared() < 0.25f)
            IsFlicking = false;
        return step;
    }

    /// <summary>The finger left the screen mid-flick: what went out still counts, the rest is dropped.</summary>
    public void Cut()
    {
        _planned = _sent;
        IsFlicking = false;
        _learns = false;
    }

    /// <summary>A shot or a press turns the view by itself for a moment: wait for it, learn nothing.</summary>
    public void Disturbed(float now)
    {
        IsSettled = false;
        _learns = false;
        Restart(now);
        _stillNeeded = StillAfterShot;
    }

    /// <summary>
    /// Watches the view once a frame. <paramref name="atEdge"/> says the view stands against its
    /// window, where a drag turns it no further; <paramref name="lastShot"/> is when the gun last fired.
    /// </summary>
    public void Watch(Vector2 look, float now, bool atEdge, float lastShot, float shotClock)
    {
        if (IsFlicking)
        {
            _lastLook = look;
            Restart(now);
            return;
        }
        if (IsSettled)
            return;
        _framesSinceMove++;
        var moved = Vector2.Distance(look, _lastLook);
        _lastLook = look;
        if (Vector2.Distance(look, _lookAtSend) > StillDegrees)
            _answered = true;
        if (moved > StillDegrees)
        {
            _stillSince = now;
            _stillFrames = 0;
        }
        else
            _stillFrames++;
        var still = _stillFrames >= 1 && now - _stillSince >= _stillNeeded;
        var done =
            still && (_answered || _framesSinceMove >= UnansweredFrames)
            || now - _movedAt >= LongestSettle && _framesSinceMove >= LongestSettleFrames;
        if (!done)
            return;
        IsSettled = true;
        if (_learns && still && _answered && !atEdge && shotClock - lastShot > ShotQuiet)
            Learn(look - _lookAtStart);
        _learns = false;
    }

    private void Restart(float now)
    {
        _movedAt = now;
        _stillSince = now;
        _lookAtSend = _lastLook;
        _framesSinceMove = 0;
        _stillFrames = 0;
        _answered = false;
        _stillNeeded = StillFor;
    }

    // Pitch grows downwards and yaw to the right; a drag's y goes up the screen.
    private void Learn(Vector2 lookChange)
    {
        if (_sent.Length() < ShortestLesson)
            return;
        var turned = new Vector2(Wrap(lookChange.Y), -Wrap(lookChange.X));
        var observed = Vector2.Dot(turned, _sent) / _sent.LengthSquared();
        if (observed <= 0f)
            return;
        // A lesson moves the feel at most by half again, so one odd flick cannot unsettle it.
        var ratio = Math.Clamp(observed / Gain, 0.67f, 1.5f);
        Gain = Math.Clamp(Gain * MathF.Sqrt(ratio), 0.005f, 10f);
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
