using _project.Damage;
using _project.Enemies.Parts;
using Cordon.Engine.Injection;
using Cordon.Engine.Rendering.Renderers;

namespace _project.Enemies.Dismember;

using Damage = _project.Damage.Damage;

/// <summary>
/// The rules of a hit on a zombie's part: how much the part and the whole lose, when the part is
/// torn off or destroyed in place and which parts go with it, the lost leg that makes it crawl,
/// and the extra hit that kills the zombie together with a necessary part.
/// </summary>
public sealed class DedidiPartsController : IInitializable, IDisposable
{
    public delegate void DamagedDelegate(DedidiPart part, Damage damage);

    private readonly Dedidi _dedidi;
    private readonly DedidiHealthController _dedidiHealthController;
    private readonly DedidiPartsSpawner _dedidiPartsSpawner;
    private readonly DedidiPartsDisappearController _dedidiPartsDisappearController;
    private readonly DamageApplier _damageApplier;
    private readonly List<DedidiPart> _parts = [];

    // Reused by every separation: the renderers a limb copies its looks from.
    private readonly List<Renderer> _renderers = [];
    private readonly Action<DedidiSeparatedPart?> _onLimbSpawned;
    private readonly DamagePlanedDelegate _onDamagePlanned;
    private DedidiSeparatedPart? _spawnedLimb;
    private bool _isSeparated;

    public DedidiPartsController(
        Dedidi dedidi,
        DedidiHealthController dedidiHealthController,
        DedidiPartsSpawner dedidiPartsSpawner,
        DedidiPartsDisappearController dedidiPartsDisappearController,
        DamageApplier damageApplier
    )
    {
        _dedidi = dedidi;
        _dedidiHealthController = dedidiHealthController;
        _dedidiPartsSpawner = dedidiPartsSpawner;
        _dedidiPartsDisappearController = dedidiPartsDisappearController;
        _damageApplier = damageApplier;
        _onLimbSpawned = limb => _spawnedLimb = limb;
        _onDamagePlanned = OnDamagePlanned;
        dedidi.Root.Owner.GetComponentsInChildren(_parts);
    }

    public event DamagedDelegate? Destroyed;

    /// <summary>Every active part under the zombie, in hierarchy order: parents before their followers.</summary>
    public IReadOnlyList<DedidiPart> DedidiParts => _parts;

    public bool IsSeparated => _isSeparated;

    public void Initialize()
    {
        _dedidi.Reborn += OnReborn;
        foreach (var part in _parts)
        {
            _damageApplier.ListenPlannedOn(part, _onDamagePlanned);
            part.Hitted += OnPartHitted;
            part.Damaged += OnPartDamaged;
            part.Destroyed += OnPartDestroyed;
            // Pools exist before the first shot, so the first limb costs no frame.
            if (part.Config.CanBeSeparated)
                _dedidiPartsSpawner.TryPreloadFromConfig(part.Config);
        }
    }

    public void Dispose()
    {
        _dedidi.Reborn -= OnReborn;
        foreach (var part in _parts)
        {
            _damageApplier.StopListeningPlannedOn(part, _onDamagePlanned);
            part.Hitted -= OnPartHitted;
            part.Damaged -= OnPartDamaged;
            part.Destroyed -= OnPartDestroyed;
        }
    }

    public void GetAllRenderers(List<Renderer> renderers, bool checkToDuplicate)
    {
        foreach (var part in _parts)
            part.GetAllRenderers(renderers, checkToDuplicate);
    }

    /// <summary>Whole-body mesh until the first part is lost, then the pieces of the parts left.</summary>
    public void SetSeparatedState(bool isSeparated, bool force)
    {
        if (!force && _isSeparated == isSeparated)
            return;
        _isSeparated = isSeparated;
        foreach (var part in _parts)
        {
            if (!part.IsDestroyed)
                part.SetActiveRenderersState(isSeparated);
        }
        _dedidi.SetSkinState(!isSeparated);
    }

    /// <summary>
    /// When the hits planned on the zombie's last necessary part of its type will kill it, plans
    /// a second hit of the rest of the zombie's health, so both die together.
    /// </summary>
    public bool TryKillDedidiOIfNeed(DedidiPart dedidiPart, Damage damage)
    {
        if (!IsDedidiAlive() || !dedidiPart.IsAlive || !dedidiPart.IsNecessaryToLive)
            return false;
        if (dedidiPart.IsPlannedToKill || HasAnyOtherNecessaryToLivePart(dedidiPart))
            return false;
        var planned = _damageApplier.GetPlannedDamage(dedidiPart);
        if (dedidiPart.Health > planned)
            return false;
        dedidiPart.MarkAsPlanedToKill();
        var rest = _dedidi.CurrentHealth - planned;
        if (rest <= 0f)
            return false;
        return _damageApplier.TryHit(dedidiPart, ModifyDamage(damage, rest), true);
    }

    public bool HasAnyOtherNecessaryToLivePart(DedidiPart dedidiPart)
    {
        foreach (var part in _parts)
        {
            if (
                part != dedidiPart
                && part.IsAlive
                && part.IsNecessaryToLive
                && !part.IsPlannedToKill
                && part.Type == dedidiPart.Type
            )
                return true;
        }
        return false;
    }

