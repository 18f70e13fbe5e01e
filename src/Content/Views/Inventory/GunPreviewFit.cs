using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Views;

/// <summary>
/// How the armoury looks at its turning gun, and the scale that keeps each gun whole in that view:
/// long guns are held to one length, but a pistol with a tall sight brought to that length would
/// stand out of the box at the top and bottom as its muzzle turns toward the camera.
/// </summary>
public static class GunPreviewFit
{
    /// <summary>
    /// Where the camera stands from the turntable's middle, a little above it, and far back on a
    /// narrow lens: the nearer it stood, the more a muzzle turned toward it would swell, and the
    /// smaller every gun would have to be to stay in the box.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0, 0.23f, -2.5f);

    /// <summary>The camera's upright field of view, in degrees.</summary>
    public const float FieldOfView = 21f;

    /// <summary>The preview's box on the armoury screen, in screen units.</summary>
    public static readonly Vector2 Box = new(1000, 420);

    /// <summary>The share of the view a gun may reach toward each edge, so it never grazes one.</summary>
    public const float Reach = 0.9f;

    private const int Turns = 72;

    /// <summary>
    /// The largest scale, up to <paramref name="longest"/> over the gun's length, at which every
    /// corner of <paramref name="bounds"/>, centred and turned about the upright axis at any angle,
    /// stays inside the view.
    /// </summary>
    public static float Scale(Bounds bounds, float longest)
    {
        var half = (bounds.Max - bounds.Min) / 2f;
        var largest = longest / MathF.Max(half.Z * 2f, 0.05f);
        if (Fits(half, largest))
            return largest;
        float low = 0f,
            high = largest;
        for (var i = 0; i < 24; i++)
        {
            var middle = (low + high) / 2f;
            if (Fits(half, middle))
                low = middle;
            else
                high = middle;
        }
        return low;
    }

    private static bool Fits(Vector3 half, float scale)
    {
        var forward = Vector3.Normalize(-CameraOffset);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var upright = MathF.Tan(FieldOfView * MathF.PI / 360f) * Reach;
        var across = upright * Box.X / Box.Y;
        for (var turn = 0; turn < Turns; turn++)
        {
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.Tau / Turns);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? -half.X : half.X,
                    (corner & 2) == 0 ? -half.Y : half.Y,
                    (corner & 4) == 0 ? -half.Z : half.Z
                );
                var seen = Vector3.Transform(local * scale, spin) - CameraOffset;
                var depth = Vector3.Dot(seen, forward);
                if (depth <= 0.05f)
                    return false;
                if (MathF.Abs(Vector3.Dot(seen, right)) > across * depth)
                    return false;
                if (MathF.Abs(Vector3.Dot(seen, up)) > upright * depth)
                    return false;
            }
        }
        return true;
    }
}
