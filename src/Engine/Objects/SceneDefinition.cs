namespace Cordon.Engine.Objects;

/// <summary>
/// A scene of the scene list. <see cref="Build"/> makes the scene's root objects when it activates;
/// every object made meanwhile, also from the callbacks it sets off, belongs to that scene.
/// </summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build)
{
    /// <summary>Frames the load takes before the scene can activate; a heavy scene takes more.</summary>
    public int LoadFrames { get; init; } = 1;
}
