/*
 * Lets a shadow be placed, scaled, shown and faded without tying the caller to its rendering.
 */
using System.Numerics;

namespace _project.Game.Shadows;

public interface IShadowView
{
    void SetLocalScale(Vector3 scale);

    void SetPosition(Vector3 position);

    void SetRotation(Quaternion rotation);

    void ChangeVisible(bool isVisible);

    void ChangeOpacity(float opacity, float delay, float duration, Action? callback);
}
