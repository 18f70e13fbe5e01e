namespace _project.Game;

/// <summary>The pre-level check that the current gun is strong enough.</summary>
public interface IWeaponPowerFlow
{
    /// <summary>Its popup's request to play after all.</summary>
    event Action? StartGameRequested;

    /// <summary>True when a popup now shows instead of the run starting.</summary>
    bool TryShowWeaponNotReadyPopup();
}
