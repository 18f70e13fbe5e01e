using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Scenery;

/// <summary>
/// A prop as objects: the whole under "Intact", the debris under "Damaged" (inactive, on kinematic
/// bodies until the game lets them loose), every piece with a collider that knows its surface.
/// </summary>
public static class PropTemplates
{
    private static readonly Dictionary<
        (string, PropKind),
        (PropModel Model, Material[] Materials)
    > Made = [];
    private static readonly Lock Gate = new();

    [Engine.Hosting.ResetOnHostStart]
    public static void Reset()
    {
        lock (Gate)
            Made.Clear();
    }

    public static Template Template(PropKind kind, PlaceLook look) =>
        new(kind.ToString(), () => Build(kind, look));

    public static SceneObject Build(PropKind kind, PlaceLook look)
    {
        var (model, materials) = Of(kind, look);
        var root = new SceneObject(kind.ToString());
        var intact = new SceneObject("Intact", root.Transform);
        Piece(intact, model.Whole, model.Surface, materials, kinematic: null);
        intact.Transform.LocalPosition = IntactOffset(model);
        var damaged = new SceneObject("Damaged", root.Transform);
        damaged.Transform.LocalPosition = intact.Transform.LocalPosition;
        foreach (var piece in model.Debris)
        {
            var part = new SceneObject("Piece", damaged.Transform);
            part.Transform.LocalPosition = piece.Offset;
            Piece(
                part,
                piece,
                model.Surface,
                model.Kind == PropKind.Glass ? [materials[^1]] : materials,
                kinematic: true
            );
        }
        damaged.SetActive(false);
        return root;
    }

    /// <summary>Where the whole stands above the prop's foot; the debris starts from the same place.</summary>
    public static Vector3 IntactOffset(PropModel model) =>
        model.Whole.Offset
        + Vector3.UnitY * (model.Kind == PropKind.Glass ? 0f : model.Whole.Size.Y / 2);

    /// <summary>Gives an object one piece's mesh, collider and surface, on a body when <paramref name="kinematic"/> is set.</summary>
    public static void Piece(
        SceneObject obj,
        PropPiece piece,
        SurfaceKind surface,
        Material[] materials,
        bool? kinematic
    )
    {
        obj.Add(
            new MeshRenderer
            {
                SharedMesh = piece.Mesh,
                FarMesh = piece.Far,
                FarFrom = PropPiece.FarFrom,
                Materials = [.. materials],
            }
        );
        obj.Add(new BoxCollider { Size = piece.Size });
        obj.Add(new SurfaceTag { Kind = surface });
        if (kinematic is { } held)
            obj.Add(new Rigidbody { Mass = 2f, IsKinematic = held });
    }

    /// <summary>The prop's meshes and materials for a place, made once and shared by every copy.</summary>
    public static (PropModel Model, Material[] Materials) Of(PropKind kind, PlaceLook look) =>
        Of(kind, look.Place);

    public static (PropModel Model, Material[] Materials) Of(PropKind kind, Place place)
    {
        lock (Gate)
        {
            if (Made.TryGetValue((place.Name, kind), out var made))
                return made;
            var model = PropModels.Make(kind, place.Palette);
            Material[] materials =
                kind == PropKind.Glass
                    ?
                    [
                        new Material("Pane frame") { Shading = Shading.Lit },
                        new Material("Pane")
                        {
                            Shading = Shading.Lit,
                            Blend = Blend.Transparent,
                            DoubleSided = true,
                            Opacity = 0.35f,
                        },
                    ]
                    :
                    [
                        new Material(kind.ToString())
                        {
                            Shading = Shading.Lit,
                            DoubleSided = kind != PropKind.Crate,
                        },
                    ];
            Made[(place.Name, kind)] = made = (model, materials);
            return made;
        }
    }
}
