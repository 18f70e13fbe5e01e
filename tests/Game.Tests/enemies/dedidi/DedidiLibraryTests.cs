/*
 * Checks how often RandomConfig picks each config over 20000 seeded draws, and that an empty
 * library logs an error and returns null.
 */
using _project.Enemies;
using Cordon.Engine.Hosting;

namespace Cordon.Game.Tests.Enemies;

public sealed class DedidiLibraryTests
{
    private const int Picks = 20000;

    /// <summary>
    /// For 1 and 0.5 the expected shares fit a uniform roll that keeps the configs whose
    /// probability reaches it and picks evenly among them: the upper half of the rolls gives 0.5 to
    /// the first, the lower half 0.25 to both. Cumulative weights would give 2/3 and 1/3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0.5f }, new[] { 0.75f, 0.25f })]
    [InlineData(new[] { 1f, 1f, 1f }, new[] { 1 / 3f, 1 / 3f, 1 / 3f })]
    [InlineData(new[] { 0f, 0f }, new[] { 0.5f, 0.5f })]
    [InlineData(new[] { 0.2f }, new[] { 1f })]
    [InlineData(new[] { 1f, 0f }, new[] { 1f, 0f })]
    public void Picks_by_threshold_not_by_cumulative_weight(float[] probabilities, float[] shares)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 8 });
        var configs = probabilities.Select(_ => new DedidiConfig()).ToArray();
        var library = new DedidiLibrary
        {
            Dedidis =
            [
                .. configs.Select(
                    (c, i) => new DedidiLibrary.DedidiProbability(c, probabilities[i])
                ),
            ],
        };
        var counts = new int[configs.Length];
        for (var i = 0; i < Picks; i++)
            counts[Array.IndexOf(configs, library.RandomConfig())]++;
        for (var i = 0; i < configs.Length; i++)
            Assert.InRange(counts[i] / (float)Picks, shares[i] - 0.02f, shares[i] + 0.02f);
    }

    [Fact]
    public void An_empty_library_logs_an_error_and_picks_nothing()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions());
        host.Logged.Expect("lists no zombie");
        Assert.Null(new DedidiLibrary().RandomConfig());
    }
}
