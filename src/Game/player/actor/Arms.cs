using Cordon.Engine.Animation;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Actor;

/// <summary>The arms as the gun's animation sees them, read through to the view.</summary>
public sealed class Arms(ArmsView view)
{
    public Animator? Animator => view.Animator;

    public Transform WeaponMountPoint => view.WeaponMountPoint;
}
