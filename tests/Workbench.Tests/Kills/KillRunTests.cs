using Cordon.Workbench.Kills;
using Cordon.Workbench.Tests.Autoplay;

namespace Cordon.Workbench.Tests.Kills;

[Collection(OneGameAtATime.Name)]
public sealed class KillRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kills-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_game_killed_at_random_moments_always_starts_again_with_a_state_that_was()
    {
        var output = new StringWriter();
        var run = new KillRun(_folder, 3, output) { MaxMillisecondsInPlay = 8000 };

        var passed = run.Run(kills: 2);

        Assert.True(passed, output.ToString());
        Assert.True(run.Kills >= 2, output.ToString());
    }

    // Killed before it could say what it loaded, the first game leaves the folder as it was: the
    // next start comes up with that state, which was.
    [Fact]
    public void A_first_game_killed_before_it_loaded_leaves_a_state_that_was()
    {
        var output = new StringWriter();
        var run = new KillRun(_folder, 3, output) { EarlyShare = 1f, MaxMillisecondsEarly = 1 };

        var passed = run.Run(kills: 1);

        Assert.True(passed, output.ToString());
    }
}
