using _project.Levels.Segments;
using Cordon.Engine.Injection;

namespace Cordon.Content.Scenes.Main;

/// <summary>The main scene's level loading: the segments controller and its loaders.</summary>
public static class Segments
{
    public static LevelsLoadersInstaller.Config Loaders { get; } =
        new() { ViewsParentGroup = "Level" };

    public static void Add(SceneContext context) =>
        context.AddInstallers([new LevelsSegmentsInstaller(Loaders)]);
}
