using Cordon.Content.Startup;

namespace Cordon.Content.Tests.Startup;

public sealed class CodeWarmUpTests
{
    [Fact]
    public async Task CompilesTheGamesCodeOnceAProcessWithoutFaulting()
    {
        var first = CodeWarmUp.Start();
        var again = CodeWarmUp.Start();

        await first;

        Assert.Same(first, again);
        Assert.Same(first, CodeWarmUp.Done);
        // Thousands of methods across the rules, the engine and the content: a warm-up that
        // skipped an assembly, or stopped at the first method it could not compile, makes far fewer.
        Assert.True(CodeWarmUp.Compiled > 5000, $"compiled only {CodeWarmUp.Compiled}");
    }
}
