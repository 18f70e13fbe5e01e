/*
 * Checks how the enabled post volumes of a runtime are blended into one PostSettings. Volume puts
 * a component on a new scene object, Blend reads the volumes back from the runtime's RenderWorld,
 * and PostBlender lays them over one another in order of priority. A fresh runtime for each test
 * keeps volumes from leaking between them.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Post;

namespace Cordon.Engine.Tests.Rendering;

public sealed class PostBlendTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// No runtime is passed in, yet the volume turns up in the RenderWorld of the one held here, so
    /// that runtime must exist before this is called.
    /// </summary>
    private static PostVolume Volume(PostVolume volume)
    {
        new SceneObject("Volume").Add(volume);
        return volume;
    }

    private PostSettings Blend() => PostBlender.Blend(RenderWorld.Of(runtime).Volumes);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_volume_pulls_its_value_by_its_weight(float weight, float grey)
    {
        Volume(new PostVolume { Grayscale = 1f, Weight = weight });

        Assert.Equal(grey, Blend().Grayscale, 0.0001f);
    }

    [Fact]
    public void Higher_priority_is_laid_over_lower_whatever_the_order_of_enabling()
    {
        // The higher priority is added first, so blending in order of adding would end at 0.4
        // instead of 0.6.
        Volume(
            new PostVolume
            {
                Vignette = 0.8f,
                Priority = 2,
                Weight = 0.5f,
            }
        );
        Volume(
            new PostVolume
            {
                Vignette = 0.4f,
                Glitch = 1f,
                Priority = 1,
            }
        );

        var settings = Blend();

        // 0 -> 0.4 by the first, then half way to 0.8 by the second.
        Assert.Equal(0.6f, settings.Vignette, 0.0001f);
        // The volume on top leaves Glitch unset, so its half weight does not pull the 1 below it
        // towards 0.
        Assert.Equal(1f, settings.Glitch, 0.0001f);
        Assert.Equal(0f, settings.Grayscale);
    }

    [Fact]
    public void A_disabled_volume_counts_for_nothing()
    {
        var glitch = Volume(new PostVolume { Glitch = 0.5f });

        glitch.Enabled = false;

        Assert.Equal(0f, Blend().Glitch);
    }

    [Fact]
    public void Features_switch_by_name()
    {
        var features = RenderWorld.Of(runtime).Features;

        Assert.True(features.SetActive("Glitch", false));
        Assert.False(features.Glitch.IsActive);
        Assert.False(features.SetActive("NoSuchPass", true));
    }

    [Fact]
    public void Blending_every_frame_allocates_nothing()
    {
        Volume(new PostVolume { Vignette = 0.5f, Weight = 1f });
        Volume(new PostVolume { Grayscale = 1f, Priority = 1 });
        // Lets any work done only on the first blend happen before the measurement begins.
        Blend();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Blend();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
