using Cordon.Engine.Hosting;
using Tarvik.TimeScale;

namespace Cordon.Game.Tests.Foundation.TimeScale;

public sealed class GlobalTimeScaleManagerTests
{
    private static (HeadlessHost Host, GlobalTimeScaleManager Manager) Start()
    {
        var host = GameHost.Start();
        return (host, new GlobalTimeScaleManager());
    }

    [Fact]
    public void Pauses_are_counted_and_the_last_unpause_restores_the_scale_from_before_the_first()
    {
        var (host, manager) = Start();
        using var _ = host;
        var time = host.Runtime.Time;
        manager.ChangeTimeScale(0.7f);

        manager.RequestPause();
        manager.RequestPause();
        manager.RequestUnpause();
        Assert.Equal(0f, time.TimeScale);

        manager.ChangeTimeScale(0.4f);
        Assert.Equal(0.4f, time.TimeScale);
        manager.RequestUnpause();
        Assert.Equal(0.7f, time.TimeScale);

        manager.RequestUnpause();
        Assert.Equal(0.7f, time.TimeScale);
    }

    [Theory]
    [InlineData(0.5f, 0.01f)]
    [InlineData(2f, 0.04f)]
    [InlineData(0f, 0.02f)]
    [InlineData(-1f, 0.02f)]
    public void A_change_scales_the_fixed_step_which_never_drops_to_zero(float scale, float step)
    {
        var (host, manager) = Start();
        using var _ = host;

        manager.ChangeTimeScale(scale);

        Assert.Equal(Math.Max(scale, 0f), host.Runtime.Time.TimeScale, 5);
        Assert.Equal(step, host.Runtime.Time.FixedDeltaTime, 5);
    }

    [Fact]
    public void A_pause_holds_a_running_change_which_goes_on_from_where_it_was_after_the_unpause()
    {
        var (host, manager) = Start();
        using var _ = host;
        var time = host.Runtime.Time;
        manager.ChangeTimeScale(0.2f);
        var completed = 0;
        manager.ChangeTimeScale(1f, 1f, () => completed++);
        host.RunFrames(20);
        var atPause = time.TimeScale;
        Assert.InRange(atPause, 0.21f, 0.99f);

        manager.RequestPause();
        host.RunFrames(120);
        Assert.Equal(0f, time.TimeScale);

        manager.RequestUnpause();
        Assert.Equal(atPause, time.TimeScale);
        host.RunFrames(400);
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(1, completed);
        Assert.False(manager.IsChanging);
    }

    [Fact]
    public void An_instant_change_stops_a_running_one_without_its_completion()
    {
        var (host, manager) = Start();
        using var _ = host;
        var completed = 0;
        manager.ChangeTimeScale(0.2f, 0.5f, () => completed++);
        host.RunFrames(5);

        manager.ChangeTimeScale(0.3f);
        host.RunFrames(60);

        Assert.Equal(0.3f, host.Runtime.Time.TimeScale);
        Assert.Equal(0, completed);
    }
}
