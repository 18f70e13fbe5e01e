using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class ShopBoardTests
{
    public static TheoryData<string> Boards =>
        [
            .. StreetFronts
                .All.Select(pair => pair.Frontage.Facade)
                .Where(facade => facade is { Sign: not null, BladeSign: null })
                .Select(facade => facade.Sign!)
                .Distinct(),
        ];

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_shop_board_s_words_stand_in_front_of_every_ledge_and_pier_they_cross(string words)
    {
        var (plan, frontage) = StreetFronts.All.First(pair => pair.Frontage.Facade.Sign == words);
        var mesh = StreetFronts.Build(plan, frontage);
        Vector3 Local(Vector3 p) => StreetFronts.Local(frontage.Frame, p);

        // The board's words, not the bills pasted along a blind end.
        var letters = mesh[SceneryLayer.Lettering]
            .Positions.Select(Local)
            .Where(p => p.Z > 0f)
            .ToList();
        Assert.NotEmpty(letters);
        var (u0, u1) = (letters.Min(p => p.X), letters.Max(p => p.X));
        var (v0, v1) = (letters.Min(p => p.Y), letters.Max(p => p.Y));
        var face = letters.Min(p => p.Z);
        // A board grown past the ledge over the shop, or the consoles either side of it, and
        // still hung at their depth, has its words cut through by them.
        var grain = mesh[SceneryLayer.Grain];
        foreach (var triangle in StreetFronts.Triangles(grain))
        {
            Vector3[] corners = [.. triangle.Select(i => Local(grain.Positions[i]))];
            var across = corners.Min(p => p.X) < u1 - 0.01f && corners.Max(p => p.X) > u0 + 0.01f;
            var up = corners.Min(p => p.Y) < v1 - 0.01f && corners.Max(p => p.Y) > v0 + 0.01f;
            if (across && up)
                Assert.True(
                    corners.Max(p => p.Z) < face,
                    $"{words}: a face reaching {corners.Max(p => p.Z):F2} out stands over words {face:F2} out"
                );
        }
    }
}
