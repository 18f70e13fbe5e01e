using _project.Economy.Guns;
using _project.Economy.Power;
using _project.Game;
using _project.Levels.Strategies;
using Cordon.Content.Levels;
using Tarvik.SkinsSystem;

namespace Cordon.Workbench.Check;

/// <summary>
/// Every campaign and sniper level can be met with a gun on sale where it is played, fully
/// upgraded at worst: else the power check sends the player to the armoury for nothing and the
/// zombies stay tougher however much is bought. Every gun goes on sale somewhere in the main
/// funnel, so each is met, and the sniper opens in the first location, so its levels hold back
/// the next location until they are played and the sniper's guns bought.
/// </summary>
public sealed class PowersInReachOfTheLocation : ICheckRule
{
    public string Name => "powers-in-reach-of-the-location";

    public IEnumerable<string> Problems(CheckRun run) =>
        Problems(LevelsSetup.Make(), GunsSetup.Real);

    public static IEnumerable<string> Problems(LevelsSetup setup, GunsSetup guns)
    {
        var main = setup.Funnels.LocationsFunnels?.FunnelData.Locations ?? [];
        var repeat = setup.Funnels.RepeatLocationsFunnels?.FunnelData.Locations ?? [];
        // Once round the repeat funnel after the main one: the tables stay flat from there on.
        var walked = main.Concat(repeat).ToList();
        foreach (var (type, config) in Numbered(setup))
        {
            var catalogId = PlayerWeaponPowerProvider.GetCatalogId(type);
            var catalog = guns.Catalogs.FirstOrDefault(c => c.Id == catalogId);
            if (catalog is null)
            {
                yield return $"{type}: no catalogue '{catalogId}' sells its guns";
                continue;
            }
            var absolute = 0;
            for (var l = 0; l < walked.Count; l++)
            {
                var location = walked[l];
                var best = BestPowerOpenAt(guns, catalog, l, out var gun);
                var count = location.GetLevelsCount(type);
                for (var i = 0; i < count; i++, absolute++)
                {
                    var power = config.GetLevelPower(absolute);
                    if (power > best)
                        yield return $"{location.GetLevelId(type, i)} in location {l} ({type} level {absolute}) asks for power {power}, but the best gun open there, {gun ?? "none"}, reaches {best}";
                }
            }
        }
        foreach (var skin in guns.Skins)
        {
            if (guns.Guns.GetGunConfig(skin.GunId) is not { } gun)
                continue;
            var opens = gun.UnlockConfig.UnlockLocationNumber;
            if (opens >= main.Count)
                yield return $"{skin.Id} goes on sale in location {opens}, past the main funnel's {main.Count}";
        }
        if (main.Count > 0 && setup.Sniper.UnlockLevelNumber >= main[0].LevelsCount)
            yield return $"the sniper opens at player level {setup.Sniper.UnlockLevelNumber}, after the first location's {main[0].LevelsCount} campaign levels";
    }

    private static IEnumerable<(EGameType, NumberedLevelsStrategyConfig)> Numbered(
        LevelsSetup setup
    ) => [(EGameType.Campaign, setup.Campaign), (EGameType.Sniper, setup.Sniper)];

    private static int BestPowerOpenAt(
        GunsSetup guns,
        Catalog catalog,
        int location,
        out string? best
    )
    {
        var most = 0;
        best = null;
        foreach (var skin in catalog.Skins.OfType<WeaponSkin>())
        {
            if (
                guns.Guns.GetGunConfig(skin.GunId) is not { } gun
                || gun.UnlockConfig.UnlockLocationNumber > location
            )
                continue;
            var top = GunsSetup.Grades(gun)[^1].Power;
            if (top > most)
            {
                most = top;
                best = skin.Id;
            }
        }
        return most;
    }
}
