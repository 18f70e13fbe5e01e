/*
 * Registers the companion with the HUD's bar controller while enabled, and passes health and
 * game-state changes on as the events of IHpBarTarget. Construct and OnEnable both try to
 * register, so either may come first. Event subscriptions run from OnCreate to OnDestroy and so
 * outlast a stay in the pool, while registration ends with each disable.
 */
using System.Numerics;
using _project.Game.HpBars;
using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace _project.Enemies.Companions;

/// <summary>
/// Hangs the HUD's bar over the companion while she is in play: it shows at the run's start and
/// on her return from the pool, and goes a second after her death, paused or not.
/// </summary>
public sealed class NpcHpBarTarget : Component, IHpBarTarget
{
    private HpBarsController? _hpBarsController;
    private IGameController? _gameController;
    private bool _isActive;
    private bool _isSubscribed;

    public event Action<bool>? VisibilityChanged;

    public event Action<float>? CurrentHealthValueChanged;

    public event Action? CurrentPositionChanged;

    public event Action<Vector3>? CurrentScaleChanged;

    public event Action<bool>? ProtectAnimatorActiveStateChanged;

    public required NPC Npc { get; init; }

    public float CurrentHealthValue => Npc.Health.CurrentAmount;

    public float MaxHealthValue => Npc.Health.MaxAmount;

    public Vector3 LocalScale => Transform.LocalScale;

    Transform IHpBarTarget.Transform => Transform;

    public void Construct(
        HpBarsController? hpBarsController = null,
        IGameController? gameController = null
    )
    {
        _hpBarsController = hpBarsController;
        _gameController = gameController;
        Register();
    }

    public void SetScale(Vector3 scale)
    {
        Transform.LocalScale = scale;
        CurrentScaleChanged?.Invoke(scale);
    }

    public void SetProtectAnimatorActive(bool isActive) =>
        ProtectAnimatorActiveStateChanged?.Invoke(isActive);

    protected override void OnCreate()
    {
        var health = Npc.Health;
        health.AmountChanged += OnAmountChanged;
        health.Died += OnDied;
        health.Reborn += OnReborn;
        // Construct must have supplied the game controller by now for the run's start to be heard,
        // as nothing subscribes to it later.
        if (_gameController is not null)
            _gameController.GameActiveChanged += OnGameActiveChanged;
        _isSubscribed = true;
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        _isActive = false;
        _hpBarsController?.RemoveTarget(this);
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        // Npc.Health is null until NPC.Construct has run, so it is touched here only if OnCreate
        // got through its subscriptions.
        if (!_isSubscribed)
            return;
        var health = Npc.Health;
        health.AmountChanged -= OnAmountChanged;
        health.Died -= OnDied;
        health.Reborn -= OnReborn;
        if (_gameController is not null)
            _gameController.GameActiveChanged -= OnGameActiveChanged;
    }

    private void Register()
    {
        // Without a controller the flag stays false, so a later Construct can still register; once
        // it is set, a second call cannot add the target twice.
        if (_hpBarsController is null || _isActive)
            return;
        _isActive = true;
        _hpBarsController.AddTarget(this);
    }

    private void OnAmountChanged(float amount) => CurrentHealthValueChanged?.Invoke(amount);

    /// <summary>
    /// The delay is tagged with this component so that OnReborn and OnDestroy can cancel it through
    /// Tweening.Kill.
    /// </summary>
    private void OnDied() =>
        Tweening
            .Delay(1f, () => VisibilityChanged?.Invoke(false))
            .SetClock(TweenClock.Real)
            .SetTarget(this);

    private void OnReborn()
    {
        // A hide still counting down from her last life must not take the bar from this one.
        Tweening.Kill(this);
        // The restored amount is sent before the bar is shown, so listeners have it by the time
        // she is visible again.
        CurrentHealthValueChanged?.Invoke(Npc.Health.CurrentAmount);
        VisibilityChanged?.Invoke(true);
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (!isActive)
            return;
        CurrentPositionChanged?.Invoke();
        VisibilityChanged?.Invoke(true);
    }
}
