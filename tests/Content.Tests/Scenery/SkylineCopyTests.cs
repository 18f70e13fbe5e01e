/*
 * Builds the same street backdrop three times in one runtime and counts the renderers at each
 * stage. The count must stay at one skyline's four parts with all three standing, with the first
 * switched off, and with the first alone left.
 */
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;

namespace Cordon.Content.Tests.Scenery;

public class SkylineCopyTests
{
    [Fact]
    public void Of_the_loaded_blocks_skylines_one_draws_and_the_next_takes_over_when_it_goes()
    {
        using var runtime = new Runtime();
        var first = Backdrop.Build(Places.Street)!;
        var second = Backdrop.Build(Places.Street)!;
        var third = Backdrop.Build(Places.Street)!;
        var skylineParts = RenderWorld.Of(runtime).Renderers.Count;

        first.SetActive(false);
        var afterFirst = RenderWorld.Of(runtime).Renderers.Count;
        // The first comes back on before the others go, so it alone can supply the last count.
        first.SetActive(true);
        SceneObject.Destroy(second);
        SceneObject.Destroy(third);
        runtime.Step(1 / 60.0);

        // The skyline ahead and behind, its haze and its smoke, once.
        Assert.Equal(4, skylineParts);
        Assert.Equal(4, afterFirst);
        Assert.Equal(4, RenderWorld.Of(runtime).Renderers.Count);
    }
}
