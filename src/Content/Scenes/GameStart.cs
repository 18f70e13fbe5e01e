using _project.Context;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvik.DevicePower;

namespace Cordon.Content.Scenes;

/// <summary>What every host does to start the game: the scene list, the project container, the first scene.</summary>
public static class GameStart
{
    public static void Begin(Runtime runtime)
    {
        runtime.Scenes.Register(AppInitScene.Definition);
        runtime.Scenes.Register(AppLoadingScene.Definition);
        runtime.Scenes.Register(AppConfigsScene.Definition);
        runtime.Scenes.Register(MainScene.Definition);
        // No tier detection is wired yet: NONE matches no quality entry, so the engine's own stay.
        ProjectContext.Create([
            new ProjectMonoInstaller(ProjectSettings.Config, static () => EDevicePower.NONE, []),
        ]);
        runtime.Scenes.Open(SceneIndices.AppInit);
    }
}
