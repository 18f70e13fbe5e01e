using System.Numerics;
using _project.Enemies.Dismember;
using Cordon.Content.Modelling;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using EngineMaterial = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Content.Characters;

/// <summary>
/// The limb each part of a kind tears off as: its piece made rigid in the space of the bone its
/// part sits on, with one body and the part's own hit shape. One template a part, so each part's
/// limbs share a pool, and one mesh, shared by the part's limbs while any of them stands: a kind
/// that no level meets any more keeps none of its limbs' meshes, and its next limb makes them
/// again from the kind's pieces.
/// </summary>
public sealed class LimbTemplates
{
    private readonly Dictionary<string, Template> byPart = [];

    public LimbTemplates(BodyModel model, IReadOnlyList<PartPiece> pieces)
    {
        var materials = BodyFigure.MaterialsFor(model.Kind);
        Meshes = MeshesOf(model, pieces);
        foreach (var piece in pieces)
        {
            var volume = model.HitVolumes.First(v => v.Part == piece.Part.Name);
            var mesh = Meshes[piece.Part.Name];
            var mass = MassOf(model, volume.Bone);
            var name = $"Limb {model.Kind.Name} {piece.Part.Name}";
            byPart[piece.Part.Name] = new Template(
                name,
                () => Build(name, mesh(), materials, volume, mass)
            );
        }
    }

    /// <summary>Each part's limb mesh, by part; the templates' limbs are drawn in these.</summary>
    public IReadOnlyDictionary<string, Func<Mesh>> Meshes { get; }

    public Template? For(string part) => byPart.GetValueOrDefault(part);

    /// <summary>
    /// Each part's limb mesh made from other pieces of the same rig, such as another look's, for a
    /// limb of the template to be drawn in instead. Nothing is made until a limb asks.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Mesh>> MeshesOf(
        BodyModel model,
        IReadOnlyList<PartPiece> pieces
    )
    {
        var meshes = new Dictionary<string, Func<Mesh>>();
        foreach (var piece in pieces)
        {
            var volume = model.HitVolumes.First(v => v.Part == piece.Part.Name);
            var origin = model.Rig.HeadOf(volume.Bone);
            var mesh = new LimbMesh(piece.Piece, origin, $"{model.Kind.Name}-{piece.Part.Name}");
            meshes[piece.Part.Name] = mesh.Get;
        }
        return meshes;
    }

    private static SceneObject Build(
        string name,
        Mesh mesh,
        EngineMaterial?[] materials,
        HitVolume volume,
        float mass
    )
    {
        var root = new SceneObject(name);
        root.Add(
            new Rigidbody
            {
                Mass = mass,
                IsKinematic = true,
                Drag = 0.1f,
                AngularDrag = 1.5f,
                // Torn off, a limb is dead flesh: it falls through the other dead, not onto them.
                CollisionGroup = DeadBodies.GroupOf(root.Runtime),
            }
        );
        root.Add(new MeshRenderer { SharedMesh = mesh, Materials = materials });
        ZombieParts.AddHitShape(root, volume, root.Layer);
        root.Add(new DedidiSeparatedPart());
        return root;
    }

    /// <summary>
    /// A part's rigid mesh, held weakly: the limbs that draw it keep it, and once the last is gone
    /// the next is given one made afresh from the piece, equal to the one before.
    /// </summary>
    private sealed class LimbMesh(MeshData piece, Vector3 origin, string name)
    {
        private readonly WeakReference<Mesh?> made = new(null);

        public Mesh Get()
        {
            lock (made)
            {
                if (made.TryGetTarget(out var mesh) && mesh is not null)
                    return mesh;
                mesh = Rigid(piece, origin).ToMesh(name);
                made.SetTarget(mesh);
                return mesh;
            }
        }
    }

    /// <summary>The piece at rest, moved so the part's bone head is its origin; bones rest unrotated.</summary>
    private static MeshData Rigid(MeshData piece, Vector3 origin) =>
        piece with
        {
            Positions = [.. piece.Positions.Select(p => p - origin)],
            Skin = null,
        };

    private static float MassOf(BodyModel model, int bone)
    {
        foreach (var body in model.Ragdoll)
        {
            if (body.Bone == bone)
                return body.Mass;
        }
        return 0.8f;
    }
}
