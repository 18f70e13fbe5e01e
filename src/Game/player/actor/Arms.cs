using _project.Weapons.Current;
using Cordon.Engine.Animation;

namespace _project.Player.Actor;

/// <summary>The arms as the gun's animation sees them, read through to the view.</summary>
public sealed class Arms(ArmsView view)
{
    public Animator? Animator => view.Animator;

    public WeaponMountPoint WeaponMountPoint => view.WeaponMountPoint;
}
