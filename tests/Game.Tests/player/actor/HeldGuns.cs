/*
 * Answers the actor's request for a gun within the same call: the last gun is destroyed, a new one
 * is instantiated through the container at the arms' mount point, and GunChanged announces it. The
 * installer binds one instance under its own type and its interfaces, passing the template as an
 * explicit argument.
 */
using System.Numerics;
using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Weapons;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>Hands the actor one real gun, made from its template under the arms' gun root, each time it asks.</summary>
internal sealed class HeldGuns(Container container, ArmsActorView view, Template gun)
    : IPlayerGunsController
{
    public event Action<IWeapon>? GunChanged;

    public IWeapon? CurrentGun => Current;

    public Weapon? Current { get; private set; }

    public void LoadAndCreateCurrentGun()
    {
        if (Current != null)
            SceneObject.Destroy(Current.Owner);
        var made = container.InstantiateTemplate(gun, view.View.WeaponMountPoint.Transform);
        made.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        Current = made.GetComponent<Weapon>()!;
        // Raised after Current is set, so a listener reading CurrentGun gets this gun.
        GunChanged?.Invoke(Current);
    }

    public sealed class Installer(Template gun) : IInstaller
    {
        public void Install(Container container) =>
            container.BindInterfacesAndSelfTo<HeldGuns>().AsSingle().WithArguments(gun);
    }
}
