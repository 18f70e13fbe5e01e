using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Foundation;

/// <summary>A headless host for the foundation's services, with a project runner that outlives scenes.</summary>
internal static class GameHost
{
    public static HeadlessHost Start() =>
        new(new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] });

    public static ProjectRoutinesRunner ProjectRunner()
    {
        var obj = new SceneObject("ProjectRoutinesRunner");
        obj.KeepAcrossScenes();
        return obj.Add(new ProjectRoutinesRunner());
    }

    /// <summary>An empty scene of the list that takes <paramref name="loadFrames"/> frames to load.</summary>
    public static void RegisterScene(
        HeadlessHost host,
        string name,
        int index,
        int loadFrames = 3
    ) =>
        host.Runtime.Scenes.Register(
            new SceneDefinition(name, index, _ => new SceneObject(name + "Root"))
            {
                LoadFrames = loadFrames,
            }
        );
}
