using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Weapons.Current;

/// <summary>
/// Where the arms hold a gun: the gun's model hangs below this object, and a gun whose animation
/// uses constraints follows <see cref="MountPoint"/>.
/// </summary>
public sealed class WeaponMountPoint : Component
{
    public required Transform MountPoint { get; init; }
}
