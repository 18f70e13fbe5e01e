using System.Numerics;
using static Cordon.Content.Scenery.StreetLayout;

namespace Cordon.Content.Scenery;

/// <summary>A facade of a street row as it stands: cut to the block's end, in its own frame.</summary>
public sealed record Frontage(Facade Facade, FacadeFrame Frame, float Side, float Z);

/// <summary>The rows of a street block laid end to end from its start, the last cut short at its end.</summary>
public static class Frontages
{
    public static IEnumerable<Frontage> Of(BlockPlan plan) =>
        plan.Layout == BlockLayout.Street
            ? Row(plan, plan.Left, -1f).Concat(Row(plan, plan.Right, 1f))
            : [];

    private static IEnumerable<Frontage> Row(BlockPlan plan, IReadOnlyList<Facade> row, float side)
    {
        var z = 0f;
        foreach (var facade in row)
        {
            var width = MathF.Min(facade.Width, plan.Length - z);
            if (width < 2f)
                yield break;
            // A facade's along-axis runs its own way on each side; its origin is its left end as
            // seen from the street.
            var frame =
                side < 0
                    ? new FacadeFrame(new Vector3(-FrontageX, KerbHeight, z), Vector3.UnitX)
                    : new FacadeFrame(
                        new Vector3(FrontageX, KerbHeight, z + width),
                        -Vector3.UnitX
                    );
            yield return new Frontage(facade with { Width = width }, frame, side, z);
            z += width;
        }
    }
}
