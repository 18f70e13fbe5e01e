/*
 * Turns health changes of the current actor into tweens of one canvas group's alpha. OnStart
 * follows the spawner, each spawn moves the subscription to the new actor's Health, and
 * OnAmountChanged picks Show, Hide or Blink. Tweens carry this component as their target and are
 * killed through it before another animation begins, so two never write the alpha at once.
 * Construct must run before OnStart, which reads the spawner.
 */
using _project.Damage;
using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;
using Tarvik.Extensions;

namespace _project.Game.Hud;

/// <summary>
/// The red vignette of a hurt player: a blink for a hit while health is still high, an endless
/// pulse once it falls to the threshold, and a fade out as healing lifts it above.
/// </summary>
public sealed class UIPlayerDamageIndicatorView : Component
{
    private PlayerSpawner _playerSpawner = null!;
    private ViewEventsHandler? _viewEvents;
    private Health? _health;
    private float _lastHealthAmount = 1f;
    private bool _isIndicate;
    private bool _isStarted;

    /// <summary>The view it sits in; each show starts with a clear screen.</summary>
    public UIView? View { get; init; }

    public required SceneObject Vignette { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public float MaxAlpha { get; init; } = 0.7f;

    public float MinAlpha { get; init; } = 0.3f;

    public float BlinkDuration { get; init; } = 0.25f;

    public float ShowIndicatorPercentThreshold { get; init; } = 0.9f;

    public bool IsIndicating => _isIndicate;

    public void Construct(PlayerSpawner playerSpawner) => _playerSpawner = playerSpawner;

    protected override void OnCreate()
    {
        // Forced, because _isIndicate is still false and an unforced Hide would return without
        // clearing the alpha.
        Hide(true, true);
        if (View is null)
            return;
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += HideAtOnce;
    }

    protected override void OnStart()
    {
        _playerSpawner.ActorSpawned += OnActorSpawned;
        _isStarted = true;
        // An actor spawned before this subscription raised its event unheard, so it is picked up
        // here.
        if (_playerSpawner.Actor is { } actor)
            OnActorSpawned(actor);
    }

    protected override void OnDisable() => Tweening.Kill(this);

    protected override void OnDestroy()
    {
        _viewEvents?.Dispose();
        if (_isStarted)
            _playerSpawner.ActorSpawned -= OnActorSpawned;
        _health?.AmountChanged -= OnAmountChanged;
    }

    private void HideAtOnce() => Hide(true, true);

    private void OnActorSpawned(ArmsActor actor)
    {
        _health?.AmountChanged -= OnAmountChanged;
        _health = actor.Health;
        _health.AmountChanged += OnAmountChanged;
        _lastHealthAmount = _health.CurrentAmount;
    }

    private void OnAmountChanged(float amount)
    {
        if (_health is null || FloatComparison.Approximately(amount, _health.MaxAmount))
            return;
        // With a maximum of 100 and the last amount at 95, a change to 92 blinks, 80 starts the
        // pulse, and 93 after that fades it out.
        if (amount / _health.MaxAmount <= ShowIndicatorPercentThreshold)
            Show(false);
        else if (amount > _lastHealthAmount)
            Hide(false, false);
        else
            Blink();
        _lastHealthAmount = amount;
    }

    private void Show(bool force)
    {
        // Further hits below the threshold leave the running pulse alone instead of restarting it.
        if (_isIndicate && !force)
            return;
        _isIndicate = true;
        Tweening.Kill(this);
        Vignette.SetActive(true);
        // Rises to MaxAlpha once, then swings between it and MinAlpha without end; at the
        // defaults, 0.7 to 0.3 and back takes 0.5 seconds. The inner tween needs its own target,
        // or Kill would not reach it.
        Fade(MaxAlpha)
            .OnComplete(() =>
                Tweening
                    .To(
                        () => CanvasGroup.Alpha,
                        a => CanvasGroup.Alpha = a,
                        MinAlpha,
                        BlinkDuration
                    )
                    .SetLoops(-1, LoopMode.Yoyo)
                    .SetTarget(this)
            );
    }

    private void Hide(bool immediately, bool force)
    {
        if (!_isIndicate && !force)
            return;
        _isIndicate = false;
        Tweening.Kill(this);
        if (immediately)
        {
            CanvasGroup.Alpha = 0f;
            Vignette.SetActive(false);
            return;
        }
        Fade(0f).OnComplete(() => Vignette.SetActive(false));
    }

    /// <summary>
    /// Leaves _isIndicate unset, so a drop to the threshold during a blink still gets through Show,
    /// which kills the sequence.
    /// </summary>
    private void Blink()
    {
        Tweening.Kill(this);
        Vignette.SetActive(true);
        Tweening
            .Sequence()
            .Append(FadeStep(MaxAlpha))
            .Append(FadeStep(0f))
            .AppendCallback(() => Vignette.SetActive(false))
            .SetTarget(this);
    }

    private ValueTween<float> Fade(float alpha) => FadeStep(alpha).SetTarget(this);

    // Untargeted: a step of a sequence is killed through its sequence.
    private ValueTween<float> FadeStep(float alpha) =>
        Tweening.To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, alpha, BlinkDuration);
}
