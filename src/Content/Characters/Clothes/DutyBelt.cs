using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// What hangs on a policeman's duty belt, laid on the finished belt as flat-fronted blocks: a steel
/// buckle at the front, a pouch either side of it and the holster on his right hip with the
/// pistol's grip standing out of it. Carved into the field, each was a cell or two proud of the
/// belt and melted into one black band; built here they keep their square fronts and the shade
/// round their edges, which is how a belt of kit reads from down the street.
/// </summary>
internal static class DutyBelt
{
    // Buckle and the strap through it, two pouches, the holster and the grip over it.
    private const int Blocks = 6;

    // Polished by the hands that fasten it: the alpha carries its shine.
    private static readonly Rgba Steel = Rgba.Hex("#8A8E94") with { A = 180 };

    // Worn leather a step off the black belt, so the kit stands out of it by value as well as
    // by its edges; the grip is black polymer, darker again.
    private static readonly Rgba Leather = Rgba.Hex("#222020") with { A = 40 };
    private static readonly Rgba Grip = Rgba.Hex("#121214") with { A = 90 };

    public static int Triangles(BodyKind kind) =>
        Belt(kind) is null ? 0 : Blocks * FrontPlate.Triangles(4);

    private static Garment? Belt(BodyKind kind) =>
        kind.DeadWearing(g => g is { Kind: GarmentKind.Belt, Duty: true });

    public static void Lay(Trimmings trimmings, BodyKind kind, BodyRig rig, MeshData mesh)
    {
        if (Belt(kind) is not { } strap)
            return;
        var height = kind.Build.Height;
        var girth = kind.Build.Girth;
        // Each block round its middle across the front, at unit height; y up from the belt's
        // middle, where it is cut round the trunk.
        var belt = rig.HeadOf(Hips).Y + 0.08f * height;
        void Block(float x, float y, float halfWidth, float halfHeight, float proud, Rgba face)
        {
            var middle = new Vector2(x * height, belt + y * height);
            var (w, h) = (halfWidth * height, halfHeight * height);
            FrontPlate.Lay(
                trimmings,
                mesh,
                [
                    middle + new Vector2(-w, h),
                    middle + new Vector2(w, h),
                    middle + new Vector2(w, -h),
                    middle + new Vector2(-w, -h),
                ],
                proud * height,
                face
            );
        }
        // A frame of steel round the strap's end, or it read as a blank pale tile.
        Block(0f, 0f, 0.028f, 0.02f, 0.006f, Steel);
        Block(0.004f, 0f, 0.017f, 0.009f, 0.009f, strap.Colour with { A = 30 });
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Block(side * 0.065f * girth, -0.012f, 0.024f, 0.034f, 0.016f, Leather);
        // Hung below the belt down the thigh's front corner, where a drawing hand finds it, the
        // grip over its mouth no higher than the belt: any higher, it stood through the vest.
        var holster = 0.125f * girth;
        Block(holster, -0.09f, 0.03f, 0.065f, 0.024f, Leather);
        Block(holster - 0.004f, -0.005f, 0.02f, 0.022f, 0.03f, Grip);
    }
}
