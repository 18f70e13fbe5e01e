using _project.AppConfigs;
using _project.Startup;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvibase.Sheets;

namespace Cordon.Content.Scenes;

/// <summary>
/// Stays loaded for the whole run: the loading and main scenes take it as their parent, so they
/// share what it binds, and it says when the balance sheets are applied.
/// </summary>
public static class AppConfigsScene
{
    public const string Name = "AppConfigs";

    public static SceneDefinition Definition { get; } = new(Name, SceneIndices.AppConfigs, Build);

    // No gameplay sheet has a parser of its own yet; the service still waits for remote values.
    public static CsvSheetsParsingScriptableInstaller Sheets { get; } = new();

    private static void Build(Scene scene) =>
        new SceneObject("SceneContext").Add(
            new SceneContext
            {
                Installers =
                [
                    new CommonScenesInstaller(),
                    Sheets,
                    new AppConfigsSceneScriptableInstaller(),
                ],
            }
        );
}
