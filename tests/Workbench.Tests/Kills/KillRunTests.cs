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

    // A kill just after the game holds a state it never held, while the store writes it: the
    // next start must come up with that state or the one before, and the kills go on past the
    // first level rather than meeting the same fresh folder every time.
    [Fact]
    public void Kills_that_land_as_a_new_state_is_written_still_start_with_a_state_that_was()
    {
        var output = new StringWriter();
        var run = new KillRun(_folder, 4, output) { EarlyShare = 0f, AfterChangeShare = 1f };

        var passed = run.Run(kills: 2);

        Assert.True(passed, output.ToString());
        Assert.True(run.States >= 3, output.ToString());
    }
}
