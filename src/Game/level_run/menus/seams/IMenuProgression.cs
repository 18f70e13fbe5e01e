using _project.Player.HealthRules;

namespace _project.Game.Menus;

/// <summary>The player's progression as the menu shows it: tabs unlock and onboarding hides.</summary>
public interface IMenuProgression : IProgressionLevels
{
    bool IsInitialized { get; }

    event Action? Initialized;

    event Action<int>? ProgressionLevelNumberChanged;

    bool IsCurrentLevelOnboarding();
}
