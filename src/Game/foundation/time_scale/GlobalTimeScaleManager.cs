using Cordon.Engine.Loop;
using Cordon.Engine.Tweens;

namespace Tarvik.TimeScale;

/// <summary>
/// The only writer of the engine's time scale and fixed step. Pauses are counted; every change
/// outside a pause scales the fixed step too, so physics takes as many steps per scaled second.
/// </summary>
public sealed class GlobalTimeScaleManager
{
    // Tags the running tweened change, so a pause can hold it and a later change can stop it.
    private readonly object _changingTweenTarget = new();
    private readonly TimeState _time;
    private readonly float _defaultFixedDeltaTime;
    private int _pausesRequests;
    private float _timeScaleBeforePause;
    private bool _isChangingTweenActive;

    public GlobalTimeScaleManager()
    {
        _time = Runtime.Current.Time;
        _defaultFixedDeltaTime = _time.FixedDeltaTime;
    }

    public bool IsPaused => _pausesRequests > 0;

    public bool IsChanging => _isChangingTweenActive;

    public void RequestPause()
    {
        if (_pausesRequests == 0)
        {
            _timeScaleBeforePause = _time.TimeScale;
            if (_isChangingTweenActive)
                Tweening.Pause(_changingTweenTarget);
            _time.TimeScale = 0f;
        }
        _pausesRequests++;
    }

    public void RequestUnpause()
    {
        if (_pausesRequests == 0)
            return;
        _pausesRequests--;
        if (_pausesRequests > 0)
            return;
        _time.TimeScale = _timeScaleBeforePause;
        if (_isChangingTweenActive)
            Tweening.Play(_changingTweenTarget);
    }

    public void ChangeTimeScale(float timeScale)
    {
        StopChanging();
        Apply(timeScale);
    }

    /// <summary>The tween is handed back so a caller can join it into a sequence of its own.</summary>
    public Tween ChangeTimeScale(float to, float duration, Action? onComplete)
    {
        StopChanging();
        _isChangingTweenActive = true;
        return Tweening
            .Value(_time.TimeScale, to, duration, Apply)
            .SetTarget(_changingTweenTarget)
            .OnComplete(() =>
            {
                _isChangingTweenActive = false;
                onComplete?.Invoke();
            });
    }

    public void RestoreTimeScale() => ChangeTimeScale(1f);

    public Tween RestoreTimeScale(float duration, Action? onComplete) =>
        ChangeTimeScale(1f, duration, onComplete);

    /// <summary>The time scale alone; the fixed step stays.</summary>
    public void SetTimeScale(float timeScale) => _time.TimeScale = timeScale;

    private void StopChanging()
    {
        if (!_isChangingTweenActive)
            return;
        _isChangingTweenActive = false;
        Tweening.Kill(_changingTweenTarget);
    }

    private void Apply(float timeScale)
    {
        _time.TimeScale = timeScale;
        // A stopped clock takes no physics steps anyway; a step of 0 would make the next change
        // divide time into nothing, so the last positive step is kept.
        var step = _defaultFixedDeltaTime * timeScale;
        if (step > 0f && float.IsFinite(step))
            _time.FixedDeltaTime = step;
    }
}
