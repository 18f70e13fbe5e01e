using _project.Context;
using Cordon.Content.Services;
using Cordon.Content.Startup;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.StandIns;
using Tarvik.DevicePower;

namespace Cordon.Content.Scenes;

/// <summary>What every host does to start the game: the scene list, the project container, the first scene.</summary>
public static class GameStart
{
    public static void Begin(Runtime runtime, GameStartOptions? options = null)
    {
        options ??= new GameStartOptions();
        // First, so the code a fight calls is compiled by the time a player can start one.
        CodeWarmUp.Start();
        // Young collections in the frames that have time for them, not in a blast's.
        QuietCollections.Of(runtime);
        var settings = options.Settings;
        runtime.Scenes.Register(AppInitScene.Definition);
        runtime.Scenes.Register(AppLoadingScene.Definition);
        runtime.Scenes.Register(AppConfigsScene.Definition);
        runtime.Scenes.Register(MainScene.For(options));
        ProjectContext.Create([
            options.ConsentScreens
                ? new StandInsInstaller(
                    settings,
                    new PrivacyWindowView(runtime),
                    new ConsentBannerView(runtime),
                    options.AdScreens ? new SimulatedAdView(runtime) : null,
                    options.AdScreens ? new PurchaseSheetView(runtime) : null
                )
                : new StandInsInstaller(settings),
            // Ahead of the project settings, which read the tier in their own initialize call.
            new DevicePowerDetectorMonoInstaller(ProjectServices.DevicePower),
            new ProjectMonoInstaller(
                ProjectSettings.Config,
                projectModules: ProjectServices.Modules(options.IsDevelopment)
            )
            {
                VibrationsConfig = ProjectServices.Vibrations,
            },
        ]);
        runtime.Scenes.Open(SceneIndices.AppInit);
    }
}
