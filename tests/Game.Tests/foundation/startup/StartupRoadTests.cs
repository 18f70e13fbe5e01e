using _project.Startup;
using Cordon.Content.Scenes;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Game.Tests.foundation;

namespace Cordon.Game.Tests.Foundation.Startup;

public sealed class StartupRoadTests
{
    private static HeadlessHost StartGame()
    {
        var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly, typeof(GameStart).Assembly],
            }
        );
        GameStart.Begin(host.Runtime, new GameStartOptions { ConsentScreens = false });
        return host;
    }

    private static bool IsLoaded(HeadlessHost host, string name) =>
        host.Runtime.Scenes.Find(name) is not null;

    [Fact]
    public void A_fresh_profile_goes_from_the_first_scene_to_the_main_scene_and_drops_the_two_start_scenes()
    {
        using var host = StartGame();
        Assert.Equal(AppInitScene.Name, host.Runtime.Scenes.Active.Name);

        // The balance sheets go through the disk in real time, so no frame budget fits every machine.
        Assert.True(
            host.RunUntilDone(() =>
                IsLoaded(host, MainScene.Name)
                && !IsLoaded(host, AppLoadingScene.Name)
                && !IsLoaded(host, AppInitScene.Name)
            )
        );

        Assert.Equal(MainScene.Name, host.Runtime.Scenes.Active.Name);
        Assert.True(IsLoaded(host, AppConfigsScene.Name));
        var configs = ContextRegistry.Of(host.Runtime);
        Assert.True(
            configs.TryGetScene(host.Runtime.Scenes.Find(AppConfigsScene.Name)!, out var shared)
        );
        Assert.Equal(
            AppSceneLoadingEventsHandler.EState.LOADED,
            shared.Resolve<AppSceneLoadingEventsHandler>().LoadState
        );
    }

    [Fact]
    public void Each_start_scene_is_asked_for_only_after_the_one_before_it_is_in_place()
    {
        using var host = StartGame();
        var scenes = host.Runtime.Scenes;
        var order = new List<string>();
        var firstGoneFrame = -1;
        var loadingInFrame = -1;
        host.RunUntil(
            () =>
            {
                foreach (var scene in scenes.Loaded)
                {
                    if (!order.Contains(scene.Name))
                        order.Add(scene.Name);
                }
                if (loadingInFrame < 0 && scenes.Find(AppLoadingScene.Name) is not null)
                    loadingInFrame = host.FrameCount;
                if (firstGoneFrame < 0 && scenes.Find(AppInitScene.Name) is null)
                    firstGoneFrame = host.FrameCount;
                return firstGoneFrame >= 0;
            },
            maxFrames: 300
        );

        Assert.Equal(
            [AppInitScene.Name, AppConfigsScene.Name, AppLoadingScene.Name],
            order.Take(3)
        );
        // The unload is asked for a frame after the loading scene arrived and lands a frame later.
        Assert.True(firstGoneFrame - loadingInFrame >= 2, $"{loadingInFrame} -> {firstGoneFrame}");
    }
}
