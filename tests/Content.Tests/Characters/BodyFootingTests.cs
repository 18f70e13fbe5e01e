using Cordon.Content.Characters;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Characters;

public sealed class BodyFootingTests
{
    public static TheoryData<string> Kinds => [.. Zombies.ById.Values.Select(kind => kind.Name)];

    /// <summary>
    /// Both feet down to the ground on each side of the body, near and far: thinned too hard, a
    /// long coat's shins and shoes, run up inside it to the hips where no one sees them, were
    /// taken away whole, and the doctor hung over the street on a point like a ghost.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Every_kind_stands_on_both_feet_near_and_far(string name)
    {
        var model = new BodyModel(Zombies.ById.Values.First(kind => kind.Name == name));
        var reach = 0.04f * model.Kind.Build.Height;

        foreach (
            var (copy, mesh) in new[] { ("near", await model.Whole), ("far", await model.Far) }
        )
        foreach (var side in new[] { -1f, 1f })
        {
            var lowest = mesh
                .Positions.Where(p => p.X * side > 0.05f * model.Kind.Build.Height)
                .Min(p => p.Y);
            Assert.True(
                lowest < reach,
                $"the {copy} copy's lowest point on side {side} is {lowest:F3} m up"
            );
        }
    }
}
