using Transform = Cordon.Engine.Objects.Transform;

namespace Vantor;

public static class Extensions
{
    /// <summary>Puts the transform at its parent's origin, unturned and at unit scale.</summary>
    public static void ResetLocal(this Transform transform, bool detach)
    {
        if (detach)
            transform.SetParent(null);
        transform.SetLocalPositionAndRotation(default, System.Numerics.Quaternion.Identity);
        transform.LocalScale = System.Numerics.Vector3.One;
    }
}
