using Cordon.Content.Startup;

namespace Cordon.Content.Tests.Startup;

public sealed class ContentWarmUpTests
{
    [Fact]
    public async Task Makes_the_main_scenes_pieces_on_workers_once_a_process_without_faulting()
    {
        // On worker threads with no game running there: a piece that reached for the running
        // game would fault here, and would leave its type broken for the main scene's build too.
        var first = ContentWarmUp.Start();
        var again = ContentWarmUp.Start();

        await first;

        Assert.Same(first, again);
        Assert.Same(first, ContentWarmUp.Done);
    }
}
