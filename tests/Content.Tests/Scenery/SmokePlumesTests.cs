/*
 * Lays the street's smoke at chosen times and reads the puffs back out of the mesh. One test
 * compares the visible puffs just before and just after the loop's wrap, the other checks that
 * each puff rises within a single step.
 */
using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class SmokePlumesTests
{
    // The middle of each puff and how solid it is, in the order they are drawn.
    private static List<(Vector3 At, float Alpha)> Puffs(float seconds)
    {
        // A new object with the same seed each call, so two results differ only by the time given.
        var plumes = new SmokePlumes(Places.Street, new(0.14f, 0.12f, 0.15f), seed: 1);
        plumes.Lay(seconds);
        var mesh = plumes.Mesh;
        return
        [
            .. Enumerable
                .Range(0, mesh.VertexCount / 9)
                .Select(p => (mesh.Positions[p * 9], mesh.Colors![p * 9].A)),
        ];
    }

    private static List<(Vector3 At, float Alpha)> Shown(float seconds) =>
        [.. Puffs(seconds).Where(puff => puff.Alpha > 0.02f)];

    [Fact]
    public void The_smoke_climbs_on_past_the_moment_its_loop_starts_again_without_a_jump()
    {
        var wrap = 3f * SmokePlumes.StepSeconds;
        var before = Shown(wrap - 0.001f);
        var after = Shown(wrap + 0.001f);

        // Every puff still showing is where one was a moment before, and as solid.
        Assert.InRange(after.Count, before.Count - 4, before.Count + 4);
        foreach (var (at, alpha) in after)
        {
            // Matched by place and not by index, so a puff may hold another slot in the drawing
            // order after the wrap.
            var nearest = before.MinBy(puff => Vector3.Distance(puff.At, at));
            Assert.True(Vector3.Distance(nearest.At, at) < 0.05f, $"a puff jumped to {at}");
            Assert.InRange(alpha, nearest.Alpha - 0.02f, nearest.Alpha + 0.02f);
        }
    }

    [Fact]
    public void Every_puff_climbs_as_time_goes_on()
    {
        // Here puffs are paired by index, which needs both times to fall before the order changes.
        var now = Puffs(0.2f);
        var later = Puffs(0.7f * SmokePlumes.StepSeconds);

        Assert.All(
            now.Zip(later),
            pair => Assert.True(pair.Second.At.Y > pair.First.At.Y + 0.5f, $"{pair} stood still")
        );
    }
}
