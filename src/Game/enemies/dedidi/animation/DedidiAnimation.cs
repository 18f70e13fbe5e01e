/*
 * Turns calls about a zombie's state into animator parameters, and the animator's clip events into
 * C# events. OnReborn begins each life: it picks an animation set, draws the speeds and undoes
 * what crawling and death changed. During a life the setters write parameters, with the crawling
 * flag choosing between standing and crawling triggers. Strings from AnimatorEventsHandler come
 * back through OnStringReceived as Attacking and Stepped. OnDied switches the animator off until
 * the next OnReborn.
 */
using System.Collections;
using _project.Enemies.Parts;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Lifecycle;

namespace _project.Enemies;

/// <summary>
/// The zombie's animator: a random animation set and pace at each new life, the parameters for
/// waiting, strikes, hit reactions, fear, fire and crawling, and the clip events the strike and
/// the footsteps wait for.
/// </summary>
public sealed class DedidiAnimation : Component
{
    /// <summary>
    /// The values are the animator's layer indexes, passed by cast to SetLayerWeight and Play, so
    /// they must match the layer order in the controllers.
    /// </summary>
    public enum Layers
    {
        Base = 0,
        Legs = 1,
        UpperBody = 2,
    }

    public enum Side
    {
        None = 0,
        Back = 1,
        Front = 2,
        Left = 3,
        Right = 4,
    }

    /// <summary>Parameter ids and the two clip events; the ids are the same in every run.</summary>
    public static class AnimationsKeys
    {
        public const string None = "None";
        public const string AttackingEvent = "Attacking";
        public const string StepEvent = "Step";
        public const string CrawlState = "Crawl";

        public static readonly int SpeedMultiplier = Animator.Hash("SpeedMultiplier");
        public static readonly int MovementSpeedMultiplier = Animator.Hash(
            "MovementSpeedMultiplier"
        );
        public static readonly int Attack = Animator.Hash("Attack");
        public static readonly int AttackCrawl = Animator.Hash("AttackCrawl");
        public static readonly int IsAttacking = Animator.Hash("IsAttacking");
        public static readonly int IsWaiting = Animator.Hash("IsWaiting");
        public static readonly int IsActive = Animator.Hash("IsActive");
        public static readonly int IsAfraid = Animator.Hash("IsAfraid");
        public static readonly int IsScreaming = Animator.Hash("IsScreaming");
        public static readonly int IsOnFire = Animator.Hash("IsOnFire");
        public static readonly int HeadHit = Animator.Hash("HeadHit");
        public static readonly int KnockMiddle = Animator.Hash("KnockMiddle");
        public static readonly int KnockLeft = Animator.Hash("KnockLeft");
        public static readonly int KnockRight = Animator.Hash("KnockRight");
        public static readonly int KnockCrawl = Animator.Hash("KnockCrawl");
        public static readonly int ArmsHit = Animator.Hash("ArmsHit");
        public static readonly int LegsHit = Animator.Hash("LegsHit");
        public static readonly int Crawl = Animator.Hash(CrawlState);
    }

    /// <summary>
    /// The controller the animator had at creation, kept because OnReborn may replace it with one
    /// from the library.
    /// </summary>
    private IAnimatorController? _templateController;
    private float _speedMultiplier = 1f;
    /// <summary>
    /// The bare factor as given; the animator receives it multiplied by the general speed.
    /// </summary>
    private float _movementSpeedMultiplier = 1f;
    private bool _isCrawling;
    /// <summary>
    /// The last value given to SetAttack, so that a repeated true does not fire a second trigger.
    /// </summary>
    private bool _isAttacking;
    private Routine? _onFireTimer;

    /// <summary>A strike lands.</summary>
    public event Action? Attacking;

    /// <summary>A foot meets the ground.</summary>
    public event Action? Stepped;

    public event Action<bool>? Screaming;

    public required Animator Animator { get; init; }

    public DedidiAnimationLibrary? AnimationsLibrary { get; init; }

    /// <summary>Seconds the on-fire flag holds after <see cref="StepBack"/>.</summary>
    public float TimeOnFire { get; init; } = 0.4f;

    public DedidiAnimationSpeed AnimationSpeed { get; init; } = new();

    public required AnimatorEventsHandler AnimatorEventsHandler { get; init; }

    public float SpeedMultiplier => _speedMultiplier;

    public float MovementSpeedMultiplier => _movementSpeedMultiplier;

    public bool IsCrawling => _isCrawling;

    protected override void OnCreate()
    {
        _templateController = Animator.Controller;
        AnimatorEventsHandler.StringReceived += OnStringReceived;
    }

    protected override void OnDestroy() => AnimatorEventsHandler.StringReceived -= OnStringReceived;

    /// <summary>
    /// The controller is assigned first because that starts the animator over; the speeds, layer
    /// weight and fire flag written before it could be lost. Enabling the animator undoes OnDied,
    /// and the full Legs weight undoes SetCrawl.
    /// </summary>
    public void OnReborn()
    {
        _isCrawling = false;
        _isAttacking = false;
        // An empty library keeps the template's set; giving it again still starts the animator over.
        Animator.Controller = AnimationsLibrary?.RandomAnimator() ?? _templateController;
        Animator.Enabled = true;
        InitializeSpeedMultipliers();
        Animator.SetLayerWeight((int)Layers.Legs, 1f);
        SetOnFire(false);
    }

    /// <summary>
    /// The general speed is drawn first because the movement parameter is multiplied by it: draws
    /// of 1.2 and 0.5 put 1.2 and 0.6 on the animator.
    /// </summary>
    public void InitializeSpeedMultipliers()
    {
        SetSpeedMultiplier(AnimationSpeed.AnimationsSeedMultiplier.Draw());
        SetMovementSpeedMultiplier(AnimationSpeed.MovementSeedMultiplier.Draw());
    }

