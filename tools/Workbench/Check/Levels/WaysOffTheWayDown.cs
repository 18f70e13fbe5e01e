using System.Globalization;
using System.Numerics;
using _project.Levels.Authoring;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;

namespace Cordon.Workbench.Check;

/// <summary>
/// A platform's way down opens in its wall with the floor falling away behind the mouth, but
/// nothing keeps a zombie off it: one whose way runs into the mouth walks out over the steps on
/// air. No wave or placed zombie may walk within reach of it.
/// </summary>
public sealed class WaysOffTheWayDown : ICheckRule
{
    /// <summary>How near the wall's face, and how far past the mouth's sides, a way may not run.</summary>
    public const float Clearance = 0.6f;

    public string Name => "ways-off-the-way-down";

    public IEnumerable<string> Problems(CheckRun run) =>
        WaysClearOfProps.AtEveryStand(
            (block, way) => block.StairsDown is { } head ? Problem(way, head) : null
        );

    /// <summary>Where the way first comes to the mouth of the way down opening at <paramref name="head"/>; none when it keeps off.</summary>
    public static string? Problem(IReadOnlyList<Vector3> way, float head)
    {
        for (var i = 0; i + 1 < way.Count; i++)
        {
            // Stepped finely enough that no walk slips between two looks past a 2.4 m mouth.
            var steps = Math.Max(1, (int)(Vector3.Distance(way[i], way[i + 1]) / 0.1f));
            for (var k = 0; k <= steps; k++)
            {
                var at = Vector3.Lerp(way[i], way[i + 1], k / (float)steps);
                if (
                    at.X < StationHall.WallX + Clearance
                    && at.Z > head - Clearance
                    && at.Z < head + StationWell.Width + Clearance
                )
                    return string.Create(
                        CultureInfo.InvariantCulture,
                        $"walks by ({at.X:0.#}, {at.Z:0.#}) into the way down at {head:0.#}"
                    );
            }
        }
        return null;
    }
}
