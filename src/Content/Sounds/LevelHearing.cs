using _project.Player.Actor;
using Cordon.Engine.Audio;
using Cordon.Engine.Injection;

namespace Cordon.Content.Sounds;

/// <summary>
/// How far the player hears, by the kind of level he plays. A sniper looks down from his post on
/// dead 40 to 80 m off, past the 45 m a voice carries in the street: they sat under the music and
/// he barely heard the one he shot. There he hears the street as near as his scope shows it, so
/// the one in his sight groans and cries as a zombie across a street does.
/// </summary>
public sealed class LevelHearing(ILevelsSegmentsController levels, AudioSystem audio)
    : IInitializable,
        IDisposable
{
    public const float SniperRange = 2.5f;

    public void Initialize() => levels.LevelLoaded += OnLevelLoaded;

    public void Dispose()
    {
        levels.LevelLoaded -= OnLevelLoaded;
        audio.HearingRange = 1f;
    }

    private void OnLevelLoaded(ILevelConfig level) =>
        audio.HearingRange = level.LevelType == ELevelType.Sniper ? SniperRange : 1f;
}
