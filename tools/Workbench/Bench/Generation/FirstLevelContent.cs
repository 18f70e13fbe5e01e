using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Scenery;

namespace Cordon.Workbench.Bench.Generation;

/// <summary>
/// What a first launch must make before its first level can be played: the main street, the
/// bodies of the walkers the first waves are drawn from (with the pieces they lose), and the first
/// gun with the arms that hold it. Each item is a function that makes it cold, with no cache.
/// </summary>
internal static class FirstLevelContent
{
    public static IReadOnlyList<(string Name, Func<Task> Make)> Items()
    {
        List<(string, Func<Task>)> items =
        [
            (
                "street " + SceneryBlocks.MainStreet.Name,
                () => Task.Run(() => BlockBuilder.Build(SceneryBlocks.MainStreet))
            ),
        ];
        foreach (var kind in Walkers())
            items.Add(("body " + kind.Body.Name, () => Body(kind.Body)));
        var gun = GunCatalogue.M1911;
        items.Add(("gun " + gun.Id, () => new GunModel(gun).BuildAsync()));
        items.Add(
            (
                "arms " + ArmsModel.StyleFor(gun),
                () => new ArmsModel(ArmsModel.StyleFor(gun)).BuildAsync()
            )
        );
        return items;
    }

    /// <summary>The kinds the first level's waves draw from, as the catalogue lists them.</summary>
    private static IEnumerable<ZombieKind> Walkers() =>
        ZombieKinds.All.Where(kind =>
            ZombieCatalogue.Walkers.Dedidis.Any(entry =>
                ReferenceEquals(entry.Config, ZombieCatalogue.ConfigOf(kind.Id))
            )
        );

    private static Task Body(BodyKind kind)
    {
        var model = new BodyModel(kind);
        return Task.WhenAll([model.Whole, model.Pieces, .. model.Armour.Select(a => a.Model.Mesh)]);
    }
}
