using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class ShopBoardTests
{
    public static TheoryData<string> Boards =>
        [
            .. Places
                .All.SelectMany(SceneryBlocks.Of)
                .SelectMany(Frontages.Of)
                .Where(frontage => frontage.Facade is { Sign: not null, BladeSign: null })
                .Select(frontage => frontage.Facade.Sign!)
                .Distinct(),
        ];

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_shop_board_s_words_stand_in_front_of_every_ledge_and_pier_they_cross(string words)
    {
        var (plan, frontage) = Places
            .All.SelectMany(SceneryBlocks.Of)
            .SelectMany(plan => Frontages.Of(plan).Select(frontage => (plan, frontage)))
            .First(pair => pair.frontage.Facade.Sign == words);
        var mesh = new SceneryMesh();
        new FacadeBuilder(mesh, new Occluders(), plan.Place, PlaceLook.Of(plan.Place).Signs).Build(
            frontage.Facade,
            frontage.Frame
        );
        var frame = frontage.Frame;
        Vector3 Local(Vector3 p) =>
            new(
                Vector3.Dot(p - frame.Origin, frame.Right),
                p.Y - frame.Origin.Y,
                Vector3.Dot(p - frame.Origin, frame.Out)
            );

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
        for (var t = 0; t < grain.Indices.Count; t += 3)
        {
            Vector3[] corners =
            [
                .. Enumerable.Range(t, 3).Select(i => Local(grain.Positions[grain.Indices[i]])),
            ];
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
