/*
 * Gives pooled shadow views their shared position and rotation writes and ties EnableShadow and
 * DisableShadow to the component being enabled and disabled. Subclasses supply scale, visibility
 * and opacity.
 */
using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Game.Shadows;

/// <summary>A pooled shadow: it writes its pose only when it moved, so a still crowd costs nothing.</summary>
public abstract class BaseShadowView : Component, IShadowView
{
    public Transform View => Transform;

    public void SetPosition(Vector3 position)
    {
        // The limit is a squared distance: 1e-10 means a move of 0.00001 units.
        if (Vector3.DistanceSquared(View.Position, position) >= 1e-10f)
            View.Position = position;
    }

    public void SetRotation(Quaternion rotation)
    {
        // A dot product near 1 means nearly equal rotations; 0.999999 skips turns below about 0.16
        // degrees.
        if (Quaternion.Dot(View.Rotation, rotation) <= 0.999999f)
            View.Rotation = rotation;
    }

    public abstract void ChangeVisible(bool isVisible);

    public abstract void ChangeOpacity(
        float opacity,
        float delay,
        float duration,
        Action? callback
    );

    public abstract void SetLocalScale(Vector3 scale);

    protected abstract void EnableShadow();

    protected abstract void DisableShadow();

    protected override void OnEnable() => EnableShadow();

    protected override void OnDisable() => DisableShadow();
}
