using System.Collections;
using System.Numerics;
using _project.Damage;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Routines;
using Cordon.Engine.Tweens;

namespace _project.Enemies.Armors;

using Damage = _project.Damage.Damage;

/// <summary>
/// Armour on a body part: while whole it takes the part's hits and its stamina absorbs them, and
/// what exceeds the stamina is lost. Once the stamina is spent it breaks off, falls, turns gray
/// and after its life time fades out; its zombie's rebirth puts it back whole.
/// </summary>
public sealed class Armor : Component, IDedidiArmor, IDestroyable
{
    public delegate void HittedDelegate(DedidiPart part, Armor armor, Damage damage);

    public const float DISAPPEAR_DURATION = 3f;
    public const float RAGDOLL_DISABLE_TIME = 3f;

    // Broken armour turns gray the moment it breaks, also when asked to do it smoothly.
    public const float GRAYISH_DURATION = 0f;

    private readonly List<Renderer> _renderers = [];
    private DedidiPart? _dedidiPart;
    private bool _isBroken;
    private float _currentStamina;

    public event HittedDelegate? Hitted;

    public event Action<IDestroyable>? ReadyToDestroy;

    public event Action<SceneObject>? Disabled;

    public required Rigidbody Rigidbody { get; init; }

    /// <summary>Full strength.</summary>
    public float Stamina { get; init; } = 1f;

    public float BlockDamage { get; init; } = 0.5f;

    public float BlockStamina { get; init; } = 1f;

    public DamageMultiplierData DamageMultiplierRange { get; init; } = new();

    public IHitEffect? HitEffect { get; init; }

    /// <summary>The nearest body part at or above the armour, found when it is made.</summary>
    public DedidiPart? DedidiPart => _dedidiPart;

    public bool CanTakeDamage => !_isBroken && Owner.ActiveInHierarchy;

    public int Layer => Owner.Layer;

    public float DamageMultiplier => DamageMultiplierRange.GetRandomValue();

    public IProtector? Protector => null;

    IDamageable? IDamageable.Owner => null;

    public float CurrentStamina => _currentStamina;

    public bool IsBroken => _isBroken;

    public void Hit(Damage damage)
    {
        if (_dedidiPart is not null)
            Hitted?.Invoke(_dedidiPart, this, damage);
        AddDamage(damage);
    }

    /// <summary>The stamina step of a hit, without the knock.</summary>
    public void AddDamage(Damage damage)
    {
        _currentStamina -= damage.DamageAmount;
        if (_currentStamina <= 0f)
            Break(damage);
    }

    public void ResetStamina() => _currentStamina = Stamina;

    /// <summary>Breaks off and is pushed by the breaking hit one physics step later.</summary>
    public void Break(Damage damage)
    {
        if (_isBroken)
            return;
        SetBroken();
        StartRoutine(PushOnNextStep(damage));
    }

    /// <summary>Breaks off without a push: its zombie died.</summary>
    public void Break() => SetBroken();

    public void SetBroken()
    {
        if (_isBroken)
            return;
        _isBroken = true;
        SetNewParent(null, true);
        Rigidbody.IsKinematic = false;
        ReadyToDestroy?.Invoke(this);
        StartRoutine(SettleAfterFall());
        DetectRenderers(false);
        SetGray(true, false);
    }

    /// <summary>Whole again, on its part's armour place.</summary>
    public void Activate()
    {
        Tweening.Kill(this);
        StopAllRoutines();
        SetKinematic(true);
        _isBroken = false;
        Owner.SetActive(true);
        if (_dedidiPart is not null)
            SetNewParent(_dedidiPart.ArmorPlace, false);
        ResetStamina();
        DetectRenderers(false);
        PartLooks.SetOpacity(_renderers, 1f);
        SetGray(false, false);
    }

    public void SetNewParent(Transform? newParent, bool worldPositionStays)
    {
        Transform.SetParent(newParent, worldPositionStays);
        if (!worldPositionStays)
            Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    public void StartDisappear()
    {
        DetectRenderers(false);
        SetOpacity(0f, DISAPPEAR_DURATION, DeactivateIfAlive);
    }

    public void SetOpacity(float value, float duration, Action? onCompleted)
    {
        Tweening.Kill(this);
        if (duration <= 0f || _renderers.Count == 0)
        {
            PartLooks.SetOpacity(_renderers, value);
            // An armour with nothing to fade still goes at the end of the fade.
            if (onCompleted is not null)
            {
                if (duration <= 0f)
                    onCompleted();
                else
                    Tweening.Delay(duration, onCompleted).SetTarget(this);
            }
            return;
        }
        PartLooks.FadeTo(_renderers, value, duration, this, onCompleted);
    }

    /// <summary>Always at once: armour turns gray the moment it breaks.</summary>
    public void SetGray(bool isGray, bool isSmooth) =>
        PartLooks.SetGray(_renderers, isGray ? 1f : 0f);

    public void SetKinematic(bool isKinematic)
    {
        if (!Rigidbody.IsKinematic)
        {
            Rigidbody.Velocity = Vector3.Zero;
            Rigidbody.AngularVelocity = Vector3.Zero;
        }
        Rigidbody.IsKinematic = isKinematic;
    }

    public void DetectRenderers(bool force)
    {
        if (!force && _renderers.Count > 0)
            return;
        _renderers.Clear();
        Owner.GetComponentsInChildren(_renderers, true);
    }

    protected override void OnCreate()
    {
        _dedidiPart = Owner.GetComponentInParent<DedidiPart>(true);
        if (_dedidiPart is not null && _dedidiPart.Armor is null)
            _dedidiPart.Armor = this;
        _currentStamina = Stamina;
        Rigidbody.IsKinematic = true;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        PartLooks.Reset(_renderers);
        SetKinematic(true);
        Tweening.Kill(this);
        Disabled?.Invoke(Owner);
    }

    private void DeactivateIfAlive()
    {
        if (this.IsAlive())
            Owner.SetActive(false);
    }

    private IEnumerator PushOnNextStep(Damage damage)
    {
        yield return WaitPhysicsStep.Instance;
        Rigidbody.AddForceAtPosition(damage.Direction * damage.ImpactForce, damage.HitPoint);
    }

    private IEnumerator SettleAfterFall()
    {
        yield return new WaitSeconds(RAGDOLL_DISABLE_TIME);
        SetKinematic(true);
    }
}
