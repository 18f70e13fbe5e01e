using System.Numerics;

namespace Tarvik.Extensions;

/// <summary>Rotation arithmetic for carrying a rotation along a path.</summary>
public static class QuaternionExtensions
{
    /// <summary>The rotation that carries <paramref name="from"/> to <paramref name="to"/>, applied on the left.</summary>
    public static Quaternion Diff(this Quaternion to, Quaternion from) =>
        Quaternion.Multiply(to, Quaternion.Inverse(from));

    /// <summary><paramref name="diff"/> applied on the left of <paramref name="start"/>.</summary>
    public static Quaternion Add(this Quaternion start, Quaternion diff) =>
        Quaternion.Multiply(diff, start);
}
