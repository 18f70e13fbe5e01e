using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// An accessory as its own rigid model in the space of the bone it rides, fitted to the body it is
/// worn on: one mesh for the kind, shared by every clone that wears it.
/// </summary>
public sealed class AccessoryModel
{
    private readonly Lazy<Task<MeshData>> mesh;

    public AccessoryModel(Accessory accessory, BodyRig rig, Shape body, ModelCache? cache = null)
    {
        Accessory = accessory;
        Bone = BoneOf(accessory.Kind);
        Name = "accessory-" + accessory.Kind.ToString().ToLowerInvariant();
        // Fitting it probes the body's field: worth a worker's time, not the caller's.
        mesh = new(() =>
            Task.Run(() => new GeneratedModel(RecipeOf(accessory, rig, body), cache).Mesh)
        );
    }

    public Accessory Accessory { get; }

    public int Bone { get; }

    public string Name { get; }

    public Task<MeshData> Mesh => mesh.Value;

    public static int BoneOf(AccessoryKind kind) =>
        kind switch
        {
            AccessoryKind.Glasses or AccessoryKind.Cap or AccessoryKind.Headphones => Head,
            AccessoryKind.Watch => LeftForearm,
            _ => Chest,
        };

    private ModelRecipe RecipeOf(Accessory accessory, BodyRig rig, Shape body)
    {
        var height = rig.Build.Height;
        var shape = AccessoryShapes.Of(accessory, new BodyFit(rig, body));
        return new ModelRecipe
        {
            Name = Name,
            Shape = shape.Move(-rig.HeadOf(Bone)),
            // Three cells across the thinnest thing of each: a frame, a cord, a band, a strap.
            CellSize =
                accessory.Kind switch
                {
                    AccessoryKind.Backpack => 0.006f,
                    AccessoryKind.Cap => 0.005f,
                    AccessoryKind.Headphones => 0.0045f,
                    AccessoryKind.Stethoscope => 0.0035f,
                    _ => 0.003f,
                } * height,
            TargetTriangles = accessory.Kind switch
            {
                // A pack is a rounded box and its straps, worn on the back, seen mostly from afar.
                AccessoryKind.Watch or AccessoryKind.Badge or AccessoryKind.Backpack => 180,
                AccessoryKind.Stethoscope or AccessoryKind.Headphones => 360,
                _ => 280,
            },
        };
    }
}
