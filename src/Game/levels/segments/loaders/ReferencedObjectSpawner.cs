using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Tarvik.Assets;

namespace _project.Levels.Segments;

/// <summary>
/// On a root of a segment scene: brings a template into the scene beside itself, so a scene can
/// share a piece of scenery or the segment itself with other levels.
/// </summary>
public sealed class ReferencedObjectSpawner : Component
{
    private SceneObject? _instance;

    public required AssetReference<Template> TemplateReference { get; init; }

    public SceneObject? Instance => _instance;

    /// <summary>Calls back also when the template fails, with no object, so a scene build is never held up.</summary>
    public void LoadAndInstance(Action<SceneObject?> callback) =>
        AssetReferenceLoader.InstanceAsync(
            TemplateReference,
            Transform,
            instance =>
            {
                if (instance is not null)
                    instance.Transform.SetParent(Transform.Parent, worldPositionStays: true);
                _instance = instance;
                callback(instance);
            }
        );

    public void ReleaseAndUnload()
    {
        if (_instance is null)
            return;
        AssetReferenceLoader.TryReleaseInstance(_instance);
        _instance = null;
    }
}
