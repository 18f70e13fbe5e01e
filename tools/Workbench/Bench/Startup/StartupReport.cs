namespace Cordon.Workbench.Bench.Startup;

/// <summary>
/// One launch of the game in a window: how long from the process's start to the first screen a
/// tap would reach, and, for a player who has been here before, from the start button to play.
/// A figure the launch never reached is -1. The longest frames are those of the first screen that
/// takes input, while it stands before the tap, and of the way from the start button into play.
/// </summary>
public sealed record StartupReport(
    string Scene,
    string Profile,
    double FirstInputMs,
    string FirstInputButton,
    double StartToPlayMs,
    double LaunchToPlayMs,
    double LongestMenuFrameMs,
    double LongestStartFrameMs,
    double LoadAverage,
    double FirstInputBudgetMs,
    double StartToPlayBudgetMs,
    bool Passed
);
