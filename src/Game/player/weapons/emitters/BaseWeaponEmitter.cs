using _project.Weapons.Configs;

namespace _project.Weapons.Emitters;

/// <summary>The trigger logic of a gun: presses and releases in, shots out to the launcher.</summary>
public abstract class BaseWeaponEmitter : GunComponent
{
    public abstract event Action? EmitStarted;

    /// <summary>One fire period after each shot; the clip's automatic reload listens here.</summary>
    public abstract event Action? EmitEnded;

    /// <summary>A run of shots that ended by itself, not one that was stopped.</summary>
    public abstract event Action? ShootingEnded;

    public abstract bool CanShoot { get; }

    public abstract bool CanMakeShot { get; }

    public abstract bool IsShooting { get; }

    public abstract EWeaponEmitType EmitType { get; }

    /// <summary>Game time of the last shot.</summary>
    public float LastEmitTimestamp { get; protected set; }

    public abstract void TriggerDown();

    public abstract void TriggerUp(bool urgent);
}
