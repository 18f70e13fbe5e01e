using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>Where the finished body's front lies, for what is laid on a shirt: a tie, a collar, a placket.</summary>
internal static class ShirtFront
{
    /// <summary>
    /// Where the body is first met at (x, y), felt straight in from in front, the corner nearest
    /// there and the paint there as it is drawn.
    /// </summary>
    public static (Vector3 At, int Corner, Vector3 Paint)? At(MeshData mesh, float x, float y) =>
        Finish.Hit(mesh, new Vector3(x, y, 1f), -Vector3.UnitZ) is { } hit
            ? (hit.At, hit.Corner, hit.Paint)
            : null;
}
