using Cordon.Content.Startup;

namespace Cordon.Content.Tests.Startup;

public sealed class PhysicsRehearsalTests
{
    // The rehearsal is only worth its time while its bodies really meet: a fall that misses the
    // ground or the trigger leaves the solver's contact code to the first kill again.
    [Fact]
    public async Task The_fall_touches_the_ground_and_enters_the_trigger()
    {
        var heard = await Task.Factory.StartNew(
            PhysicsRehearsal.Run,
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

        Assert.True(heard.Contacts > 0, "no contact was heard");
        Assert.True(heard.Entered > 0, "the trigger was never entered");
    }
}
