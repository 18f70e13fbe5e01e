using _project.Context;
using Cordon.Content.Services;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.StandIns;
using Tarvik.DevicePower;

namespace Cordon.Content.Scenes;

/// <summary>What every host does to start the game: the scene list, the project container, the first scene.</summary>
public static class GameStart
{
    /// <param name="settings">How the outside services behave; null reads services/settings.json.</param>
    /// <param name="consentScreens">
    /// False leaves the privacy window and the banner to answer by the settings, as a host with
    /// nobody in front of it needs.
    /// </param>
    public static void Begin(
        Runtime runtime,
        StandInSettings? settings = null,
        bool consentScreens = true
    )
    {
        runtime.Scenes.Register(AppInitScene.Definition);
        runtime.Scenes.Register(AppLoadingScene.Definition);
        runtime.Scenes.Register(AppConfigsScene.Definition);
        runtime.Scenes.Register(MainScene.Definition);
        ProjectContext.Create([
            consentScreens
                ? new StandInsInstaller(
                    settings,
                    new PrivacyWindowView(runtime),
                    new ConsentBannerView(runtime)
                )
                : new StandInsInstaller(settings),
            // Ahead of the project settings, which read the tier in their own initialize call.
            new DevicePowerDetectorMonoInstaller(ProjectServices.DevicePower),
            new ProjectMonoInstaller(
                ProjectSettings.Config,
                static () => DevicePowerDetector.DevicePower,
                ProjectServices.Modules()
            ),
        ]);
        runtime.Scenes.Open(SceneIndices.AppInit);
    }
}
