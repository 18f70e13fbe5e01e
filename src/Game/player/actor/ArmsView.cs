using _project.Weapons.Current;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;

namespace _project.Player.Actor;

/// <summary>The arms model: its animator and the point the gun model hangs from.</summary>
public sealed class ArmsView : Component
{
    public Animator? Animator { get; init; }

    public required WeaponMountPoint WeaponMountPoint { get; init; }
}
