/*
 * Listens to the controller's three video events and turns them into tutorial steps, sent through
 * Track under one tutorial id. Initialize subscribes and Dispose unsubscribes, so reports go out
 * only between the two. The handlers keep no state of their own and rely on the controller, which
 * raises VideoEnded at most once.
 */
using _project.Analytics;
using Cordon.Engine.Injection;

namespace _project.Game.Intro;

/// <summary>Reports the intro's start, skip and end as the steps of a tutorial of its own.</summary>
public sealed class CutSceneAnalyticsHandler(CutSceneController controller)
    : IInitializable,
        IDisposable
{
    public static class AnalyticsKeys
    {
        public const string tutorial_id = "initial_cutscene";
        public const string tutorial_start = "tutorial_start";
        public const string tutorial_finish = "tutorial_finish";
        public const string step_start = "step_start";
        public const string step_1_cutscene_start = "step_1_cutscene_start";
        public const string step_optional_cutscene_skip = "step_optional_cutscene_skip";
        public const string step_2_cutscene_end = "step_2_cutscene_end";
    }

    public void Initialize()
    {
        controller.VideoStarted += OnVideoStarted;
        controller.VideoSkipped += OnVideoSkipped;
        controller.VideoEnded += OnVideoEnded;
    }

    public void Dispose()
    {
        controller.VideoStarted -= OnVideoStarted;
        controller.VideoSkipped -= OnVideoSkipped;
        controller.VideoEnded -= OnVideoEnded;
    }

    private static void OnVideoStarted()
    {
        // A null step marks a report on the tutorial as a whole, sent here before its first step.
        Track(null, AnalyticsKeys.tutorial_start);
        Track(AnalyticsKeys.step_1_cutscene_start, AnalyticsKeys.step_start);
    }

    /// <summary>
    /// The controller follows a skip with a successful end unless the video had already stopped, so
    /// a skipped intro also reports step_2_cutscene_end and tutorial_finish.
    /// </summary>
    private static void OnVideoSkipped() =>
        Track(AnalyticsKeys.step_optional_cutscene_skip, AnalyticsKeys.step_start);

    // A broken clip is no finished tutorial.
    private static void OnVideoEnded(bool success)
    {
        if (!success)
            return;
        Track(AnalyticsKeys.step_2_cutscene_end, AnalyticsKeys.step_start);
        Track(null, AnalyticsKeys.tutorial_finish);
    }

    private static void Track(string? step, string action) =>
        TutorialAnalytics.TrackTutorialStep(AnalyticsKeys.tutorial_id, step, action);
}
