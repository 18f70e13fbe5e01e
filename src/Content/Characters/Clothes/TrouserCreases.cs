using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// The pressed crease down the front of each leg of a uniform's trousers, laid on the finished
/// trousers as a low ridge from the thigh to above the shoe: its two faces turn either way to the
/// light, so one side lights and the other falls away, where a leg of smooth dark cloth read as a
/// tube.
/// </summary>
internal static class TrouserCreases
{
    // Stations down the leg, as far from the hip to the ankle: bending with it at the knee.
    private static readonly float[] Stations = [0.12f, 0.3f, 0.48f, 0.62f, 0.76f, 0.9f];

    private const float Half = 0.009f;
    private const float Ridge = 0.004f;
    private const float Sunk = 0.002f;

    public static int Triangles(BodyKind kind) =>
        Trousers(kind) is null ? 0 : 2 * (Stations.Length - 1) * 2 * 2;

    private static Garment? Trousers(BodyKind kind) =>
        kind.DeadWearing(g => g is { Kind: GarmentKind.Trousers, Pressed: true });

    public static void Lay(Trimmings trimmings, BodyKind kind, BodyRig rig, MeshData mesh)
    {
        if (Trousers(kind) is not { } trousers)
            return;
        var height = kind.Build.Height;
        var tint = trousers.Tint;
        foreach (var leg in (ReadOnlySpan<int>)[0, 3])
        {
            var hip = rig.HeadOf(LeftThigh + leg);
            var knee = rig.HeadOf(LeftShin + leg);
            var ankle = rig.HeadOf(LeftFoot + leg);
            var thigh = Vector3.Distance(hip, knee);
            var length = thigh + Vector3.Distance(knee, ankle);
            Vector3 Down(float station)
            {
                var along = station * length;
                return along < thigh
                    ? Vector3.Lerp(hip, knee, along / thigh)
                    : Vector3.Lerp(knee, ankle, (along - thigh) / (length - thigh));
            }
            // None where the leg is bare: a look cuts the trousers off below the knee, and a rip
            // opens the cloth over it.
            (Vector3 At, Vector3 Paint, float Matte)? Cloth(float station)
            {
                var at = Down(station);
                return ShirtFront.At(mesh, at.X, at.Y) is { } hit && mesh.Uvs[hit.Corner] == tint
                    ? (hit.At, hit.Paint, mesh.Colours[hit.Corner].A / 255f)
                    : null;
            }
            var rows = new (Vector3 Left, Vector3 Middle, Vector3 Right, Rgba Ridge, Rgba Foot)?[
                Stations.Length
            ];
            for (var i = 0; i < Stations.Length; i++)
            {
                if (Cloth(Stations[i]) is not ({ } on, var paint, var matte))
                    continue;
                var across = Vector3.UnitX * Half * height;
                var back = -Vector3.UnitZ * Sunk * height;
                rows[i] = (
                    on - across + back,
                    on + Vector3.UnitZ * Ridge * height,
                    on + across + back,
                    // The cloth's own paint there, its grime, blood and shade, and as matte as the
                    // cloth: the bare dye a shade up, with no alpha, lit as oiled steel, and its
                    // sheen ran as a thin pale blue line down each leg. The ridge barely lighter
                    // and less matte, as a pressed edge is worn shiny.
                    Rgba.FromLinear(paint * 1.06f, 0.85f * matte),
                    Rgba.FromLinear(paint * 0.94f, matte)
                );
            }
            for (var i = 0; i + 1 < rows.Length; i++)
            {
                // Broken over a rip between two stations too: laid across it, the ridge ran as a
                // pale stripe through the wound.
                if (
                    rows[i] is not { } a
                    || rows[i + 1] is not { } b
                    || Cloth((Stations[i] + Stations[i + 1]) / 2f) is null
                )
                    continue;
                var inside = (a.Middle + b.Middle) * 0.5f - Vector3.UnitZ * 0.05f * height;
                (Vector3, Rgba, Bind) Corner(Vector3 p, Rgba colour) =>
                    (p, colour, Bind.Nearest(mesh, p));
                trimmings.Panel(
                    inside,
                    tint,
                    [
                        Corner(a.Left, a.Foot),
                        Corner(a.Middle, a.Ridge),
                        Corner(b.Middle, b.Ridge),
                        Corner(b.Left, b.Foot),
                    ]
                );
                trimmings.Panel(
                    inside,
                    tint,
                    [
                        Corner(a.Middle, a.Ridge),
                        Corner(a.Right, a.Foot),
                        Corner(b.Right, b.Foot),
                        Corner(b.Middle, b.Ridge),
                    ]
                );
            }
        }
    }
}