    public void ApplyDamageToPart(DedidiPart dedidiPart, Damage damage)
    {
        if (
            _dedidiHealthController.LimitDamageByPartsHealth
            && damage.DamageAmount > dedidiPart.Health
        )
            damage = ModifyDamage(damage, MathF.Max(0f, dedidiPart.Health));
        dedidiPart.ApplyDamage(damage);
    }

    public void ApplyDamageToDedidi(DedidiPart dedidiPart, Damage fatalDamage) =>
        _dedidi.ApplyDamage(dedidiPart, fatalDamage);

    /// <summary>Tears the part off, destroys it in place, or leaves its looks, as its configuration and the damage allow.</summary>
    public void DestroyPart(
        DedidiPart dedidiPart,
        Damage damage,
        DedidiSeparatedPart? connectToPart
    )
    {
        if (dedidiPart.CanBeSeparated(damage, connectToPart))
        {
            SeparatePart(dedidiPart, damage, connectToPart);
            return;
        }
        if (!dedidiPart.CanBeDestroyed(damage))
            return;
        dedidiPart.DestroyPart(damage);
        DestroyFollowingParts(dedidiPart, damage, null);
    }

    public void SeparatePart(
        DedidiPart dedidiPart,
        Damage damage,
        DedidiSeparatedPart? connectToPart
    )
    {
        _spawnedLimb = null;
        _dedidiPartsSpawner.TryInstantiateFromConfig(
            dedidiPart.Config,
            dedidiPart.Position,
            dedidiPart.Rotation,
            _onLimbSpawned
        );
        var limb = _spawnedLimb;
        _spawnedLimb = null;
        if (limb is null)
            return;
        ConfigureSeparatedPart(limb, dedidiPart, damage, connectToPart);
        _dedidiPartsDisappearController.AddDestroyable(limb);
        dedidiPart.DestroyPart(damage);
        DestroyFollowingParts(dedidiPart, damage, limb);
    }

    /// <summary>A follower of a torn-off part is always torn off too, and may hang from its limb.</summary>
    public void DestroyFollowingParts(
        DedidiPart dedidiPart,
        Damage damage,
        DedidiSeparatedPart? separatedPart
    )
    {
        foreach (var follower in _parts)
        {
            if (follower == dedidiPart || !follower.IsAlive || !follower.IsFollowToPart(dedidiPart))
                continue;
            DestroyPart(follower, damage, separatedPart);
            follower.KillPart(damage);
        }
    }

    public void ConfigureSeparatedPart(
        DedidiSeparatedPart separatedPart,
        DedidiPart dedidiPart,
        Damage damage,
        DedidiSeparatedPart? connectToPart
    )
    {
        dedidiPart.ConfigureSeparatedPart(separatedPart);
        _renderers.Clear();
        dedidiPart.GetAllRenderers(_renderers, false);
        if (_renderers.Count > 0)
            separatedPart.CloneMaterials(_renderers);
        _renderers.Clear();
        separatedPart.AttachTo(connectToPart);
        separatedPart.Detach(!dedidiPart.ConnectToFollowingPart);
        // Dead from its first frame.
        separatedPart.SetGray(true);
        separatedPart.ActivateRagdoll();
        separatedPart.Hit(damage);
    }

    public static Damage ModifyDamage(Damage sourceDamage, float damageValue) =>
        sourceDamage with
        {
            DamageAmount = damageValue,
        };

    private bool IsDedidiAlive() =>
        _dedidi.IsActive && !_dedidi.IsDead && _dedidi.CurrentHealth > 0f;

    private void OnReborn(Dedidi _)
    {
        foreach (var part in _parts)
        {
            part.SetAlive(_dedidiHealthController.GetPartHealth(part.Type));
            // Each life claims its limbs' pools for the level, so a level that tears none off
            // does not see them trimmed, and fills them again if an earlier level did.
            if (part.Config.CanBeSeparated)
                _dedidiPartsSpawner.TryPreloadFromConfig(part.Config);
        }
        SetSeparatedState(false, true);
    }

    private void OnDamagePlanned(IDamageable damageable, Damage damage)
    {
        // Heard only for this zombie's own parts.
        if (_dedidi.IsActive && !_dedidi.IsDead && damageable is DedidiPart part)
            TryKillDedidiOIfNeed(part, damage);
    }

    private void OnPartHitted(DedidiPart part, Damage damage)
    {
        if (_dedidi.IsDead)
            return;
        _dedidi.Knock(damage.HitPoint, part.Type);
        // A part without health of its own passes the whole hit to the zombie.
        if (part.MaxHealth <= 0f)
        {
            _dedidi.ApplyDamage(part, damage);
            return;
        }
        ApplyDamageToPart(part, damage);
    }

    private void OnPartDamaged(DedidiPart part, Damage damage)
    {
        if (part.IsAlive && part.Health <= 0f)
        {
            DestroyPart(part, damage, null);
            part.KillPart(damage);
        }
        ApplyDamageToDedidi(part, damage);
    }

    private void OnPartDestroyed(DedidiPart part, Damage damage)
    {
        SetSeparatedState(true, false);
        if (part.Type.IsLeg())
            _dedidi.Fall(part);
        Destroyed?.Invoke(part, damage);
    }
}
