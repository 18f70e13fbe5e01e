using _project.Game;
using Tarvibase.Sounds;

namespace _project.Sounds;

/// <summary>The sounds the run's finisher plays at a win and at a loss.</summary>
public sealed class GameSoundsController(SFXManager sfx) : IGameSoundsController
{
    public void PlayWinSound() => sfx.TryPlaySound(UISoundsConfig.UIEventType.Win);

    public void PlayLoseSound() => sfx.TryPlaySound(UISoundsConfig.UIEventType.Lose);

    public void PlaySound(UISoundsConfig.UIEventType eventType) => sfx.TryPlaySound(eventType);
}
