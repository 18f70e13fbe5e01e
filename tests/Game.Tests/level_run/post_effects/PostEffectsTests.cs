/*
 * Checks how remote flags switch the render passes, by running the post effects controller against
 * a started host and reading the world's renderer features afterwards. One test feeds it the
 * shipped defaults and another an empty storage; both also watch the outline pass, which the
 * controller must leave alone. The last test covers the lookup of a renderer feature by kind and
 * name.
 */
using _project.Game.PostEffects;
using Cordon.Content.Tuning;
using Cordon.Engine.Rendering;
using Cordon.Game.Tests.Foundation;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.LevelRun.PostEffects;

public sealed class PostEffectsTests
{
    /// <summary>
    /// Reads the given storage under the same key that the shipped defaults are fetched with, so
    /// the two must change together.
    /// </summary>
    private static PostEffectsRemoteConfig Remote(RemoteConfigsStorage storage) =>
        new(
            new RemoteConfigStorageManager(
                "effects_post",
                storage,
                new RemoteConfigsStateProvider()
            )
        );

    [Fact]
    public void The_shipped_defaults_switch_on_the_glitch_grayscale_eye_and_decal_passes()
    {
        using var host = GameHost.Start();
        var features = RenderWorld.Of(host.Runtime).Features;
        // Everything is turned off first, so a pass found on later was switched on by the
        // controller, and the outline still being off shows it was not touched.
        foreach (var feature in features.All)
            feature.IsActive = false;

        new PostEffectsController(
            Remote(RemoteDefaults.Consumer("effects_post").Default)
        ).Initialize();

        Assert.True(features.Glitch.IsActive);
        Assert.True(features.Grayscale.IsActive);
        Assert.True(features.Eyes.IsActive);
        Assert.True(features.Decals.IsActive);
        // The switches name four passes and leave the others as they were.
        Assert.False(features.Outline.IsActive);
    }

    [Fact]
    public void With_every_flag_missing_all_four_passes_are_off_and_the_eyes_drawn_no_more()
    {
        using var host = GameHost.Start();
        var features = RenderWorld.Of(host.Runtime).Features;

        // Nothing is turned off beforehand here: the four passes end up off because a missing flag
        // counts as off, while the outline keeps the state it started with.
        new PostEffectsController(Remote(new RemoteConfigsStorage())).Initialize();

        Assert.False(features.Glitch.IsActive);
        Assert.False(features.Grayscale.IsActive);
        Assert.False(features.Eyes.IsActive);
        Assert.False(features.Decals.IsActive);
        Assert.True(features.Outline.IsActive);
    }

    [Fact]
    public void The_eye_pass_is_found_as_the_render_objects_pass_of_its_name_and_no_other()
    {
        using var host = GameHost.Start();
        var world = RenderWorld.Of(host.Runtime);

        Assert.Same(
            world.Features.Eyes,
            RenderPipelineUtils
                .GetRendererFeature("RenderObjects", "EnemyEyeRenderObjects", world)!
                .Feature
        );
        // The kind matches but the name does not, and the lookup then returns null instead of
        // falling back to the kind alone.
        Assert.Null(RenderPipelineUtils.GetRendererFeature("RenderObjects", "Other", world));
        // A key matches any pass whose kind contains it; the first in order wins.
        Assert.Equal(
            "OutlineRendererFeature",
            RenderPipelineUtils.GetRendererFeature("Renderer", world)!.TypeName
        );
    }
}
