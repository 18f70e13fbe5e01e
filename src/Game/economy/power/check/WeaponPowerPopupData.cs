namespace _project.Economy.Power;

/// <param name="IsPlayAnywayActive">The play-anyway button may be pressed.</param>
/// <param name="IsPlayAnywayEnabled">The play-anyway buttons are shown at all.</param>
/// <param name="CanClose">The ready popup shows its close button.</param>
public readonly record struct WeaponPowerPopupData(
    int CurrentPower,
    int RequiredPower,
    bool IsPlayAnywayActive,
    bool IsPlayAnywayEnabled,
    bool CanClose
);
