/*
 * Pairs a checkpoint's zombies with the slots collected from its own object and pairs them anew at
 * intervals while active. AddDedidi lists a zombie; Rearrange then releases reservations not yet
 * reached, fills attack slots, then waiting slots, and sends the rest to waiting points. A slot
 * turns busy when its zombie arrives: in an attack slot that takes the zombie off the list, in a
 * waiting slot it stays listed and can still move up. Two dictionaries hold the pairs, one per
 * direction, so a release has to clear both sides.
 */
using System.Collections;
using System.Numerics;
using _project.Enemies;
using _project.Player.Actor;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Extensions;

namespace _project.Levels.Segments;

/// <summary>
/// Shares a checkpoint's attack and wait slots among the zombies that come for the player,
/// nearest first, and moves queued zombies up as attack slots free. A zombie in a busy attack
/// slot leaves its care and fights.
/// </summary>
public sealed class SlotsController : Component
{
    private readonly List<Slot> _slots = [];
    /// <summary>
    /// Zombies still after an attack slot, including those standing in waiting slots. The routine
    /// ends once this list is empty.
    /// </summary>
    private readonly List<Dedidi> _notAttackingDedidis = [];
    private readonly Dictionary<Dedidi, Slot> _zombiesToSlots = [];
    private readonly Dictionary<Slot, Dedidi> _slotsToDedidis = [];
    /// <summary>
    /// Zombies whose Died event is subscribed. The set prevents a second subscription when Connect
    /// watches a zombie that AddDedidi already watched.
    /// </summary>
    private readonly HashSet<Dedidi> _watchedDeaths = [];

    // Scratch lists of one rearrangement, kept so a rearrangement allocates nothing.
    private readonly List<Dedidi> _candidates = [];
    private readonly List<Dedidi> _waitingHolders = [];
    private readonly List<Dedidi> _pairCandidates = [];
    private readonly List<Slot> _freeSlots = [];
    private readonly List<Slot> _overflowTargets = [];

    private PlayerSpawner? _playerSpawner;
    private Routine? _routine;
    private bool _isActive;

    /// <summary>Seconds of game time between two rearrangements.</summary>
    public float RearrangeInterval { get; init; } = 1f;

    public IReadOnlyList<Slot> Slots => _slots;

    public IReadOnlyList<Dedidi> NotAttackingDedidis => _notAttackingDedidis;

    public ArmsActor? CurrentActor { get; private set; }

    public bool IsActive => _isActive;

    public void Init(PlayerSpawner playerSpawner)
    {
        _playerSpawner = playerSpawner;
        // Subscribing and then reading Actor covers both orders: an actor already spawned is
        // picked up here, a later one comes through the event.
        playerSpawner.ActorSpawned += SetActor;
        if (playerSpawner.Actor != null)
            CurrentActor = playerSpawner.Actor;
    }

    public void SetActor(ArmsActor actor) => CurrentActor = actor;

