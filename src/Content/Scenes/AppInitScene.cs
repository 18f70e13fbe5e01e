/*
 * Puts two objects in the opening scene: a context with its installer, and a controller told by
 * index which loading and configs scenes to use. GameStart registers the definition, then opens it
 * by index.
 */
using _project.Startup;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Lifecycle;

namespace Cordon.Content.Scenes;

/// <summary>The scene the game opens in: it only sets the start-up road going.</summary>
public static class AppInitScene
{
    public const string Name = "AppInit";

    public static SceneDefinition Definition { get; } = new(Name, SceneIndices.AppInit, Build);

    private static void Build(Scene scene)
    {
        new SceneObject("SceneContext").Add(
            new SceneContext { Installers = [new SceneMonoInstaller()] }
        );
        // Both indices name scenes that GameStart registers before it opens this one.
        new SceneObject("AppInitController").Add(
            new AppInitController
            {
                AppLoadingSceneIndex = SceneIndices.AppLoading,
                AppConfigsSceneIndex = SceneIndices.AppConfigs,
            }
        );
    }
}
