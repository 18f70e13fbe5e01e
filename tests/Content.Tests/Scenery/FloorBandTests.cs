/*
 * Checks that the street fronts of two storeys or more carry a visible band at each upper floor
 * line. For each front it builds the mesh, picks out the Grain triangles that could belong to such
 * a band, and measures how much of the front's width they cover together. Alley fronts are left
 * out, and the sample must hold both brick and unbrick fronts before any is measured.
 */
using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class FloorBandTests
{
    [Fact]
    public void Every_upper_floor_line_carries_a_band_across_the_whole_front_out_of_the_wall_s_shade()
    {
        var fronts = StreetFronts
            .All.Where(pair => pair.Frontage.Facade is { Alley: false, Storeys: >= 2 })
            .ToList();
        // Brick fronts as well as rendered ones: courses alone left a brick front one sheet.
        Assert.Contains(fronts, pair => pair.Frontage.Facade.Brick);
        Assert.Contains(fronts, pair => !pair.Frontage.Facade.Brick);
        foreach (var (plan, frontage) in fronts)
            Bands(plan, frontage);
    }

    private static void Bands(BlockPlan plan, Frontage frontage)
    {
        var facade = frontage.Facade;
        var frame = frontage.Frame;
        var wall = facade.Wall.ToVector();
        var grain = StreetFronts.Build(plan, frontage)[SceneryLayer.Grain];
        for (var storey = 1; storey < facade.Storeys; storey++)
        {
            var floor = facade.GroundHeight + storey * facade.StoreyHeight;
            // The street-facing faces that stand proud of the wall across the floor line, in a
            // shade of their own: their spans along the front.
            var spans = new List<(float From, float To)>();
            foreach (var corners in StreetFronts.Triangles(grain))
            {
                // A dot product of 0.9 allows about 26 degrees off the frame's outward direction,
                // which drops the band's top, underside and ends.
                if (Vector3.Dot(grain.Normals[corners[0]], frame.Out) < 0.9f)
                    continue;
                var local = corners
                    .Select(i => StreetFronts.Local(frame, grain.Positions[i]))
                    .ToArray();
                var tint = grain.Tints[corners[0]];
                var proud = local.All(p => p.Z is > 0.04f and < 0.3f);
                // A triangle has to reach from 0.05 below the floor line to 0.1 above it, so a
                // thin course beside the line does not count.
                var across =
                    local.Min(p => p.Y) <= floor - 0.05f && local.Max(p => p.Y) >= floor + 0.1f;
                if (proud && across && Vector3.Distance(tint, wall) > 0.1f)
                    spans.Add((local.Min(p => p.X), local.Max(p => p.X)));
            }
            var covered = 0f;
            var reach = 0f;
            foreach (var (from, to) in spans.OrderBy(span => span.From))
            {
                // Measures the union of the spans, sorted by start, so overlaps count once. Spans
                // 0 to 3 and 2 to 5 add 3 and then 2, giving 5. A gap adds nothing, and neither
                // does any part left of zero, since reach starts there.
                covered += MathF.Max(0f, to - MathF.Max(from, reach));
                reach = MathF.Max(reach, to);
            }
            Assert.True(
                covered > facade.Width * 0.95f,
                $"{plan.Name}, front {facade.Seed}: the band along floor {storey} covers {covered:F2} of {facade.Width:F2} m"
            );
        }
    }
}
