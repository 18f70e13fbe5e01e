/*
 * Measures what an unchanged screen costs: after warm-up, thirty more frames must allocate no
 * bytes on this thread, rebuild no layout and keep the draw list's built version.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Workbench.Showcase;

namespace Cordon.Workbench.Tests.Showcase;

public sealed class CrowdScreenTests
{
    [Fact]
    public void A_screen_of_three_hundred_elements_left_unchanged_allocates_nothing_and_lays_nothing_out()
    {
        using var runtime = new Runtime();
        var ui = UISystem.Of(runtime);
        UIShowcase.CreateCrowd(300);
        // The first frames may allocate and lay out, so they run before the counts are taken.
        for (var i = 0; i < 5; i++)
        {
            runtime.Step(1 / 60.0);
            ui.BuildDrawList();
        }
        var rebuilds = ui.Layout.RebuildCount;
        var built = ui.BuildDrawList().BuiltVersion;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            runtime.Step(1 / 60.0);
            ui.BuildDrawList();
        }
        // Taken before the asserts, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(rebuilds, ui.Layout.RebuildCount);
        Assert.Equal(built, ui.BuildDrawList().BuiltVersion);
    }
}
