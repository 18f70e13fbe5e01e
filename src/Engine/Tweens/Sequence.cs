namespace Cordon.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween: appended items follow each other,
/// joined ones run beside the last placed item, inserted ones start at a given second. A tween
/// placed here is driven only by the sequence, on the sequence's clock. Callbacks fire as the
/// playhead passes them going forwards; the backward half of a yoyo passes them silently.
/// The timeline itself plays at an even pace: an ease set on a sequence changes nothing, so ease
/// the tweens inside it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = [];
    private double lastPlaced;
    private double playhead = -1;
    private int shownCycle;

    internal Sequence(TweenRunner runner)
        : base(runner) { }

    public int Count => items.Count;

    /// <summary>After everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(Length, tween);

    /// <summary>Together with the item placed last.</summary>
    public Sequence Join(Tween tween) => Place(lastPlaced, tween);

    public Sequence Insert(float seconds, Tween tween) => Place(Math.Max(0, seconds), tween);

    /// <summary>A wait after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastPlaced = Length;
        Length += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(Length, callback);

    public Sequence InsertCallback(float seconds, Action callback) =>
        PlaceCallback(Math.Max(0, seconds), callback);

    private Sequence Place(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        for (var owner = this; owner is not null; owner = owner.Parent)
        {
            if (ReferenceEquals(owner, tween))
                throw new ArgumentException("Sequence->Place: a sequence cannot hold itself");
        }
        if (tween.Parent is not null)
            throw new InvalidOperationException(
                "Sequence->Place: the tween is already in a sequence"
            );
        if (tween.IsKilled || tween.IsStarted)
            throw new InvalidOperationException(
                "Sequence->Place: only a tween that has not started yet can join a sequence"
            );
        if (tween.LoopCount < 0)
            throw new ArgumentException(
                "Sequence->Place: an endless tween would never let the sequence end"
            );
        tween.Parent = this;
        Add(new SequenceItem(start, tween, null));
        Length = Math.Max(Length, start + tween.TotalDuration);
        return this;
    }

    private Sequence PlaceCallback(double start, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        Add(new SequenceItem(start, null, callback));
        Length = Math.Max(Length, start);
        return this;
    }

    private void Add(SequenceItem item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start)
            index--;
        items.Insert(index, item);
        lastPlaced = item.Start;
    }

    private void CheckOpen()
    {
        if (IsStarted || IsKilled)
            throw new InvalidOperationException(
                "Sequence: a sequence cannot change once it has started"
            );
    }

    private protected override void Begin() { }

    private protected override void Render(int cycle, double time)
    {
        var mark = Stamp;
        if (cycle < shownCycle)
        {
            // Only a parent's yoyo plays a nested sequence back across its own cycles.
            shownCycle = cycle;
            playhead = IsMirrored(cycle) ? 0 : Length;
        }
        while (shownCycle < cycle)
        {
            if (!MoveTo(IsMirrored(shownCycle) ? 0 : Length, mark))
                return;
            shownCycle++;
            if (Mode == LoopMode.Restart)
            {
                RewindItems();
                playhead = -1;
            }
            // A long stall may skip many cycles; only the last two (one of each direction) show.
            var behind = cycle - shownCycle;
            if (behind > 2)
                shownCycle += (behind - 2) & ~1;
        }
        MoveTo(IsMirrored(cycle) ? Length - time : time, mark);
    }

    /// <summary>False when a callback on the way jumped or ended this sequence.</summary>
    private bool MoveTo(double time, int mark)
    {
        var from = playhead;
        playhead = time;
        if (time >= from)
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Start > time)
                    break;
                if (item.Callback is not null)
                {
                    if (item.Start > from)
                        Call(item.Callback);
                }
                else
                {
                    Drive(item.Tween!, time - item.Start);
                }
                if (Interrupted(mark))
                    return false;
            }
            return true;
        }
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Tween is null || item.Start > from)
                continue;
            Drive(item.Tween, time - item.Start);
            if (Interrupted(mark))
                return false;
        }
        return true;
    }

    private static void Drive(Tween tween, double time)
    {
        if (tween.IsKilled)
            return;
        if (tween.IsOrphaned)
            tween.End();
        else
            tween.GoTo(time);
    }

    private void RewindItems()
    {
        for (var i = items.Count - 1; i >= 0; i--)
            items[i].Tween?.Rewind();
    }

    private protected override void OnRewind()
    {
        RewindItems();
        shownCycle = 0;
        playhead = -1;
    }

    private protected override void OnEnded()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].Tween?.End();
    }

    private static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "a callback of a tween sequence");
        }
    }
}

internal readonly record struct SequenceItem(double Start, Tween? Tween, Action? Callback);
