using _project.Loading;
using Cordon.Content.Startup;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Lifecycle;

namespace Cordon.Content.Scenes;

/// <summary>Shows the loading screen while the main scene loads behind it, then unloads itself.</summary>
public static class AppLoadingScene
{
    public const string Name = "AppLoading";

    public static LoadingConfig Config { get; } = new() { SceneToLoad = SceneIndices.Main };

    public static SceneDefinition Definition { get; } = new(Name, SceneIndices.AppLoading, Build);

    private static void Build(Scene scene)
    {
        var view = LoadingScreen.Build();
        new SceneObject("SceneContext").Add(
            new SceneContext
            {
                ParentScene = AppConfigsScene.Name,
                // The intro before the launcher: its controller is ready when the launcher starts it.
                Installers =
                [
                    new SceneMonoInstaller(),
                    Intro.Intro.Installer(),
                    Intro.Intro.FlowInstaller(),
                    new LoadingMonoInstaller(view, Config),
                    new ContentWarmUpStarter.Installer(),
                ],
            }
        );
    }
}
