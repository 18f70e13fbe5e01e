using System.Runtime;
using System.Runtime.CompilerServices;
using Cordon.Content.Startup;
using Cordon.Engine.Input;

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

    [Fact]
    public async Task LeavesNothingToCompileInTheCollectionsTheGameHoldsOverItsValueTypes()
    {
        await CodeWarmUp.Start();

        Assert.Equal(0, CompiledByFirstCalls());
    }

    [Fact]
    public async Task LeavesNothingToCompileInTheGenericCallsTheGamesCodeMakesOverItsValueTypes()
    {
        await CodeWarmUp.Start();

        Assert.Equal(0, CompiledByAWalk());
    }

    // The input walks its queue of pointer events with the list's own enumerator, which no field
    // holds: only the walk's body shows it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long CompiledByAWalk()
    {
        List<PointerSample> queued = [default];
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        foreach (var sample in queued)
            _ = sample;
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    // Compiled only once the warm-up is over, so the calls it makes are met for the first time
    // here, as a first frame of input meets them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long CompiledByFirstCalls()
    {
        // The input's queue of pointer events.
        var held = new List<PointerSample>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        held.Add(default);
        _ = held[0];
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
