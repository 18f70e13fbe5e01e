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
/// limbs share a pool, and one mesh, made once.
/// </summary>
public sealed class LimbTemplates
{
    private readonly Dictionary<string, Template> byPart = [];

    public LimbTemplates(BodyModel model, IReadOnlyList<PartPiece> pieces)
    {
        var materials = BodyFigure.MaterialsFor(model.Kind);
        foreach (var piece in pieces)
        {
            var volume = model.HitVolumes.First(v => v.Part == piece.Part.Name);
            var origin = model.Rig.HeadOf(volume.Bone);
            var mesh = Rigid(piece.Piece, origin).ToMesh($"{model.Kind.Name}-{piece.Part.Name}");
            var mass = MassOf(model, volume.Bone);
            var name = $"Limb {model.Kind.Name} {piece.Part.Name}";
            byPart[piece.Part.Name] = new Template(
                name,
                () => Build(name, mesh, materials, volume, mass)
            );
        }
    }

    public Template? For(string part) => byPart.GetValueOrDefault(part);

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
            }
        );
        root.Add(new MeshRenderer { SharedMesh = mesh, Materials = materials });
        ZombieParts.AddHitShape(root, volume, root.Layer);
        root.Add(new DedidiSeparatedPart());
        return root;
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
