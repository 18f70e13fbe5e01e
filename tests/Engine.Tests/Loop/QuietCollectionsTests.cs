using Cordon.Engine.Loop;

namespace Cordon.Engine.Tests.Loop;

public sealed class QuietCollectionsTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Frames_that_make_things_are_never_collected_and_the_quiet_ones_after_at_most_once()
    {
        var collections = QuietCollections.Of(runtime);
        var kept = new List<byte[]>();
        // Well past the young allowance, a wave's worth of zombies at a time, all of it kept.
        for (var i = 0; i < 160; i++)
        {
            kept.Add(new byte[64 * 1024]);
            runtime.Step(1.0 / 60.0);
        }
        Assert.Equal(0, collections.Collected);

        for (var i = 0; i < 60; i++)
            runtime.Step(1.0 / 60.0);
        Assert.InRange(collections.Collected, 0, 1);
        GC.KeepAlive(kept);
    }
}
