using Cordon.Engine.Injection;
using Tarvik.Assets;

namespace Cordon.Content.Scenes.Main;

/// <summary>What lets go of an unloaded level's leftovers.</summary>
public static class Memory
{
    public static void Add(SceneContext context) =>
        context.AddInstallers([new UnusedAssetsInstaller()]);
}