    public void SetSpeedMultiplier(float multiplier)
    {
        _speedMultiplier = multiplier;
        Animator.SetFloat(AnimationsKeys.SpeedMultiplier, multiplier);
    }

    public void SetMovementSpeedMultiplier(float multiplier)
    {
        _movementSpeedMultiplier = multiplier;
        Animator.SetFloat(AnimationsKeys.MovementSpeedMultiplier, _speedMultiplier * multiplier);
    }

    public void SetDedidiActive(bool isActive) =>
        Animator.SetBool(AnimationsKeys.IsActive, isActive);

    public void SetWaiting(bool isWaiting) => Animator.SetBool(AnimationsKeys.IsWaiting, isWaiting);

    public void SetAfraid(bool isAfraid) => Animator.SetBool(AnimationsKeys.IsAfraid, isAfraid);

    public void SetOnFire(bool isOnFire) => Animator.SetBool(AnimationsKeys.IsOnFire, isOnFire);

    /// <summary>
    /// Listeners are told at each call, even when the value has not changed.
    /// </summary>
    public void SetScreaming(bool isScreaming)
    {
        Animator.SetBool(AnimationsKeys.IsScreaming, isScreaming);
        Screaming?.Invoke(isScreaming);
    }

    /// <summary>A strike calls this with true and then false; only true fires a trigger.</summary>
    public void SetAttack(bool isAttacking)
    {
        // The calls true, true, false, true fire two triggers: the second true is dropped, and the
        // false only makes the next true count.
        if (isAttacking == _isAttacking)
            return;
        _isAttacking = isAttacking;
        if (!isAttacking)
            return;
        Animator.SetBool(AnimationsKeys.IsAttacking, true);
        Animator.SetTrigger(_isCrawling ? AnimationsKeys.AttackCrawl : AnimationsKeys.Attack);
    }

    public void Knock(Side side, EPartType partType)
    {
        // A crawling zombie has one reaction, whatever the side or the part hit.
        if (_isCrawling)
        {
            Animator.SetTrigger(AnimationsKeys.KnockCrawl);
            return;
        }
        // Arm and leg hits are flags that stay up, unlike triggers, so the previous hit's flag is
        // lowered before this one is chosen.
        Animator.SetBool(AnimationsKeys.ArmsHit, false);
        Animator.SetBool(AnimationsKeys.LegsHit, false);
        switch (partType)
        {
            case EPartType.Chest or EPartType.Hips or EPartType.Body:
                Animator.SetTrigger(AnimationsKeys.KnockMiddle);
                break;
            case EPartType.Head:
                Animator.SetTrigger(AnimationsKeys.HeadHit);
                break;
            case EPartType.Arm or EPartType.ForeArm or EPartType.Hand:
                Animator.SetBool(AnimationsKeys.ArmsHit, true);
                break;
            case EPartType.Knee or EPartType.Leg:
                Animator.SetBool(AnimationsKeys.LegsHit, true);
                break;
        }
        // Added to the part's reaction, not instead of it: a head hit from the left fires both
        // HeadHit and KnockLeft. Back, Front and None add nothing.
        if (side == Side.Right)
            Animator.SetTrigger(AnimationsKeys.KnockRight);
        else if (side == Side.Left)
            Animator.SetTrigger(AnimationsKeys.KnockLeft);
    }

    /// <summary>Once a life: only the next new life stands the zombie up again.</summary>
    public void SetCrawl()
    {
        if (_isCrawling)
            return;
        _isCrawling = true;
        // Stopping the routines also ends the fire timer, which would have lowered IsOnFire, so
        // the flag is lowered by hand just after.
        StopAllRoutines();
        _onFireTimer = null;
        Animator.SetBool(AnimationsKeys.IsOnFire, false);
        Animator.SetTrigger(AnimationsKeys.Crawl);
        Animator.SetLayerWeight((int)Layers.Legs, 0f);
        // The chosen controller may have fewer layers, so each is checked before use: Legs is
        // index 1 and needs a count of at least 2, UpperBody is index 2 and needs 3.
        if (Animator.LayerCount > (int)Layers.Legs)
            Animator.Play(AnimationsKeys.CrawlState, (int)Layers.Legs);
        if (Animator.LayerCount > (int)Layers.UpperBody)
            Animator.Play(AnimationsKeys.CrawlState, (int)Layers.UpperBody);
    }

    /// <summary>The ragdoll takes the body from here.</summary>
    public void OnDied() => Animator.Enabled = false;

    /// <summary>
    /// Each call restarts the wait: with 0.4 seconds, a second call 0.3 seconds after the first
    /// keeps the flag up until 0.7. Without stopping the old timer, it would lower the flag at 0.4.
    /// </summary>
    public void StepBack()
    {
        Animator.SetBool(AnimationsKeys.IsOnFire, true);
        StopRoutine(_onFireTimer);
        _onFireTimer = StartRoutine(OnFireTimer());
    }

    public void SetAnimatorActive(bool isActive) => Animator.Enabled = isActive;

    private IEnumerator OnFireTimer()
    {
        yield return new WaitSeconds(TimeOnFire);
        Animator.SetBool(AnimationsKeys.IsOnFire, false);
        _onFireTimer = null;
    }

    /// <summary>
    /// The text must match exactly, case included; other clip events are ignored.
    /// </summary>
    private void OnStringReceived(string text)
    {
        if (text == AnimationsKeys.AttackingEvent)
            Attacking?.Invoke();
        else if (text == AnimationsKeys.StepEvent)
            Stepped?.Invoke();
    }
}
