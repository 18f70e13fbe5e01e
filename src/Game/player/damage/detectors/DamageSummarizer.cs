/*
 * Listens to the damage applier twice per hit: planning collects hits into groups, and landing
 * decides what is shown. Numbers to show wait in two lists, single hits in one and sums per
 * damager and zombie in the other, and LateTick raises Damaged for both and empties them. Planned
 * groups outlive the frame, since their hits may land later, and leave once closed or when the
 * level unloads. Used groups go to a free stack, from which AddTo takes them again. Initialize
 * must run before any hit is planned, or that hit is only summed on landing.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Extensions;

namespace _project.Damage.Detectors;

public delegate void DamagedDelegate(DamageValueModel damageData);

/// <summary>
/// Turns landed hits into damage numbers. Hits one damager plans on one zombie form a group that
/// shows its sum once, when its first hit lands; a frame's numbers of one pair are summed again.
/// </summary>
public sealed class DamageSummarizer(
    DamageApplier damageApplier,
    DamageValueSummarizeConfig summarizeConfig,
    LayerMask damageLayerMask,
    IDamageNumbersSwitch remoteConfig,
    ILevelLoadEvents? levelsSegmentsController = null
) : IInitializable, IDisposable, ITickable, ILateTickable
{
    private readonly DamageApplier _damageApplier = damageApplier;
    private readonly DamageValueSummarizeConfig _summarizeConfig = summarizeConfig;
    private readonly LayerMask _damageLayerMask = damageLayerMask;
    private readonly IDamageNumbersSwitch _remoteConfig = remoteConfig;
    private readonly List<DamagesInfo> _plannedDamages = [];
    private readonly List<DamagesInfo> _summarizedDamages = [];
    private readonly List<DamageValueModel> _damages = [];
    /// <summary>
    /// A group here still holds its old key, count and flags; Reuse resets them when it is taken
    /// out.
    /// </summary>
    private readonly Stack<DamagesInfo> _freeGroups = new();

    public event DamagedDelegate? Damaged;

    public bool IsActive => _remoteConfig.IsDamageNumbersActive;

    public void Initialize()
    {
        _damageApplier.DamagePlanned += OnDamagePlanned;
        _damageApplier.DamageApplied += OnDamageApplied;
        if (levelsSegmentsController is not null)
            levelsSegmentsController.LevelUnloaded += OnLevelUnloaded;
    }

    public void Dispose()
    {
        _damageApplier.DamagePlanned -= OnDamagePlanned;
        _damageApplier.DamageApplied -= OnDamageApplied;
        if (levelsSegmentsController is not null)
            levelsSegmentsController.LevelUnloaded -= OnLevelUnloaded;
        _damages.Clear();
        Release(_summarizedDamages);
    }

    public void Tick() { }

    public void LateTick()
    {
        // A handler must not apply damage that gets recorded here, because adding to a list while
        // it is enumerated throws.
        foreach (var value in _damages)
            Damaged?.Invoke(value);
        foreach (var group in _summarizedDamages)
            Damaged?.Invoke(group.GetSummarizedDamage());
        _damages.Clear();
        Release(_summarizedDamages);
        // Backwards, so that RemoveAt shifts only entries already visited. Closed groups are kept
        // until now because a duplicate of one of their hits may still land in the same frame.
        for (var i = _plannedDamages.Count - 1; i >= 0; i--)
        {
            if (!_plannedDamages[i].IsClosed)
                continue;
            _freeGroups.Push(_plannedDamages[i]);
            _plannedDamages.RemoveAt(i);
        }
    }

    private void OnDamagePlanned(IDamageable target, Damage damage)
    {
        if (!IsActive || !_damageLayerMask.IsOverlapLayer(target.Layer))
            return;
        if (!_summarizeConfig.Summarize || !_summarizeConfig.IsMatchRules(target, damage))
            return;
        // Without a zombie there is no key to group by; the same lookup fails again on landing,
        // and the hit is then shown alone.
        if (DedidiLookup.FindDedidiOfTarget(target) is not { } dedidi)
            return;
        // A hit planned again under its own id (a part's kill shortcut) is already in its group.
        foreach (var group in _plannedDamages)
        {
            if (group.Is(damage.DamagerId, dedidi.InstanceId) && group.ContainsDamage(damage.Id))
                return;
        }
        AddTo(_plannedDamages, damage.DamagerId, dedidi.InstanceId, new(target, damage));
    }

    private void OnDamageApplied(IDamageable target, Damage damage)
    {
        if (!IsActive || !_damageLayerMask.IsOverlapLayer(target.Layer))
            return;
        if (
            _summarizeConfig.Summarize
            && _summarizeConfig.IsMatchRules(target, damage)
            && DedidiLookup.FindDedidiOfTarget(target) is { } dedidi
        )
        {
            var planned = FindPlanned(damage.DamagerId, dedidi.InstanceId, damage.Id);
            if (planned is null)
            {
                // A hit with no planned group is summed by frame only: three such hits of 10 from
                // one damager on one zombie show 30.
                AddTo(_summarizedDamages, damage.DamagerId, dedidi.InstanceId, new(target, damage));
                return;
            }
            // The sum uses planned amounts, so it covers hits yet to land. With 5, 7 and 8
            // planned, the landing of the 5 shows 20, and the 7 and 8 then show nothing.
            if (damage.Id == planned.FirstDamageId && !planned.IsShown)
            {
                planned.IsShown = true;
                // The group's sum joins this frame's sums as one entry, so it adds up again with
                // the pair's other numbers of the frame.
                AddTo(
                    _summarizedDamages,
                    planned.DamagerId,
                    planned.TargetId,
                    planned.GetSummarizedDamage()
                );
            }
            // Tested after showing, since in a group of one hit the same id is both first and
            // last, and one call shows and closes it.
            if (damage.Id == planned.LastDamageId)
                planned.IsClosed = true;
            return;
        }
        _damages.Add(new DamageValueModel(target, damage));
    }

    private DamagesInfo? FindPlanned(int damagerId, int targetId, int damageId)
    {
        foreach (var group in _plannedDamages)
        {
            // A full or closed group answers only for ids it holds. With 17 hits planned, the
            // search for the last passes the full first group and finds the second; an open group
            // with room also answers for ids it does not hold.
            if (
                group.Is(damagerId, targetId)
                && (group.ContainsDamage(damageId) || (!group.IsFull && !group.IsClosed))
            )
                return group;
        }
        return null;
    }

    private void Release(List<DamagesInfo> groups)
    {
        foreach (var group in groups)
            _freeGroups.Push(group);
        groups.Clear();
    }

    private void AddTo(
        List<DamagesInfo> groups,
        int damagerId,
        int targetId,
        DamageValueModel value
    )
    {
        foreach (var group in groups)
        {
            // AddDamage drops a value when the group is full, so full groups are passed over and
            // the 17th hit starts another.
            if (group.Is(damagerId, targetId) && !group.IsFull && !group.IsClosed)
            {
                group.AddDamage(value);
                return;
            }
        }
        // Groups come and go with every burst; reused ones spare a 16-entry array each.
        DamagesInfo created;
        if (_freeGroups.TryPop(out var free))
        {
            free.Reuse(damagerId, targetId);
            created = free;
        }
        else
        {
            created = new DamagesInfo(damagerId, targetId);
        }
        created.AddDamage(value);
        groups.Add(created);
    }

    /// <summary>
    /// Groups close only when their last hit lands, so those still waiting at unload are taken back
    /// here.
    /// </summary>
    private void OnLevelUnloaded() => Release(_plannedDamages);
}
