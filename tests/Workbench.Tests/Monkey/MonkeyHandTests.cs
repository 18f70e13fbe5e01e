/*
 * Runs a seeded MonkeyHand against a headless runtime and checks that its play can be repeated and
 * broken off at any frame. Play does the work for both tests: it steps the hand from a hook in
 * each frame, collects the gestures, lets go and hands the still living runtime to the caller's
 * checks.
 */
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Workbench.Monkey;

namespace Cordon.Workbench.Tests.Monkey;

public sealed class MonkeyHandTests
{
    /// <summary>The gestures begun in so many frames, and then <paramref name="after"/> on the runtime let go of.</summary>
    private static List<string> Play(ulong seed, int frames, Action<Runtime>? after = null)
    {
        using var runtime = new Runtime(new RuntimeOptions { IsHeadless = true });
        var hand = new MonkeyHand(new RandomSource(seed));
        var gestures = new List<string>();
        runtime.Hooks.Add(
            FramePhase.BeforeInput,
            () =>
            {
                hand.Step(runtime, restartChance: 0f);
                // A gesture stays last in Recent for several frames, so it is added only when it
                // differs from the one before; the same gesture twice running counts once.
                if (hand.Recent.LastOrDefault() is { } last && gestures.LastOrDefault() != last)
                    gestures.Add(last);
            }
        );
        for (var i = 0; i < frames; i++)
            runtime.Step(1.0 / 60.0);
        // The release needs one more frame before the input state is looked at.
        hand.Release(runtime);
        runtime.Step(1.0 / 60.0);
        after?.Invoke(runtime);
        return gestures;
    }

    [Fact]
    public void A_seed_replays_the_same_gestures_and_another_seed_does_not()
    {
        var first = Play(5, 3000);
        var again = Play(5, 3000);
        var other = Play(6, 3000);

        Assert.True(first.Count > 50, $"only {first.Count} gestures");
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Let_go_in_the_middle_of_anything_it_leaves_no_finger_down_and_the_window_focused()
    {
        // Seed 9 replays the same session each time, cut after 1, 8, 15 and so on up to 393
        // frames.
        for (var frames = 1; frames < 400; frames += 7)
        {
            Play(
                9,
                frames,
                runtime =>
                {
                    var input = InputState.Of(runtime);
                    Assert.False(input.IsPointerDown(0), $"held after {frames} frames");
                    Assert.False(input.IsHeld(Key.Escape));
                    Assert.True(runtime.Application.IsFocused);
                }
            );
        }
    }
}
