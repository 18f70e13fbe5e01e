/*
 * Follows a scene load through its stages: held before activation, activated but still waiting,
 * and finished. The loader takes one routine for each wait, and the first test steers both through
 * captured flags, running frames between the changes. The second test shows that a loader refuses
 * a new load while one is running.
 */
using System.Collections;
using _project.Loading;
using Cordon.Engine.Routines;

namespace Cordon.Game.Tests.Foundation.Loading;

public sealed class SmoothSceneLoaderTests
{
    private const int MainIndex = 3;

    [Fact]
    public void Progress_stays_at_most_0_6_while_held_is_two_thirds_once_activated_and_1_at_the_end()
    {
        using var host = GameHost.Start();
        GameHost.RegisterScene(host, "Main", MainIndex, loadFrames: 4);
        var loader = new SmoothSceneLoader(GameHost.ProjectRunner());
        var reported = new List<(float Progress, bool Activated)>();
        var released = false;
        var afterActivation = false;
        // Each value is stored with whether the scene existed at that moment, so reports from
        // before and after activation can be told apart at the end.
        loader.ProgressChanged += p =>
            reported.Add((p, host.Runtime.Scenes.Find("Main") is not null));
        // No scene here has index -1, so this value means that Loaded was not raised.
        var loaded = -1;
        loader.Loaded += index => loaded = index;

        loader.LoadScene(MainIndex, Until(() => released), Until(() => afterActivation));
        // Twenty frames are far more than the 4 the scene needs, so only the first wait can be
        // holding it.
        host.RunFrames(20);

        Assert.Null(host.Runtime.Scenes.Find("Main"));
        Assert.All(reported, r => Assert.InRange(r.Progress, 0f, 0.6f));
        // The range check would also pass on an empty list; this one demands real progress.
        Assert.True(reported.Max(r => r.Progress) > 0.3f);

        released = true;
        host.RunFrames(5);
        Assert.Equal(2f / 3f, loader.Progress);
        Assert.Equal("Main", host.Runtime.Scenes.Active.Name);
        Assert.Equal(-1, loaded);

        afterActivation = true;
        host.RunFrames(2);
        Assert.Equal(1f, loader.Progress);
        Assert.Equal(MainIndex, loaded);
        Assert.Equal(1f, reported[^1].Progress);
        Assert.True(reported.Where(r => r.Activated).All(r => r.Progress >= 2f / 3f));
    }

    [Fact]
    public void A_second_load_while_one_runs_is_refused_and_the_first_goes_on()
    {
        using var host = GameHost.Start();
        GameHost.RegisterScene(host, "Main", MainIndex);
        GameHost.RegisterScene(host, "Other", 4);
        var loader = new SmoothSceneLoader(GameHost.ProjectRunner());
        var loaded = new List<int>();
        loader.Loaded += loaded.Add;
        host.Logged.Expect("Other scene already in loading progress");

        loader.LoadScene(MainIndex, Nothing(), Nothing());
        // No frame has run since the first call, so that load is still under way although its
        // waits end at once.
        loader.LoadScene(4, Nothing(), Nothing());
        host.RunFrames(15);

        Assert.Equal([MainIndex], loaded);
        Assert.Null(host.Runtime.Scenes.Find("Other"));
        Assert.Contains(
            host.Logged.Entries,
            e =>
                e.Message
                == "[_project.Loading.SmoothSceneLoader] Other scene already in loading progress"
        );
    }

    /// <summary>
    /// The condition is evaluated while the routine waits, not when it is created, so changing a
    /// captured flag later lets it go on.
    /// </summary>
    private static IEnumerator Until(Func<bool> condition)
    {
        yield return new WaitUntil(condition);
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
