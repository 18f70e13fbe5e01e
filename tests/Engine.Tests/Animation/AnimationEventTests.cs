/*
 * Checks when animation events fire and who hears them. Each test puts listener components on the
 * fixture's body, steps the animator by hand with Evaluate, and counts what arrived by its text.
 * No real time passes, so the counts depend only on the frame lengths passed in.
 */
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Animation;

public sealed class AnimationEventTests : RigFixture
{
    private sealed class Heard : Component, IAnimationEventListener
    {
        public List<AnimationEvent> Events { get; } = [];

        public void OnAnimationEvent(AnimationEvent animationEvent) => Events.Add(animationEvent);
    }

    private int Count(Heard heard, string text) => heard.Events.Count(e => e.Text == text);

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void Each_event_of_a_looping_clip_fires_once_a_loop_whatever_the_frame_length(
        float frame
    )
    {
        var walk = new AnimationClip("Walk", 1f) { Loop = true }
            .Event(0f, "SendString", "start")
            .Event(0.5f, "SendString", "Step")
            .Event(0.9f, "SendInt", "late", number: 7);
        var animator = Animate(OneLayer([new AnimatorState("Walk") { Clip = walk }]));
        var heard = Body.Add(new Heard());

        // Runs just past two loops whatever the frame: 0.3 takes 7 frames and 0.7 takes 3, both
        // reaching 2.1 seconds. That passes 0, 1 and 2 for "start", but only two each of the marks
        // at 0.5 and 0.9.
        var frames = (int)MathF.Ceiling(2.05f / frame);
        for (var i = 0; i < frames; i++)
            animator.Evaluate(frame);

        Assert.Equal(3, Count(heard, "start"));
        Assert.Equal(2, Count(heard, "Step"));
        Assert.Equal(2, Count(heard, "late"));
        Assert.All(heard.Events.Where(e => e.Text == "late"), e => Assert.Equal(7, e.Int));
    }

    [Fact]
    public void An_event_at_the_end_of_a_clip_that_holds_fires_once()
    {
        var badge = new AnimationClip("Idle", 0.5f).Event(0.5f, "SendString", "finish");
        var animator = Animate(OneLayer([new AnimatorState("Idle") { Clip = badge }]));
        var heard = Body.Add(new Heard());

        for (var i = 0; i < 40; i++)
            animator.Evaluate(0.05f);
        Assert.Equal(1, Count(heard, "finish"));

        animator.Play("Idle");
        // Eleven frames make 0.55 seconds, one more than the clip's 0.5 needs, so rounding cannot
        // leave the end unreached.
        for (var i = 0; i < 11; i++)
            animator.Evaluate(0.05f);
        Assert.Equal(2, Count(heard, "finish"));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear()
    {
        var clip = new AnimationClip("Hit", 1f).Event(0.1f, "SendString", "Attacking");
        var animator = Animate(OneLayer([new AnimatorState("Hit") { Clip = clip }]));
        // Joins the body ahead of Heard, so a dispatch in component order would meet the exception
        // first.
        Body.Add(new Thrower());
        var heard = Body.Add(new Heard());

        animator.Evaluate(0.2f);

        Assert.Equal(1, Count(heard, "Attacking"));
        Assert.Single(Errors);
    }

    private sealed class Thrower : Component, IAnimationEventListener
    {
        public void OnAnimationEvent(AnimationEvent animationEvent) =>
            throw new InvalidOperationException("boom");
    }
}