    /// <summary>
    /// Zombies added while inactive are listed and served on activation. Deactivation empties the
    /// list, so those zombies must be added again to be served later.
    /// </summary>
    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        StopRearranging();
        if (isActive)
        {
            StartRearranging();
            return;
        }
        foreach (var dedidi in _notAttackingDedidis)
        {
            UnconnectDedidi(dedidi);
            Unwatch(dedidi);
        }
        _notAttackingDedidis.Clear();
        // Busy slots are released here too, unlike in a rearrangement.
        foreach (var slot in _slots)
            UnconnectSlot(slot);
    }

    /// <summary>A zombie given this checkpoint that fights from slots.</summary>
    public void AddDedidi(Dedidi? dedidi)
    {
        if (dedidi == null)
        {
            Log.Warning($"SlotsController->AddNotAttackingDedidi->zombie=[{dedidi}]");
            return;
        }
        Watch(dedidi);
        _notAttackingDedidis.Add(dedidi);
        // The routine may have ended on an empty list, so the first entry starts it again. Later
        // zombies wait for the next round, up to RearrangeInterval seconds.
        if (_notAttackingDedidis.Count == 1 && _isActive)
            StartRearranging();
    }

    public bool TryGetSlotByDedidi(Dedidi dedidi, out Slot slot) =>
        _zombiesToSlots.TryGetValue(dedidi, out slot!);

    public bool TryGetDedidiBySlot(Slot slot, out Dedidi dedidi) =>
        _slotsToDedidis.TryGetValue(slot, out dedidi!);

    public bool IsDedidiConnectedToSlot(Dedidi dedidi) => _zombiesToSlots.ContainsKey(dedidi);

    public bool IsSlotConnectedToDedidi(Slot slot) => _slotsToDedidis.ContainsKey(slot);

    /// <summary>The slot nearest to the zombie; a strictly nearer one replaces the best so far.</summary>
    public static Slot? TryGetClosestSlot(IReadOnlyList<Slot> slots, Dedidi dedidi)
    {
        // Stays null for an empty list; on equal distances the earlier slot wins.
        Slot? best = null;
        var bestDistance = float.MaxValue;
        foreach (var slot in slots)
        {
            var distance = Vector3.Distance(slot.Position, dedidi.Position);
            if (distance < bestDistance)
            {
                best = slot;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// Sorts the caller's list in place, nearest first. List.Sort is not stable, so slots at equal
    /// distance may swap.
    /// </summary>
    public static void OrderSlotsByTargetPosition(List<Slot> slots, Vector3 target) =>
        slots.Sort(
            (a, b) =>
                Vector3.Distance(a.Position, target).CompareTo(Vector3.Distance(b.Position, target))
        );

    protected override void OnCreate()
    {
        Hierarchy.Collect(Owner, _slots);
        foreach (var slot in _slots)
            slot.StateChanged += OnSlotStateChanged;
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        // Zombies and the player spawner can outlive this component, and a handler left behind
        // would still call into it.
        foreach (var dedidi in _watchedDeaths)
            dedidi.Died -= OnDedidiDied;
        _watchedDeaths.Clear();
        foreach (var slot in _slots)
            slot.StateChanged -= OnSlotStateChanged;
        if (_playerSpawner is not null)
            _playerSpawner.ActorSpawned -= SetActor;
    }

    private void StartRearranging()
    {
        // Stopping first keeps two routines from working on the same scratch lists.
        StopRearranging();
        _routine = StartRoutine(RearrangeRoutine());
        // A routine that is already over is not kept, so the field refers to one that can still be
        // stopped.
        if (_routine.IsDone)
            _routine = null;
    }

    private void StopRearranging()
    {
        if (_routine is not null)
            StopRoutine(_routine);
        _routine = null;
    }

    private IEnumerator RearrangeRoutine()
    {
        // Taken once: the player stands still while a checkpoint's fight lasts.
        var target = CurrentActor != null ? CurrentActor.Position : Transform.Position;
        var wait = new WaitSeconds(RearrangeInterval);
        Rearrange(target);
        while (true)
        {
            yield return wait;
            // Tested after the wait, so zombies that joined during the interval keep the routine
            // going.
            if (_notAttackingDedidis.Count == 0)
                break;
            Rearrange(target);
        }
        _routine = null;
    }

    private void Rearrange(Vector3 target)
    {
        // Slots go before zombies: the reset turns a reserved slot empty, so the busy test in the
        // zombie loop fails for its zombie and the other half of the pair is removed too. Busy
        // slots keep their pair.
        foreach (var slot in _slots)
        {
            if (slot.CurrentState != Slot.State.Busy)
                UnconnectSlot(slot);
        }
        if (_notAttackingDedidis.Count == 0)
            return;
        foreach (var dedidi in _notAttackingDedidis)
        {
            if (dedidi == null)
                continue;
            if (
                !_zombiesToSlots.TryGetValue(dedidi, out var slot)
                || slot.CurrentState != Slot.State.Busy
            )
                UnconnectDedidi(dedidi);
        }

        _candidates.Clear();
        _waitingHolders.Clear();
        foreach (var dedidi in _notAttackingDedidis)
        {
            if (dedidi == null)
                continue;
            // Whoever is still paired after the release stands in a busy slot; those in waiting
            // slots compete for attack slots as well.
            if (!_zombiesToSlots.TryGetValue(dedidi, out var slot))
                _candidates.Add(dedidi);
            else if (slot.Purpose == Slot.ESlotPurpose.Waiting)
                _waitingHolders.Add(dedidi);
        }
        // This order settles ties only: Pair chooses by distance to the slot, not to the target,
        // and takes the first of equals.
        SortByDistance(_candidates, target);
        SortByDistance(_waitingHolders, target);
        Pair(Slot.ESlotPurpose.Attacking, _candidates, _waitingHolders);

        _candidates.Clear();
        _waitingHolders.Clear();
        // Collected afresh, because the attack pass may have seated some zombies and moved others
        // out of waiting slots.
        foreach (var dedidi in _notAttackingDedidis)
        {
            if (dedidi != null && !_zombiesToSlots.ContainsKey(dedidi))
                _candidates.Add(dedidi);
        }
        SortByDistance(_candidates, target);
        Pair(Slot.ESlotPurpose.Waiting, _candidates, _waitingHolders);

        QueueOverflow();
        _candidates.Clear();
        _waitingHolders.Clear();
    }

    // Each free slot in turn takes the candidate nearest to it; a zombie leaving a waiting slot
    // hands that slot on to a later candidate of the same pass.
    private void Pair(Slot.ESlotPurpose purpose, List<Dedidi> withoutSlot, List<Dedidi> waiting)
    {
        _freeSlots.Clear();
        foreach (var slot in _slots)
        {
            if (slot.Purpose == purpose && slot.CurrentState == Slot.State.Empty)
                _freeSlots.Add(slot);
        }
        // A copy, so removing seated zombies leaves the caller's lists alone. Zombies without a
        // slot come first and therefore win ties against waiting ones.
        var candidates = _pairCandidates;
        candidates.Clear();
        candidates.AddRange(withoutSlot);
        if (purpose == Slot.ESlotPurpose.Attacking)
            candidates.AddRange(waiting);
        while (_freeSlots.Count > 0 && candidates.Count > 0)
        {
            var slot = _freeSlots[0];
            var nearest = 0;
            var nearestDistance = float.MaxValue;
            // With candidates at distances 4, 2 and 2, the second is taken, since an equal
            // distance does not replace the best.
            for (var i = 0; i < candidates.Count; i++)
            {
                var distance = Vector3.Distance(candidates[i].Position, slot.Position);
                if (distance < nearestDistance)
                {
                    nearest = i;
                    nearestDistance = distance;
                }
            }
            var dedidi = candidates[nearest];
            // The zombie gives up a waiting slot, so both halves of that pair are cleared. The
            // freed slot joins at the end, leaving the current one at index 0. Example: Z1 moves
            // from waiting slot W to attack slot A, and Z2 can then take W in this same pass.
            if (_zombiesToSlots.TryGetValue(dedidi, out var old))
            {
                UnconnectDedidi(dedidi);
                UnconnectSlot(old);
                _freeSlots.Add(old);
            }
            // Connect comes before the new route point: the slot must be listening and the pair
            // stored when the arrival is reported, or the busy slot would find no zombie to take
            // off the list.
            Connect(dedidi, slot);
            dedidi.SetLastFollowPoint(slot.FollowPoint);
            _freeSlots.RemoveAt(0);
            // Each turn uses up one candidate, so the loop ends even though freed slots are added
            // to it.
            candidates.RemoveAt(nearest);
        }
        _freeSlots.Clear();
        candidates.Clear();
    }

    // More zombies than slots: the rest queue at random waiting points without holding them.
    private void QueueOverflow()
    {
        _overflowTargets.Clear();
        foreach (var slot in _slots)
        {
            if (slot.Purpose == Slot.ESlotPurpose.Waiting)
                _overflowTargets.Add(slot);
        }
        foreach (var dedidi in _notAttackingDedidis)
        {
            if (_overflowTargets.Count == 0)
                break;
            if (dedidi == null || _zombiesToSlots.ContainsKey(dedidi))
                continue;
            var pick = _overflowTargets.RandomElement();
            if (pick == null)
            {
                // A null pick is dropped and this zombie gets no new point until a later round.
                _overflowTargets.Remove(pick!);
                continue;
            }
            dedidi.SetLastFollowPoint(pick.FollowPoint);
        }
        _overflowTargets.Clear();
    }

    private void OnSlotStateChanged(Slot slot, Slot.State state)
    {
        // Busy waiting slots are passed over on purpose: their zombies must stay listed to move
        // up.
        if (
            state == Slot.State.Busy
            && slot.Purpose == Slot.ESlotPurpose.Attacking
            && _slotsToDedidis.TryGetValue(slot, out var dedidi)
        )
            RemoveNotAttacking(dedidi);
    }

    private void RemoveNotAttacking(Dedidi? dedidi)
    {
        if (dedidi == null)
        {
            Log.Warning($"SlotsController->RemoveNotAttackingDedidi->zombie=[{dedidi}]");
            return;
        }
        _notAttackingDedidis.Remove(dedidi);
        // A zombie that still holds a slot stays watched, so that its death clears the pair.
        if (!_zombiesToSlots.ContainsKey(dedidi))
            Unwatch(dedidi);
        if (_notAttackingDedidis.Count == 0)
            StopRearranging();
    }

    // A dead zombie leaves no pair behind: its slot would otherwise read as taken forever.
    private void OnDedidiDied(Dedidi dedidi)
    {
        Unwatch(dedidi);
        if (_zombiesToSlots.Remove(dedidi, out var slot))
        {
            // The slot may have passed to another zombie by now; that pair must survive.
            if (_slotsToDedidis.TryGetValue(slot, out var holder) && holder == dedidi)
                _slotsToDedidis.Remove(slot);
        }
        // The freed slot is not refilled here; it waits for the next rearrangement.
        if (_notAttackingDedidis.Remove(dedidi) && _notAttackingDedidis.Count == 0)
            StopRearranging();
    }

    private void Connect(Dedidi dedidi, Slot slot)
    {
        // SetDedidi announces empty and then reserved. OnSlotStateChanged ignores both, so the
        // dictionaries can be written afterwards.
        slot.SetDedidi(dedidi);
        _zombiesToSlots[dedidi] = slot;
        _slotsToDedidis[slot] = dedidi;
        Watch(dedidi);
    }

    /// <summary>
    /// Clears the zombie's half of a pair; UnconnectSlot clears the slot's half.
    /// </summary>
    private void UnconnectDedidi(Dedidi dedidi)
    {
        dedidi.RemoveSlot();
        _zombiesToSlots.Remove(dedidi);
    }

    private void UnconnectSlot(Slot slot)
    {
        slot.ResetDedidi();
        _slotsToDedidis.Remove(slot);
    }

    private void Watch(Dedidi dedidi)
    {
        if (_watchedDeaths.Add(dedidi))
            dedidi.Died += OnDedidiDied;
    }

    private void Unwatch(Dedidi dedidi)
    {
        if (_watchedDeaths.Remove(dedidi))
            dedidi.Died -= OnDedidiDied;
    }

    private static void SortByDistance(List<Dedidi> dedidis, Vector3 target)
    {
        // Insertion sort: stable, so equal distances keep their order.
        for (var i = 1; i < dedidis.Count; i++)
        {
            var item = dedidis[i];
            var distance = Vector3.Distance(item.Position, target);
            var j = i - 1;
            // Only strictly farther entries shift right: distances 5, 3, 3 become 3, 3, 5 with the
            // two equal ones in their old order.
            while (j >= 0 && Vector3.Distance(dedidis[j].Position, target) > distance)
            {
                dedidis[j + 1] = dedidis[j];
                j--;
            }
            dedidis[j + 1] = item;
        }
    }
}
