using System.Numerics;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace Tarvik.Inspector;

/// <summary>
/// A reference to an object template that carries a <typeparamref name="T"/> component; its
/// operations answer with that component of the new instance, in a later frame.
/// </summary>
public sealed class ComponentReference<T>(string guid)
    where T : Component
{
    public AssetReference<Template> Reference { get; } = new(guid);

    public Task<T?> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent) =>
        Instantiate(parent, root => root.Transform.SetPositionAndRotation(position, rotation));

    public Task<T?> InstantiateAsync(Transform? parent, bool instantiateInWorldSpace)
    {
        if (!instantiateInWorldSpace || parent is null)
            return Instantiate(parent, null);
        // The template's own placement read as world placement, then kept under the parent.
        return Instantiate(
            null,
            root => root.Transform.SetParent(parent, worldPositionStays: true)
        );
    }

    public Task<Template?> LoadAssetAsync()
    {
        var done = new TaskCompletionSource<Template?>();
        AssetCatalogue.Current.Load(Reference, template => done.TrySetResult(template));
        return done.Task;
    }

    public static bool ValidateAsset(object? obj) =>
        obj is SceneObject sceneObject
        && sceneObject.IsAlive()
        && sceneObject.GetComponent<T>() is not null;

    /// <summary>Editing tools look assets up by path; the game has none to look up.</summary>
    public static bool ValidateAsset(string path) => false;

    public static void ReleaseInstance(Task<T?> operation)
    {
        if (
            operation.IsCompletedSuccessfully
            && operation.Result is { } component
            && component.IsAttached
        )
            AssetCatalogue.Current.TryReleaseInstance(component.Owner);
    }

    private Task<T?> Instantiate(Transform? parent, Action<SceneObject>? place)
    {
        var done = new TaskCompletionSource<T?>();
        AssetCatalogue.Current.InstantiateAsync(
            Reference,
            parent,
            instance => done.TrySetResult(instance.IsAlive() ? instance.GetComponent<T>() : null),
            place
        );
        return done.Task;
    }
}
