namespace _project.Player.Shooting;

/// <summary>Makes the level's gun and says when a new one is held.</summary>
public interface IPlayerGunsController
{
    event Action<IWeapon>? GunChanged;

    IWeapon? CurrentGun { get; }

    /// <summary>The gun arrives later, through <see cref="GunChanged"/>.</summary>
    void LoadAndCreateCurrentGun();
}
