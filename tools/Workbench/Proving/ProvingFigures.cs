using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Workbench.Proving;

/// <summary>
/// The proving ground's mannequins: one crossing the street by the path the grid finds round a
/// crate, one idling in the shade with its eyes glowing, and one fallen as a ragdoll, at rest by
/// the time the picture is taken.
/// </summary>
public static class ProvingFigures
{
    public const int ObstacleLayer = 9;

    public static void Add(Runtime runtime)
    {
        runtime.Layers.Name(ObstacleLayer, "Obstacles");
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 10);
        ground.Add(new BoxCollider { Size = new Vector3(16, 1, 40) });

        var crate = new SceneObject("Crate") { Layer = ObstacleLayer };
        crate.Transform.Position = new Vector3(0.4f, 0.5f, 9.6f);
        crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        crate.Add(new BoxCollider { Size = Vector3.One });
        var box = new MeshBuilder();
        box.AddBox(Vector3.Zero, Vector3.One, Color.FromHex("#6E5236"));
        crate.Add(
            new MeshRenderer
            {
                SharedMesh = box.Build("Crate"),
                Material = new Material("Crate") { Shading = Shading.Lit },
            }
        );

        var finder = new SceneObject("Path finder").Add(
            new PathFinder
            {
                Settings = new GridGraphSettings
                {
                    Center = new Vector3(0, 0, 7),
                    NodeSize = 0.35f,
                    Width = 30,
                    Depth = 44,
                    ObstacleLayers = LayerMask.Of(ObstacleLayer),
                    CollisionDiameter = 0.9f,
                },
            }
        );
        finder.Scan();

        var pools = ObjectPools.Of(runtime);
        var walker = pools.Spawn(
            MannequinFigure.Template,
            new Vector3(2.6f, 0, 10f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2)
        )!;
        var walking = walker.Add(new MannequinWalker());
        new SceneObject("Walker's path").Add(
            new PathLine
            {
                Finder = finder,
                Walker = walking,
                Goal = new Vector3(-3f, 0, 8.8f),
            }
        );

        // Idle by the wall in the shade, facing the eye, so its glowing eyes are seen in the dark.
        pools.Spawn(
            MannequinFigure.Template,
            new Vector3(-4.6f, 0, 2.8f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.92f)
        );

        var fallen = pools.Spawn(
            MannequinFigure.Template,
            new Vector3(2.3f, 0, 4.2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -2.2f)
        )!;
        var body = fallen.GetComponent<MannequinBody>()!;
        body.Fall();
        // Thrown back a little by the chest, so it lies sprawled rather than folded on its heels.
        var chest = body.Bone(MannequinSkeleton.Chest).Owner.GetComponent<Rigidbody>()!;
        chest.AddForce(fallen.Transform.Forward * -2.5f, ForceMode.VelocityChange);
    }
}
