/*
 * Checks the intro from preparation to its watched mark: normal playback, a remote start time,
 * failed preparation, skipping, and two real starts of the game. The first tests use an
 * IntroStage, whose fake player moves only when told, and read the outcome from its recorded
 * events and prefs. The last one boots full hosts over a shared data folder through FlownOnStart,
 * so it also covers what is kept between runs.
 */
using Cordon.Content.Scenes;
using Cordon.Engine.Hosting;
using Cordon.Engine.Storage.Preferences;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;

namespace Cordon.Game.Tests.LevelRun.Intro;

public sealed class IntroTests
{
    [Fact]
    public void A_prepared_clip_plays_from_its_start_and_stays_watched_once_it_ends()
    {
        using var stage = new IntroStage();
        stage.Start();
        // Preparation is still open, so these frames show that the controller waits without
        // playing or announcing.
        stage.Host.RunFrames(3);
        Assert.False(stage.Player.IsPlaying);
        Assert.False(stage.Announced);

        stage.Player.FinishPreparing();
        stage.Host.RunFrames(1);
        Assert.True(stage.Player.IsPlaying);
        // The fake player's time begins at -1, so reading 0 proves that the controller set the
        // start position.
        Assert.Equal(0d, stage.Player.Time);
        Assert.True(stage.Announced);
        Assert.False(stage.Controller.IsFinished);

        stage.Player.PlayToEnd();
        stage.Host.RunFrames(2);
        Assert.True(stage.Controller.IsFinished);
        Assert.Equal(["ended True"], stage.Heard);
        Assert.True(stage.Prefs.IsCutSceneWatched());
        Assert.False(stage.Player.HasTargetTexture);
        Assert.False(stage.Controller.IsNeedToShowCutScene());
    }

    /// <summary>
    /// The fake clip is ten seconds long: 5 lies inside and is kept, 25 is cut to 10, and -3 is
    /// raised to 0. The clip is also ready before the start here, the reverse order of the test
    /// above.
    /// </summary>
    [Theory]
    [InlineData("5", 5d)]
    [InlineData("25", 10d)]
    [InlineData("-3", 0d)]
    public void The_remote_start_second_is_held_inside_the_clip(string start, double played)
    {
        using var stage = new IntroStage(
            new Dictionary<string, string> { ["feat_cutscene_start_from_second"] = start }
        );
        stage.Player.FinishPreparing();
        stage.Start();
        stage.Host.RunFrames(2);
        Assert.Equal(played, stage.Player.Time);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_preparation_is_a_video_error_that_finishes_the_intro_as_watched_unplayed(
        bool throws
    )
    {
        using var stage = new IntroStage();
        // The log line is announced to the host before the failure that writes it.
        stage.Host.Logged.Expect("CutSceneController OnVideoErrorReceived no decoder");
        // Failure arrives by two routes, an exception thrown out of Prepare or the player's error
        // event, and both must lead to the same result.
        if (throws)
        {
            stage.Player.FailOnPrepare = "no decoder";
            stage.Controller.PrepareVideo();
        }
        else
            stage.Player.Break("no decoder");
        Assert.True(stage.Controller.IsFinished);

        // Starting after the failure must neither play the clip nor end the intro again, so Heard
        // keeps its single "ended False".
        stage.Start();
        stage.Host.RunFrames(3);
        Assert.False(stage.Player.IsPlaying);
        Assert.False(stage.Announced);
        Assert.Equal(["ended False"], stage.Heard);
        Assert.True(stage.Prefs.IsCutSceneWatched());
        Assert.False(stage.Player.HasTargetTexture);
    }

    [Fact]
    public void Skip_stops_the_clip_once_and_counts_as_watched()
    {
        using var stage = new IntroStage();
        stage.Player.FinishPreparing();
        stage.Start();
        stage.Host.RunFrames(2);

        stage.View.SkipButton.Click();
        stage.Host.RunFrames(1);
        // The second click comes after the skip was handled; a repeated skip would add entries to
        // Heard.
        stage.View.SkipButton.Click();
        stage.Host.RunFrames(2);

        Assert.False(stage.Player.IsPlaying);
        Assert.Equal(["skipped", "ended True"], stage.Heard);
        Assert.True(stage.Controller.IsFinished);
        Assert.True(stage.Prefs.IsCutSceneWatched());
    }

    [Fact]
    public void A_fresh_profile_sees_the_intro_in_its_first_loading_and_never_again()
    {
        // Both starts share this folder, so what the first one saves is what the second one reads.
        // It is deleted even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("cordon-intro-").FullName;
        try
        {
            // One announcement carrying true is expected on the first start, and no announcement
            // at all on the second.
            Assert.Equal([true], FlownOnStart(folder));
            Assert.Empty(FlownOnStart(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>One start into the main scene, answering each announcement of the intro.</summary>
    private static List<bool> FlownOnStart(string folder)
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = folder,
                Assemblies = [typeof(_project.GameAssembly).Assembly, typeof(GameStart).Assembly],
            }
        );
        // The listener is in place before the game begins, so an early announcement is not missed.
        // A signal without a value is recorded as false.
        var announced = new List<bool>();
        UISignals.Of(host.Runtime).Sent += s =>
        {
            if (s.Is("loading", "cutscene"))
                announced.Add(s.Value ?? false);
        };
        GameStart.Begin(host.Runtime, new GameStartOptions { ConsentScreens = false });
        // Loading counts as over only when the main scene is active and the loading scene is gone;
        // either one alone could hold midway.
        Assert.True(
            host.RunUntilDone(() =>
                host.Runtime.Scenes.Active.Name == MainScene.Name
                && host.Runtime.Scenes.Find(AppLoadingScene.Name) is null
            )
        );
        // Watched from the first start on, so the loading view, not the intro's, was taken down.
        Assert.Equal(1, PreferenceStore.Of(host.Runtime).GetInt("cutscene_watched"));
        return announced;
    }
}
