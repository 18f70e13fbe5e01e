namespace _project.Economy.Rent;

/// <summary>How often and from when a stronger gun is offered for one level.</summary>
public interface IWeaponsRentConfig
{
    bool IsEnabled { get; }

    int StartShowAfterLevel { get; }

    /// <summary>Considered starts between two offers; 0 offers at every weak start.</summary>
    int ShowEveryNLevel { get; }

    int WeaponsPoolSize { get; }

    /// <summary>The upgrade level the rented gun plays at.</summary>
    int WeaponPowerLevel { get; }
}
