namespace _project.Player.Shooting;

/// <summary>What the player's controls work on the held gun: its trigger, clip and emitter.</summary>
public interface IWeapon
{
    /// <summary>Raised by the clip.</summary>
    event Action? ReloadingStarted;

    /// <summary>Raised by the clip.</summary>
    event Action? ReloadingEnded;

    /// <summary>Raised by the emitter when a shooting run ends.</summary>
    event Action? ShootingEnded;

    /// <summary>False between guns, while the gun's object is switched off.</summary>
    bool IsActiveInHierarchy { get; }

    bool IsReloading { get; }

    /// <summary>The emitter's answer: clip not empty, no blocking reload, no shot running.</summary>
    bool CanShoot { get; }

    void StartShooting();

    void EndShooting(bool urgent);

    /// <summary>The clip decides whether a reload starts.</summary>
    void Reload();
}
