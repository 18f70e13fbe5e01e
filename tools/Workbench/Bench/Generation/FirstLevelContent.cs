using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;

namespace Cordon.Workbench.Bench.Generation;

/// <summary>
/// What a first launch must make before its first level can be played: the main street (with its
/// props' meshes and its fires' pictures), the skyline over it, the bodies of the kinds that
/// level's stands spawn (with the pieces they lose), and the first gun with the arms that hold
/// it. Each item is a function that makes it cold, with no cache. The other kinds are made when a
/// later level's segment asks for them, so they are left out here.
/// </summary>
internal static class FirstLevelContent
{
    public static IReadOnlyList<(string Name, Func<Task> Make)> Items()
    {
        var street = SceneryBlocks.MainStreet;
        List<(string, Func<Task>)> items =
        [
            ("street " + street.Name, () => Task.Run(() => BlockBuilder.Build(street))),
            // Made with the block's build on the main thread, but made all the same.
            (
                "skyline " + street.Place.Name,
                () => Task.Run(() => SkylineModel.Build(street.Place, 1))
            ),
        ];
        foreach (var kind in FirstLevelKinds())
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

    /// <summary>The kinds the first level's stands spawn, read from its written plan.</summary>
    private static IEnumerable<ZombieKind> FirstLevelKinds()
    {
        var plan = LevelsCatalogue
            .Entries(LevelCast.Zombies)
            .First(entry => entry.Plan.Id == LevelsCatalogue.Onboarding)
            .Plan;
        var spawned = plan
            .Segments.SelectMany(segment => segment.Checkpoints)
            .SelectMany(checkpoint =>
                checkpoint
                    .Waves.SelectMany(wave => wave.Kinds.Dedidis.Select(entry => entry.Config))
                    .Concat(checkpoint.Placed.Select(placed => placed.Kind))
            )
            .ToHashSet();
        return ZombieKinds.All.Where(kind => spawned.Contains(ZombieCatalogue.ConfigOf(kind.Id)));
    }

    private static Task Body(BodyKind kind)
    {
        var model = new BodyModel(kind);
        return Task.WhenAll([
            model.Whole,
            model.Pieces,
            .. model.Armour.Select(a => a.Model.Mesh),
            .. model.Accessories.Select(a => a.Mesh),
        ]);
    }
}
