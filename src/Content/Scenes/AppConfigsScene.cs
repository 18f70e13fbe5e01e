using _project.Startup;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Cordon.Content.Scenes;

/// <summary>
/// Stays loaded for the whole run: the loading and main scenes take it as their parent, so they
/// share what it binds.
/// </summary>
public static class AppConfigsScene
{
    public const string Name = "AppConfigs";

    public static SceneDefinition Definition { get; } = new(Name, SceneIndices.AppConfigs, Build);

    private static void Build(Scene scene) =>
        new SceneObject("SceneContext").Add(
            new SceneContext { Installers = [new CommonScenesInstaller()] }
        );
}
