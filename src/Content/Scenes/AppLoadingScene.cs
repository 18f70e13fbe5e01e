using _project.Loading;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Lifecycle;

namespace Cordon.Content.Scenes;

/// <summary>Loads the main scene behind the loading screen, then unloads itself.</summary>
public static class AppLoadingScene
{
    public const string Name = "AppLoading";

    public static LoadingConfig Config { get; } = new() { SceneToLoad = SceneIndices.Main };

    public static SceneDefinition Definition { get; } = new(Name, SceneIndices.AppLoading, Build);

    private static void Build(Scene scene) =>
        new SceneObject("SceneContext").Add(
            new SceneContext
            {
                ParentScene = AppConfigsScene.Name,
                Installers = [new SceneMonoInstaller(), new LoadingMonoInstaller(null, Config)],
            }
        );
}
