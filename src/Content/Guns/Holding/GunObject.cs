using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Guns;

/// <summary>
/// Builds a gun's objects from its meshes: the body, each moving part at its pivot (named as the
/// part, so clips find it), the visible rounds in their slots, and empty points for the muzzle,
/// the casing port, the magazine socket and the sight line.
/// </summary>
public static class GunObject
{
    public const string Muzzle = "Muzzle";
    public const string CasingEjection = "CasingEjection";
    public const string MagazineSocket = "MagazineSocket";
    public const string SightRear = "SightRear";
    public const string SightFront = "SightFront";

    /// <summary>Shared engine meshes, one per built gun, so every clone draws the same buffers.</summary>
    public sealed record Meshes(
        GunMeshes Source,
        Mesh Body,
        IReadOnlyDictionary<string, Mesh> Parts,
        Mesh? Round,
        Mesh? Spent
    )
    {
        public static Meshes From(GunMeshes source)
        {
            var name = source.Shapes.Design.Id.ToString();
            return new(
                source,
                source.Body.ToMesh($"{name} body"),
                source.Parts.ToDictionary(
                    part => part.Key,
                    part => part.Value.ToMesh($"{name} {part.Key}")
                ),
                source.Round?.ToMesh($"{name} round"),
                source.SpentRound?.ToMesh($"{name} spent round")
            );
        }
    }

    public static SceneObject Create(Meshes meshes, Transform? parent = null, int layer = 0)
    {
        var shapes = meshes.Source.Shapes;
        var gun = new SceneObject("Gun", parent) { Layer = layer };
        Draw(gun, meshes.Body, meshes.Source.Body);
        var placed = new Dictionary<string, Transform> { [""] = gun.Transform };
        // Parts in order, so a part that rides on another finds it already made.
        foreach (var part in shapes.Parts)
        {
            var on = placed[part.Parent];
            var obj = new SceneObject(part.Name, on) { Layer = layer };
            obj.Transform.LocalPosition = part.Pivot - Pivot(shapes, part.Parent);
            Draw(obj, meshes.Parts[part.Name], meshes.Source.Parts[part.Name]);
            placed[part.Name] = obj.Transform;
        }
        for (var i = 0; i < shapes.Rounds.Count; i++)
        {
            var slot = shapes.Rounds[i];
            var holder = new SceneObject($"Round{i}", placed[slot.Parent]) { Layer = layer };
            holder.Transform.LocalPosition = slot.Base - Pivot(shapes, slot.Parent);
            var loaded = new SceneObject("Loaded", holder.Transform) { Layer = layer };
            Draw(loaded, meshes.Round!, meshes.Source.Round!);
            var spent = new SceneObject("Spent", holder.Transform) { Layer = layer };
            Draw(spent, meshes.Spent!, meshes.Source.SpentRound!);
            spent.SetActive(false);
        }
        var points = shapes.Points;
        Point(gun, Muzzle, points.Muzzle, layer);
        Point(gun, CasingEjection, points.CasingEjection, layer);
        Point(gun, MagazineSocket, points.MagazineSocket, layer);
        Point(gun, SightRear, points.SightRear, layer);
        Point(gun, SightFront, points.SightFront, layer);
        return gun;
    }

    /// <summary>Where a part's frame sits in the gun: its pivot, or the gun's origin for the gun itself.</summary>
    public static Vector3 Pivot(GunShapes shapes, string part) =>
        part.Length == 0 ? Vector3.Zero : shapes.Part(part)!.Pivot;

    private static void Draw(SceneObject obj, Mesh mesh, Modelling.MeshData source) =>
        obj.Add(new MeshRenderer { SharedMesh = mesh, Materials = GunMaterials.ForGun(source) });

    private static void Point(SceneObject gun, string name, Vector3 at, int layer)
    {
        var point = new SceneObject(name, gun.Transform) { Layer = layer };
        point.Transform.LocalPosition = at;
    }
}
