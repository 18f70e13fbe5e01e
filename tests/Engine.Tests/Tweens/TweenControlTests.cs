/*
 * Checks how running tweens are controlled from outside and which callbacks that sets off. Logged
 * builds a linear tween that writes each of its callbacks into events, so a test can compare the
 * exact order. Tweens are addressed by target, by id or through the object itself, and are also
 * ended by destroying their target or by an exception in their setter.
 */
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace Cordon.Engine.Tests.Tweens;

public sealed class TweenControlTests : TweenTest
{
    private readonly List<string> events = [];
    private readonly object owner = new();

    private ValueTween<float> Logged(string name, float end = 10f, float duration = 0.2f) =>
        Tweening
            .To(GetValue, SetValue, end, duration)
            .SetEase(Ease.Linear)
            .OnStart(() => events.Add($"{name}:start"))
            .OnUpdate(() => events.Add($"{name}:update"))
            .OnComplete(() => events.Add($"{name}:complete"))
            .OnKill(() => events.Add($"{name}:kill"));

    [Fact]
    public void Callbacks_come_in_order_and_start_comes_once_after_the_delay()
    {
        // Four frames cover the 0.1 s delay and the 0.2 s of play. The last step still raises an
        // update before complete, and kill follows a natural end too.
        Logged("a").SetDelay(0.1f);
        Frames(4);
        Assert.Equal(
            ["a:start", "a:update", "a:update", "a:update", "a:complete", "a:kill"],
            events
        );
    }

    /// <summary>
    /// One frame of a 0.2 s tween stands at 5. A plain kill leaves it there and raises kill alone,
    /// while a completing kill jumps to 10 and raises update and complete first.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, new[] { "a:kill" })]
    [InlineData(true, 10f, new[] { "a:update", "a:complete", "a:kill" })]
    public void Killing_by_target_ends_where_it_stands_or_at_the_end(
        bool complete,
        float expected,
        string[] after
    )
    {
        var tween = Logged("a").SetTarget(owner);
        // A bystander with another target and a setter that does nothing. It must survive the
        // kill, which leaves one active tween.
        Tweening.To(GetValue, _ => { }, 0f, 1f).SetTarget(new object());
        Frames(1);
        events.Clear();

        Assert.Equal(1, Tweening.Kill(owner, complete));
        Assert.Equal(after, events);
        Assert.Equal(expected, Value, 4);
        Assert.False(tween.IsActive);
        Assert.Equal(1, TweenRunner.Current.ActiveCount);
    }

    [Fact]
    public void Pausing_by_id_holds_the_tween_until_it_plays_again()
    {
        var tween = Logged("a", duration: 1f).SetId("fade");
        Frames(2);
        Assert.Equal(1, Tweening.PauseById("fade"));
        Assert.False(tween.IsPlaying);
        Frames(3);
        Assert.Equal(2f, Value, 4);

        // Play resumes from 2 and reaches 3 after one frame: the three paused frames are not
        // caught up.
        Tweening.PlayById("fade");
        Frames(1);
        Assert.Equal(3f, Value, 4);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void Completing_from_inside_its_own_update_runs_the_end_once()
    {
        ValueTween<float>? tween = null;
        // The callback ends the tween while its own update is still running, and that update must
        // not run the end again when it continues.
        tween = Logged("a", duration: 1f).OnUpdate(() => tween!.Complete());
        Frames(1);

        Assert.Equal(10f, Value);
        Assert.Equal(1, events.Count(e => e == "a:complete"));
        Assert.Equal("a:kill", events[^1]);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_ends_quietly()
    {
        var obj = new SceneObject("crate");
        var completed = false;
        // MoveTo is tied to its object without a SetTarget call, while the tween below is tied by
        // hand. Destroying the object must end both, raising kill but not complete.
        var move = obj.Transform.MoveTo(new(5, 0, 0), 1f).OnComplete(() => completed = true);
        var tagged = Logged("a", duration: 1f).SetTarget(obj);
        Frames(2);

        SceneObject.Destroy(obj);
        Frames(2);
        Assert.False(move.IsActive);
        Assert.False(tagged.IsActive);
        Assert.False(completed);
        Assert.Equal("a:kill", events[^1]);
    }

    [Fact]
    public void A_throwing_setter_is_logged_once_and_ends_its_tween()
    {
        var calls = 0;
        // The counter goes up before the throw, so a count of 1 after three frames shows that the
        // setter was not tried again.
        var tween = Tweening.To(
            GetValue,
            _ => throw new InvalidOperationException($"no {++calls}"),
            1f,
            1f
        );
        Frames(3);

        Assert.False(tween.IsActive);
        Assert.Single(Errors);
        Assert.Equal(1, calls);
        // The error was expected here, and Dispose would fail the test if it were still in the
        // list.
        Errors.Clear();
    }
}
