/*
 * Sketches the motions shared across gun classes: Equip and Idle key rig.Gun, Hip and Aimed key
 * HeldGun.AimPath, and each hands back an unbuilt ClipSketch whose Build turns the keys into
 * curves.
 */
using System.Numerics;

namespace Cordon.Content.Guns;

/// <summary>The gun coming up into view, the breathing at rest, and the aim layer's two poses.</summary>
internal static class CommonClips
{
    public static ClipSketch Equip(ViewModelRig rig)
    {
        // The 0.38 keys go slightly past rest (0.006 up, pitch from 38 to -3 degrees), so the gun
        // overshoots before settling at 0.6.
        var clip = new ClipSketch("Equip", 0.6f)
            .Move(
                rig.Gun,
                Vector3.Zero,
                (0f, new(0.03f, -0.24f, -0.06f)),
                (0.38f, new(0, 0.006f, 0.004f)),
                (0.6f, Vector3.Zero)
            )
            .Turn(
                rig.Gun,
                Vector3.Zero,
                (0f, new(38f, 12f, 22f)),
                (0.38f, new(-3f, -0.5f, -1.5f)),
                (0.6f, Vector3.Zero)
            )
            .Sound(0.05f, GunVoice.Equip);
        return clip;
    }

    /// <summary>
    /// First and last keys match and end slopes are zero, so the loop wraps without a jump.
    /// Position turns back at 1.5 but pitch at 1.1, which keeps the sway from moving in step.
    /// </summary>
    public static ClipSketch Idle(ViewModelRig rig) =>
        new ClipSketch("Idle", 3.2f, loop: true)
            .Move(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (1.5f, new(0, -0.0016f, 0.0005f)),
                (3.2f, Vector3.Zero)
            )
            .Turn(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (1.1f, new(0.35f, 0.15f, 0)),
                (2.2f, new(0.1f, -0.1f, 0.2f)),
                (3.2f, Vector3.Zero)
            );

    /// <summary>
    /// Keys the same two channels as Aimed. A single key gives a constant curve, so the length does
    /// not shape the pose.
    /// </summary>
    public static ClipSketch Hip() =>
        new ClipSketch("Hip", 1f, loop: true)
            .Move(HeldGun.AimPath, Vector3.Zero, (0f, Vector3.Zero))
            .Turn(HeldGun.AimPath, Vector3.Zero, (0f, Vector3.Zero));

    public static ClipSketch Aimed(ViewModelRig rig)
    {
        var offset = ViewModelPose.AimOffset(rig.Shapes);
        var turn = ViewModelRig.Signed(Engine.Maths.Rotation.ToEuler(offset.Rotation));
        return new ClipSketch("Aimed", 1f, loop: true)
            .Move(HeldGun.AimPath, Vector3.Zero, (0f, offset.Position))
            .Turn(HeldGun.AimPath, Vector3.Zero, (0f, turn));
    }
}
