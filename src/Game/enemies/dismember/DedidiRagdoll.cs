using System.Numerics;
using _project.Damage;
using _project.Enemies.Parts;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace _project.Enemies.Dismember;

using Damage = _project.Damage.Damage;

/// <summary>
/// Keeps a living zombie's part bodies riding its animation, and lets it fall limp on death,
/// pushed by the hit that killed it: an explosion pushes every part, a shot only the part it hit.
/// Dead, its bodies leave its own collision group for the one all the dead share, and take
/// theirs back when it is reborn.
/// </summary>
public sealed class DedidiRagdoll : IInitializable, IDisposable
{
    // Metres a second given to the chest and head at death: a stumble, not a throw. A body's
    // legs keep a little tone and carry it over stiffly, so it needs a firmer start than a
    // limp one that folds at the knees.
    private const float ToppleSpeed = 2.6f;

    private readonly Dedidi _dedidi;
    private readonly DedidiPartsController _dedidiPartsController;
    private readonly Rigidbody? _rigidbody;
    private readonly List<Rigidbody> _bodies = [];
    private int _ownGroup;
    private DedidiPart? _lastDamagedDedidiPart;
    private Damage _lastDamage;

    public DedidiRagdoll(Dedidi dedidi, DedidiPartsController dedidiPartsController)
    {
        _dedidi = dedidi;
        _dedidiPartsController = dedidiPartsController;
        _rigidbody = dedidi.Root.Owner.GetComponent<Rigidbody>();
    }

    public void Initialize()
    {
        _dedidi.Reborn += OnReborn;
        _dedidi.Activated += OnActivated;
        _dedidi.Disabled += OnDisabled;
        _dedidi.Damaged += OnDamaged;
        _dedidi.Died += OnDied;
        SetKinematic(true);
        FindBodies();
    }

    public void Dispose()
    {
        _dedidi.Reborn -= OnReborn;
        _dedidi.Activated -= OnActivated;
        _dedidi.Disabled -= OnDisabled;
        _dedidi.Damaged -= OnDamaged;
        _dedidi.Died -= OnDied;
    }

    public void ActivateRagdoll()
    {
        SetKinematic(true);
        SetPartsKinematic(false);
    }

    // The root stays kinematic: root motion moves it by kinematic moves, which a loose body ignores,
    // and a loose root has nothing to keep it upright.
    public void DeactivateRagdoll()
    {
        SetPartsKinematic(true);
        SetKinematic(true);
    }

    public void SetKinematic(bool isKinematic)
    {
        if (_rigidbody is not null)
            _rigidbody.IsKinematic = isKinematic;
    }

    public void SetPartsKinematic(bool isKinematic)
    {
        foreach (var part in _dedidiPartsController.DedidiParts)
            part.SetKinematic(isKinematic);
    }

    public void AddForceByLastHit(DedidiPart? dedidiPart, Damage damage)
    {
        if (damage.Type == EDamageType.Explosion)
        {
            foreach (var part in _dedidiPartsController.DedidiParts)
                part.AddForceByExplosion(damage);
            return;
        }
        dedidiPart?.AddForceAtPosition(
            damage.Direction * damage.ImpactForce,
            damage.HitPoint,
            damage.ImpactForceMode
        );
    }

    private void OnReborn(Dedidi _)
    {
        SetGroup(_ownGroup);
        DeactivateRagdoll();
    }

    private void OnActivated(Dedidi _, bool isActive)
    {
        if (!isActive)
            SetKinematic(true);
    }

    private void OnDisabled(SceneObject _)
    {
        if (_rigidbody is { IsKinematic: false } body)
        {
            body.Velocity = default;
            body.AngularVelocity = default;
        }
    }

    private void OnDamaged(Dedidi _, DedidiPart part, Damage damage)
    {
        _lastDamagedDedidiPart = part;
        _lastDamage = damage;
    }

    // Death always follows the killing hit's damage notice, so the stored hit is the fatal one.
    private void OnDied(Dedidi _)
    {
        SetGroup(DeadBodies.GroupOf(_dedidi.Runtime));
        ActivateRagdoll();
        AddForceByLastHit(_lastDamagedDedidiPart, _lastDamage);
        Topple(_lastDamage);
    }

    /// <summary>
    /// The figure's bodies that keep out of each other's way by its group: the parts' and the
    /// armour's, which rides the figure with its box round a part's.
    /// </summary>
    private void FindBodies()
    {
        _ownGroup =
            _dedidiPartsController.DedidiParts.FirstOrDefault()?.Rigidbody?.CollisionGroup ?? 0;
        if (_ownGroup <= 0)
            return;
        _dedidi.Root.Owner.GetComponentsInChildren(_bodies, true);
        _bodies.RemoveAll(body => body.CollisionGroup != _ownGroup);
    }

    private void SetGroup(int group)
    {
        if (_ownGroup <= 0)
            return;
        foreach (var body in _bodies)
            if (body.IsAlive())
                body.CollisionGroup = group;
    }

    /// <summary>
    /// Sets the upper body going the way the hit went. A bullet's own push hardly moves a body,
    /// which left alone folds at the knees and kneels a long moment before it tips.
    /// </summary>
    private void Topple(Damage damage)
    {
        var away =
            damage.Type == EDamageType.Explosion
                ? _dedidi.Position - damage.Origin
                : damage.Direction;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f)
            away = -_dedidi.Root.Forward;
        away = Vector3.Normalize(away);
        foreach (var part in _dedidiPartsController.DedidiParts)
        {
            var speed = part.Type switch
            {
                EPartType.Chest or EPartType.Head => ToppleSpeed,
                EPartType.Body => ToppleSpeed * 0.6f,
                _ => 0f,
            };
            if (speed > 0f)
                part.Rigidbody?.AddForce(away * speed, ForceMode.VelocityChange);
        }
    }
}
