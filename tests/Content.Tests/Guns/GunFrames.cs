using System.Numerics;
using Cordon.Content.Guns;

namespace Cordon.Content.Tests.Guns;

internal static class GunFrames
{
    /// <summary>Where `point` lies in `frame`'s own axes, as the hand or gun placed by it sees it.</summary>
    public static Vector3 Into(this GunFrame frame, Vector3 point) =>
        Vector3.Transform(point - frame.Position, Quaternion.Inverse(frame.Rotation));
}
