/*
 * Drives a headless host from start to disposal and checks what a test run relies on: reset
 * statics, a fixed clock, seeded draws, bounded runs and an orderly quit. Scene objects join the
 * running host without being handed to it, so each test starts its host before making them.
 * Disposal is under test too, since that is when unexpected errors are thrown and a throw-away
 * data folder is removed.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// Reads 0 after a test has set it to 5 only if the host's start ran ResetShots.
    /// </summary>
    private static int shotsFired;

    [ResetOnHostStart]
    private static void ResetShots() => shotsFired = 0;

    private static HeadlessHost Start(ulong seed = 1, bool failOnErrors = true) =>
        new(
            new HeadlessHostOptions
            {
                Seed = seed,
                Assemblies = [typeof(HeadlessHostTests).Assembly],
                FailOnUnexpectedErrors = failOnErrors,
            }
        );

    private sealed class Thrower : Component, IUpdate
    {
        public void OnUpdate() => throw new InvalidOperationException("jammed");
    }

    [Fact]
    public void A_host_start_resets_marked_statics_and_steps_a_fixed_sixtieth_a_frame()
    {
        shotsFired = 5;
        using var host = Start();
        Assert.Equal(0, shotsFired);

        host.RunFrames(60);
        Assert.Equal(60, host.FrameCount);
        // Sixty frames of 1/60 s make one second, on the game clock and on the UTC clock alike.
        Assert.Equal(1.0, host.Runtime.Time.TimeSinceStart, 5);
        Assert.Equal(
            new DateTime(2026, 1, 1, 12, 0, 1, DateTimeKind.Utc),
            host.Runtime.Time.UtcNow
        );
        Assert.True(Directory.Exists(host.DataFolder));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        int[] Draws(ulong seed)
        {
            using var host = Start(seed);
            // The spread draws all eight numbers before the host is disposed; a lazy sequence
            // would draw them afterwards.
            return [.. Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000))];
        }

        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }

    [Fact]
    public void Run_until_stops_when_the_condition_holds_or_the_frames_run_out()
    {
        using var host = Start();
        Assert.True(host.RunUntil(() => host.FrameCount >= 10, maxFrames: 100));
        Assert.Equal(10, host.FrameCount);
        Assert.False(host.RunUntil(() => false, maxFrames: 5));
        // The frame count carries on between calls: 10 from the first run and 5 from the second.
        Assert.Equal(15, host.FrameCount);
    }

    [Fact]
    public void An_unexpected_logged_error_fails_the_run_and_an_expected_one_does_not()
    {
        // Not a using, because Dispose is the call expected to throw. The component's exception
        // does not escape RunFrames; it is logged and comes up here.
        var host = Start();
        new SceneObject("gun").Add(new Thrower());
        host.RunFrames(1);
        var failure = Assert.Throws<UnexpectedErrorException>(host.Dispose);
        Assert.Contains("jammed", failure.Errors[0]);

        using var tolerant = Start();
        // Set before the frames that log the error. This host is disposed at the end of the test,
        // which would throw if the error still counted as unexpected.
        tolerant.Logged.Expect("jammed");
        new SceneObject("gun").Add(new Thrower());
        tolerant.RunFrames(2);
        Assert.Empty(tolerant.Logged.Unexpected);
    }

    [Fact]
    public void A_throw_away_data_folder_is_deleted_at_the_end_and_a_given_one_is_kept()
    {
        string folder;
        using (var host = Start())
        {
            // The path is kept because the host is gone by the time it is checked, and the file
            // makes the deletion cope with a folder that is not empty.
            folder = host.DataFolder;
            File.WriteAllText(Path.Combine(folder, "prefs.json"), "{}");
        }
        Assert.False(Directory.Exists(folder));

        var given = Directory.CreateTempSubdirectory("cordon-test-").FullName;
        try
        {
            using (new HeadlessHost(new HeadlessHostOptions { DataFolder = given })) { }
            Assert.True(Directory.Exists(given));
        }
        finally
        {
            Directory.Delete(given, recursive: true);
        }
    }

    private sealed class QuitButton(List<string> events) : Component, IUpdate, IApplicationListener
    {
        public void OnUpdate()
        {
            events.Add($"update {Time.FrameCount}");
            Runtime.Quit();
        }

        public void OnApplicationQuit() => events.Add("quit");
    }

    [Fact]
    public void A_quit_asked_for_in_a_frame_shuts_the_game_down_at_its_end()
    {
        using var host = Start();
        var events = new List<string>();
        new SceneObject("menu").Add(new QuitButton(events));
        // Ten frames are asked for, but the quit in the first ends the run there.
        host.RunFrames(10);

        Assert.Equal(["update 1", "quit"], events);
        Assert.False(host.IsRunning);
        Assert.Equal(1, host.FrameCount);
        Assert.False(host.RunUntil(() => false, maxFrames: 10));
    }
}
