/*
 * Checks how a sequence lays tweens, callbacks and intervals on one timeline and plays them as a
 * unit. Tests build a sequence, step time with Frames at 0.1 s a frame, and compare Value with the
 * linear course worked out by hand. Note records each callback with its frame number in events,
 * which shows both order and timing. Nothing plays while a sequence is being built: it starts with
 * the next frame, or when Complete is called.
 */
using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace Cordon.Engine.Tests.Tweens;

public sealed class SequenceTests : TweenTest
{
    private readonly List<string> events = [];

    /// <summary>
    /// These tweens all move the same Value, and each reads its start when its turn comes, so one
    /// picks up where the previous one stopped.
    /// </summary>
    private ValueTween<float> Linear(float end, float duration) =>
        Tweening.To(GetValue, SetValue, end, duration).SetEase(Ease.Linear);

    private Action Note(string name) => () => events.Add($"{name}@{Runtime.Time.FrameCount}");

    [Fact]
    public void Appended_joined_and_inserted_items_keep_their_places_on_the_timeline()
    {
        float other = 0;
        // The first move takes 0 to 0.2 s, but the joined tween runs to 0.4 s and pushes the
        // append point there. The second move therefore takes 0.4 to 0.6 s, the interval ends at
        // 0.8 s, and "end" fires in frame 8. InsertCallback uses an absolute time and moves
        // nothing.
        Tweening
            .Sequence()
            .AppendCallback(Note("begin"))
            .Append(Linear(10f, 0.2f).OnComplete(Note("first")))
            .Join(Tweening.Value(0f, 1f, 0.4f, v => other = v).SetEase(Ease.Linear))
            .Append(Linear(0f, 0.2f).OnStart(Note("second")))
            .AppendInterval(0.2f)
            .AppendCallback(Note("end"))
            .InsertCallback(0.1f, Note("inserted"))
            .OnComplete(Note("done"));

        Frames(2);
        Assert.Equal(10f, Value, 4);
        Assert.Equal(0.5f, other, 4);
        Frames(3);
        // The second move began at the joined tween's end and started from where the first left off.
        Assert.Equal(5f, Value, 4);
        Frames(5);
        Assert.Equal(0f, Value);
        Assert.Equal(["begin@1", "inserted@1", "first@2", "second@4", "end@8", "done@8"], events);
    }

    [Fact]
    public void A_built_sequence_waits_for_the_next_update_and_completing_it_runs_everything_in_order()
    {
        var sequence = Tweening
            .Sequence()
            .Append(Linear(4f, 1f).OnComplete(Note("a")))
            .AppendCallback(Note("b"))
            .Append(Tweening.Sequence().Append(Linear(8f, 1f)).AppendCallback(Note("inner")))
            .OnComplete(Note("done"));
        Assert.Equal(0f, Value);

        sequence.Complete();
        Assert.Equal(8f, Value);
        Assert.Equal(["a@0", "b@0", "inner@0", "done@0"], events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_tween_made_elsewhere_runs_only_as_part_of_the_sequence_it_joins()
    {
        var joined = Linear(10f, 0.2f);
        // Appending takes the tween over. On its own it would have reached 10 after two frames,
        // but here it starts at 0.2 s and is halfway after the third.
        Tweening.Sequence().AppendInterval(0.2f).Append(joined);
        Frames(2);
        Assert.Equal(0f, Value);
        Assert.True(joined.IsNested);
        Frames(1);
        Assert.Equal(5f, Value, 4);
    }

    /// <summary>
    /// One cycle lasts 0.2 s with the callback at its start. After three frames the second cycle is
    /// halfway, which is 5 in both modes. Restart passes the callback again, giving 2 calls, while
    /// Yoyo runs backwards over it without firing, even on arriving at 0 in frame 4.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 3, 5f, 2)]
    [InlineData(LoopMode.Yoyo, 3, 5f, 1)]
    [InlineData(LoopMode.Yoyo, 4, 0f, 1)]
    public void A_looping_sequence_rewinds_or_plays_back_and_its_callbacks_fire_going_forwards(
        LoopMode mode,
        int frames,
        float expected,
        int calls
    )
    {
        Tweening.Sequence().AppendCallback(Note("c")).Append(Linear(10f, 0.2f)).SetLoops(2, mode);
        Frames(frames);
        Assert.Equal(expected, Value, 4);
        Assert.Equal(calls, events.Count);
    }

    [Fact]
    public void An_endless_sequence_restarts_each_cycle_from_its_first_values_after_one_delay()
    {
        var glare = new SceneObject("glare");
        // One cycle lasts 0.6 s: two fades of 0.2 s with the move alongside, then the interval.
        // The delay counts once, so nine frames reach 0.8 s, or 0.2 s into the second cycle.
        Tweening
            .Sequence()
            .Append(Linear(1f, 0.2f))
            .Append(Linear(0f, 0.2f))
            .Insert(
                0f,
                glare.Transform.LocalMoveTo(new Vector3(2, 0, 0), 0.4f).SetEase(Ease.Linear)
            )
            .AppendInterval(0.2f)
            .SetDelay(0.1f)
            .SetLoops(-1)
            .SetTarget(glare);

        Frames(4); // 0.3 s into the first cycle: halfway through the fade out
        Assert.Equal(0.5f, Value, 4);
        Assert.Equal(1.5f, glare.Transform.LocalPosition.X, 4);
        Frames(5); // 0.2 s into the second cycle, which began from the start again
        Assert.Equal(1f, Value, 4);
        Assert.Equal(1f, glare.Transform.LocalPosition.X, 4);

        // The sequence counts as one tween here, and killing it ends the tweens inside it as well.
        Assert.Equal(1, Tweening.Kill(glare));
        Assert.False(Tweening.IsTweening(glare));
    }

    [Fact]
    public void Completing_the_sequence_from_a_callback_inside_it_ends_it_at_once()
    {
        // Declared before it is assigned because the callback refers to the sequence that is still
        // being built.
        Sequence? sequence = null;
        sequence = Tweening
            .Sequence()
            .Append(Linear(5f, 0.2f).OnComplete(() => sequence!.Complete()))
            .Append(Linear(9f, 1f))
            .OnComplete(Note("done"));
        Frames(2);
        Assert.Equal(9f, Value);
        // A single "done" shows that the update which was running when Complete was called does
        // not finish the sequence a second time.
        Assert.Equal(["done@2"], events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Sequences_refuse_what_would_break_their_timeline()
    {
        // Each refusal protects a fixed timeline: a tween already under way has used up part of
        // its time, an endless one has no end to place the next item at, a sequence cannot contain
        // itself, and a nested tween belongs to one parent.
        var started = Linear(1f, 1f);
        Frames(1);
        var sequence = Tweening.Sequence();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(started));
        Assert.Throws<ArgumentException>(() => sequence.Append(Linear(1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        var nested = Linear(1f, 1f);
        sequence.Append(nested);
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(nested));
        // One frame starts the sequence, and from then on its timeline can no longer be extended.
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
