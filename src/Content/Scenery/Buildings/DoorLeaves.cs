using System.Numerics;
using _project.Damage;
using _project.Levels.Segments;
using _project.Pools;
using Cordon.Content.Sounds;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Scenery;

/// <summary>
/// The leaves hung in a block's shop doors: painted panels with a dark pane, shut until what
/// waits behind one flings it open. They move, so they are lit per pixel rather than baked.
/// </summary>
public static class DoorLeaves
{
    private static readonly Dictionary<string, (Mesh Mesh, Material Material)> Made = [];
    private static readonly Lock Gate = new();

    [Engine.Hosting.ResetOnHostStart]
    public static void Reset()
    {
        lock (Gate)
            Made.Clear();
    }

    /// <summary>
    /// Hangs a shut leaf in each of the block's doors, on a hinge that the wave behind it flings
    /// open when <paramref name="opening"/>; else it only shows, as the look of a block ahead.
    /// </summary>
    public static void Hang(BlockPlan plan, Transform parent, bool opening)
    {
        var doors = ShopDoors.Of(plan);
        if (doors.Count == 0)
            return;
        var (mesh, material) = Of(plan.Place);
        var root = new SceneObject("Doors", parent);
        foreach (var door in doors)
        {
            var hinge = new SceneObject("Door", root.Transform);
            hinge.Transform.LocalPosition = door.Hinge;
            hinge.Transform.LocalRotation = Rotation.LookRotation(door.Shut);
            if (opening)
                hinge.Add(
                    new BurstDoor
                    {
                        Shut = door.Shut,
                        Out = door.Out,
                        SoundName = WorldSoundLibrary.DoorBurst,
                        Solid = Solid(hinge),
                    }
                );
            new SceneObject("Leaf", hinge.Transform).Add(
                new MeshRenderer { SharedMesh = mesh, Materials = [material] }
            );
        }
    }

    /// <summary>
    /// The shut leaf as wood that takes a shot, on the hinge so its holes swing open with it. It
    /// stands with the walls' solids, on their layer, and has nothing that lamps would light.
    /// </summary>
    private static BoxCollider Solid(SceneObject hinge)
    {
        var solid = new SceneObject("Wood", hinge.Transform)
        {
            Layer = SegmentBlock.SceneryLayerIndex,
        };
        solid.Transform.LocalPosition = new Vector3(
            0f,
            ShopDoors.Height / 2f,
            ShopDoors.Width / 2f
        );
        // As thick as the panels stand proud on both faces, so a shot at one does not sink in.
        var collider = new BoxCollider
        {
            Size = new Vector3(ShopDoors.Thickness + 0.05f, ShopDoors.Height, ShopDoors.Width),
        };
        solid.Add(collider);
        solid.Add(new SurfaceTag { Kind = SurfaceKind.Wood });
        solid.Add(new SurfaceDamageable { HitEffectConfig = SurfaceHits.Wood });
        solid.Add(new ParentForPooledObjects());
        return collider;
    }

    private static (Mesh, Material) Of(Place place)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(place.Name, out var made))
                return made;
            Made[place.Name] = made = (
                Leaf(place.Palette),
                new Material("Door") { Shading = Shading.Lit }
            );
            return made;
        }
    }

    // Along +z from the hinge, up from the sill, its thickness across x: the hinge object's look
    // turns it.
    private static Mesh Leaf(Palette palette)
    {
        const float W = ShopDoors.Width - 0.03f;
        const float H = ShopDoors.Height - 0.03f;
        const float T = ShopDoors.Thickness;
        var paint = palette.Accents[0].ToColor() * 0.45f;
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, H / 2f, W / 2f), new Vector3(T, H, W), paint);
        // A kick plate and two raised panels below the pane, proud of both faces.
        foreach (var face in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = face * (T / 2f + 0.012f);
            builder.AddBox(
                new Vector3(x, 0.55f, W / 2f),
                new Vector3(0.025f, 0.7f, W - 0.3f),
                paint * 0.8f
            );
            builder.AddBox(
                new Vector3(x, 0.12f, W / 2f),
                new Vector3(0.025f, 0.2f, W - 0.08f),
                palette.Metal.ToColor() * 0.9f
            );
            builder.AddBox(
                new Vector3(x, 1.6f, W / 2f),
                new Vector3(0.02f, 0.9f, W - 0.36f),
                new Color(0.04f, 0.05f, 0.06f)
            );
            builder.AddBox(
                new Vector3(face * (T / 2f + 0.04f), 1.05f, W - 0.12f),
                new Vector3(0.05f, 0.05f, 0.16f),
                palette.Metal.ToColor() * 1.6f
            );
        }
        return builder.Build("Door leaf");
    }
}
