using System.Diagnostics;
using Cordon.Content.Guns;

namespace Cordon.Workbench.Shots;

/// <summary>Makes every gun (or the few named) at once, as the game would on first need, and times it.</summary>
internal static class GunBuilds
{
    public sealed record Built(IReadOnlyList<GunMeshes> Guns, double Milliseconds);

    public static Built All(IEnumerable<GunDesign>? designs = null)
    {
        var start = Now();
        var made = Task.WhenAll(
                (designs ?? GunCatalogue.All).Select(design => new GunModel(design).BuildAsync())
            )
            .GetAwaiter()
            .GetResult();
        return new Built(made, Since(start));
    }

    public static double Since(long start) => (Now() - start) * 1000.0 / Stopwatch.Frequency;

#pragma warning disable RS0030 // Host code: generation's real cost is what the shot reports.
    public static long Now() => Stopwatch.GetTimestamp();
#pragma warning restore RS0030
}
