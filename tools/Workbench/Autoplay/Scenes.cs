using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Autoplay;

/// <summary>Every scene whose objects a player could see: the loaded ones and the one that outlives them.</summary>
public static class Scenes
{
    public static IEnumerable<Scene> Of(Runtime runtime) =>
        runtime.Scenes.Loaded.Append(runtime.Scenes.Persistent);
}
