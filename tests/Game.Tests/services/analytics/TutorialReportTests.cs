/*
 * Runs two tutorials through TutorialSystem and TutorialStepSystem and compares the reports that
 * reach a recording back end. The container joins the analytics handlers from the installer to the
 * tutorial systems, and the test then starts, advances and stops tutorials by hand. Each sent
 * event is flattened to a line of id, step and action, so the order of the reports is checked
 * along with their content.
 */
using _project.Analytics;
using Cordon.Engine.Injection;
using Tarvibase.Analytics;
using Tarvibase.Tutorials;
using static Tarvibase.Tutorials.TutorialConfig;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class TutorialReportTests
{
    /// <summary>
    /// A step's end trigger carries the step's own id, but this test fires no trigger and moves on
    /// through ProceedNextStep.
    /// </summary>
    private static TutorialConfig Lesson(string id, params string[] steps) =>
        new()
        {
            Id = id,
            TutorialSteps =
            [
                .. steps.Select(s => new TutorialStep { Id = s, EndTrigger = new("UI_NODE", s) }),
            ],
        };

    [Fact]
    public void A_finished_and_a_stopped_tutorial_report_their_starts_steps_and_ends_though_bound_after_the_handlers()
    {
        using var services = new ServicesHost();
        var firebase = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
        // The instance is discarded because building it is enough to connect the recorder.
        _ = new Analytic([firebase]);
        firebase.Starter.Report(true);
        var container = new Container();
        new GameAdditionalAnalyticsInstaller().Install(container);
        container
            .Bind<TutorialsConfigs>()
            .FromInstance(
                new TutorialsConfigs { Configs = [Lesson("lesson", "a", "b"), Lesson("hint", "x")] }
            );
        // The systems are bound after the installer has run, which is the order that the handlers
        // have to cope with.
        container.Bind<TutorialSystem>().AsSingle().NonLazy();
        container.Bind<TutorialStepSystem>().AsSingle().NonLazy();
        container.Initialize();
        var tutorials = container.Resolve<TutorialSystem>();
        var steps = container.Resolve<TutorialStepSystem>();

        tutorials.TryStart("lesson");
        // The lesson has two steps: this call finishes a and starts b, the next finishes b and the
        // tutorial with it.
        steps.ProceedNextStep(steps.GetCurrentStep());
        steps.ProceedNextStep(steps.GetCurrentStep());
        tutorials.TryStart("hint");
        // Stopping while x is still current reports both the step and the tutorial as finished,
        // just as a normal end does.
        tutorials.StopTutorial();

        var reports = firebase
            .SentData.Select(records =>
            {
                var data = new Dictionary<string, object>();
                foreach (var record in records)
                    record.GetData(data);
                // Tutorial-level events have no step, and the null formats as nothing, hence the
                // two spaces in "lesson  tutorial_start".
                return $"{data["id"]} {data.GetValueOrDefault("step")} {data["action"]}";
            })
            .ToList();
        Assert.Equal(
            [
                "lesson  tutorial_start",
                "lesson a step_start",
                "lesson a step_finish",
                "lesson b step_start",
                "lesson b step_finish",
                "lesson  tutorial_finish",
                "hint  tutorial_start",
                "hint x step_start",
                "hint x step_finish",
                "hint  tutorial_finish",
            ],
            reports
        );
        Assert.All(firebase.Sent, name => Assert.Equal("tutorial+data", name));
    }
}
