using Cordon.StandIns;

namespace Cordon.Content.Scenes;

/// <summary>How a host starts the game; the shipped game takes the defaults.</summary>
public sealed record GameStartOptions
{
    /// <summary>How the outside services behave; null reads services/settings.json.</summary>
    public StandInSettings? Settings { get; init; }

    /// <summary>
    /// False leaves the privacy window and the banner to answer by the settings, as a host with
    /// nobody in front of it needs.
    /// </summary>
    public bool ConsentScreens { get; init; } = true;

    /// <summary>
    /// False leaves simulated ads to answer by the settings. A host without consent screens has
    /// nobody in front of it, so its ads answer by the settings too.
    /// </summary>
    public bool AdScreens { get; init; } = true;

    /// False leaves the level run out of the main scene, for a host that drives a run of its own
    /// over a level of its own.
    /// </summary>
    public bool LevelRun { get; init; } = true;

    /// <summary>The development configuration: the developer panel is bound.</summary>
    public bool IsDevelopment { get; init; }

    /// <summary>
    /// A level every game type plays in place of the location's own, through the developer
    /// location switch; null plays the location as it is.
    /// </summary>
    public string? DevLevelId { get; init; }
}
