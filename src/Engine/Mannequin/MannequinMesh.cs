/*
 * Assembles the skinned mesh from boxes and tubes placed in the root's space, at the rest
 * positions MannequinSkeleton works out. Box and Tube each add a piece and then Bind its new
 * vertices to one bone, so the vertex count must be read before the piece is added. Build closes
 * the body sub-mesh, adds the eyes after it, and derives the head's blend shape from the finished
 * vertices. MannequinFigure builds this once, shares it, and captures the bind pose while its
 * bones still stand at rest.
 */
using System.Numerics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;
using static Cordon.Engine.Mannequin.MannequinSkeleton;

namespace Cordon.Engine.Mannequin;

/// <summary>
/// The mannequin's body: a box or a tube a bone, each bound wholly to its bone, so a limb never
/// smears across a joint. Its first sub-mesh is the body, the second the eyes (for a glowing material). Its blend
/// shape swells the head.
/// </summary>
public static class MannequinMesh
{
    /// <summary>
    /// Follows from Build ending one sub-mesh before it adds the eyes; MannequinFigure lists its
    /// materials in the same order, skin then eyes.
    /// </summary>
    public const int EyesPart = 1;

    private static readonly Color Skin = Color.FromHex("#93A880");
    private static readonly Color Shirt = Color.FromHex("#6E6A58");
    private static readonly Color Trousers = Color.FromHex("#2E3A52");
    private static readonly Color Boots = Color.FromHex("#2A2420");

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        Box(b, Hips, new(0, 0, 0), new(0.32f, 0.18f, 0.2f), Trousers);
        Box(b, Spine, new(0, 0.1f, 0), new(0.28f, 0.2f, 0.17f), Shirt);
        Box(b, Chest, new(0, 0.12f, 0), new(0.4f, 0.26f, 0.22f), Shirt);
        // At 0.1 the neck is longer than the 0.08 up to the head bone, so its end sits inside the
        // head box and leaves no gap.
        Tube(b, Neck, 0.1f, 0.045f, Skin);
        Box(b, Head, new(0, 0.1f, 0), new(0.2f, 0.24f, 0.22f), Skin);
        Box(b, LeftShoulder, new(-0.06f, 0, 0), new(0.14f, 0.1f, 0.14f), Shirt);
        Box(b, RightShoulder, new(0.06f, 0, 0), new(0.14f, 0.1f, 0.14f), Shirt);
        foreach (
            var (upper, fore, hand) in new[]
            {
                (LeftUpperArm, LeftForearm, LeftHand),
                (RightUpperArm, RightForearm, RightHand),
            }
        )
        {
            Tube(b, upper, UpperArmLength, 0.05f, Shirt);
            Tube(b, fore, ForearmLength, 0.042f, Skin);
            Box(b, hand, new(0, -0.05f, 0), new(0.06f, 0.1f, 0.04f), Skin);
        }
        foreach (
            var (thigh, shin, foot) in new[]
            {
                (LeftThigh, LeftShin, LeftFoot),
                (RightThigh, RightShin, RightFoot),
            }
        )
        {
            Tube(b, thigh, ThighLength, 0.07f, Trousers);
            Tube(b, shin, ShinLength, 0.055f, Trousers);
            // The ankle rests at 0.95 - 0.05 - 0.42 - 0.42 = 0.06, and the box reaches 0.06 below
            // it, which puts the sole on the ground.
            Box(b, foot, new(0, -0.025f, 0.05f), new(0.1f, 0.07f, 0.22f), Boots);
        }
        b.EndSubMesh();
        // The head's front face is at z 0.11 and the eyes reach 0.117, so they stand just proud of
        // it and are not hidden.
        foreach (var side in new[] { -1f, 1f })
            Box(b, Head, new(side * 0.05f, 0.13f, 0.112f), new(0.045f, 0.025f, 0.01f), Color.White);
        var built = b.Build("Mannequin", skinned: true);

        // The swelling grows the head about its middle, so its corners stay shut.
        var swell = new Vector3[built.VertexCount];
        var middle = RestPosition(Head) + new Vector3(0, 0.1f, 0);
        for (var v = 0; v < built.VertexCount; v++)
        {
            // Each vertex has four bone slots, and the first is enough because a piece belongs to
            // one bone. The eyes are bound to the head too, so they move out with it; other
            // vertices keep a zero offset. A corner 0.12 above the middle rises by 0.042 at full
            // weight.
            if (built.BoneIndices![v * 4] == Head)
                swell[v] = (built.Positions[v] - middle) * 0.35f;
        }
        return new Mesh
        {
            Name = built.Name,
            Positions = built.Positions,
            Normals = built.Normals,
            Uvs = built.Uvs,
            Colors = built.Colors,
            Indices = built.Indices,
            SubMeshes = built.SubMeshes,
            BoneIndices = built.BoneIndices,
            BoneWeights = built.BoneWeights,
            Shape = new BlendShape("Swell", swell, new Vector3[built.VertexCount]),
        }.Validate();
    }

    private static void Box(MeshBuilder b, int bone, Vector3 offset, Vector3 size, Color color)
    {
        var first = b.VertexCount;
        b.AddBox(RestPosition(bone) + offset, size, color);
        Bind(b, first, bone);
    }

    /// <summary>
    /// The neck runs up from its bone and the limbs hang down from theirs; either way the lower end
    /// is passed first.
    /// </summary>
    private static void Tube(MeshBuilder b, int bone, float length, float radius, Color color)
    {
        var first = b.VertexCount;
        var top = RestPosition(bone);
        var down = bone == Neck ? Vector3.UnitY : -Vector3.UnitY;
        b.AddTube(
            down.Y > 0 ? top : top - new Vector3(0, length, 0),
            down.Y > 0 ? top + down * length : top,
            radius,
            10,
            2,
            color
        );
        Bind(b, first, bone);
    }

    /// <summary>
    /// Names the same bone twice with a blend of 0, for the vertices from first onward. The cast to
    /// byte holds only for bone indices up to 255.
    /// </summary>
    private static void Bind(MeshBuilder b, int first, int bone) =>
        b.Weigh(first, _ => ((byte)bone, (byte)bone, 0f));
}
