using System.Numerics;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Objects;

/// <summary>
/// A recipe for an object tree: a function that builds it. Each instance runs the function again;
/// meshes, clips and data assets that it refers to are shared between instances.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>
    /// Builds a new instance. <paramref name="beforeCreate"/> sees the whole tree placed and parented
    /// but not yet alive: injection happens there, before any creation or enable callback.
    /// </summary>
    public SceneObject Instantiate(
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        Action<SceneObject>? beforeCreate = null
    ) => Instantiate(parent, beforeCreate, (position, rotation));

    /// <summary>An instance at the template's own local placement under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(
        Transform? parent = null,
        Action<SceneObject>? beforeCreate = null
    ) => Instantiate(parent, beforeCreate, null);

    private SceneObject Instantiate(
        Transform? parent,
        Action<SceneObject>? beforeCreate,
        (Vector3 Position, Quaternion Rotation)? placement
    )
    {
        var lifecycle = Runtime.Current.Lifecycle;
        SceneObject root;
        lifecycle.BeginConstruction();
        try
        {
            root = build();
        }
        finally
        {
            lifecycle.EndConstruction();
        }
        root.Template = this;
        if (parent is not null)
            root.Transform.SetParent(parent, worldPositionStays: false);
        if (placement is { } place)
            root.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        beforeCreate?.Invoke(root);
        lifecycle.Materialize(root);
        return root;
    }

    public override string ToString() => Name;
}
