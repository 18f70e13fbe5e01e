using Cordon.Content.Startup;

namespace Cordon.Content.Tests.Startup;

public sealed class LevelRehearsalsTests
{
    // Each rehearsal is worth its time only while it plays what a level plays: an effect that can
    // no longer be made outside a level, or a tween that never runs, leaves its code to the first
    // level's load again, and a throw would end the warm-up before the rest of it.
    [Fact]
    public async Task Every_level_effect_is_made_in_the_rehearsal()
    {
        var (effects, made, stains) = await OnItsOwnThread(EffectsRehearsal.Run);

        Assert.True(effects > 0, "the rehearsal found no effects");
        Assert.Equal(effects, made);
        // Blood that finds no street or wall to stain leaves the stains' pictures to a level's first hit.
        Assert.True(stains > 0, "the rehearsal's blood stained nothing");
    }

    [Fact]
    public async Task Every_rehearsed_tween_runs_to_its_end()
    {
        var (tweens, ended) = await OnItsOwnThread(TweensRehearsal.Run);

        Assert.Equal(tweens, ended);
    }

    private static Task<T> OnItsOwnThread<T>(Func<T> run) =>
        Task.Factory.StartNew(
            run,
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
}
