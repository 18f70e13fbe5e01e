using _project.Economy.Guns;

namespace Cordon.Workbench.Check;

/// <summary>
/// A sniper gun's round is a cast, not a flying bolt, and even its first target waits for the
/// round to arrive: that wait is the flight the bullet cam follows.
/// </summary>
public sealed class SniperGunsHitscanWithTravelTime : ICheckRule
{
    public string Name => "sniper-guns-hitscan-with-travel-time";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        var snipers = setup
            .Catalogs.Where(catalog => catalog.Id == GunsCatalogKeys.WeaponsSniper)
            .SelectMany(catalog => catalog.Skins)
            .OfType<WeaponSkin>();
        foreach (var skin in snipers)
        {
            if (setup.BoltGuns.Contains(skin.GunId))
                yield return $"{skin.GunId}: it flies bolts";
            if (setup.Guns.GetGunConfig(skin.GunId)?.AuthoredBulletConfig is not { } bullet)
                continue;
            if (bullet.ImmediatelyForFirstHit)
                yield return $"{skin.GunId}: its first hit lands at once";
            if (!(bullet.Speed > 0f))
                yield return $"{skin.GunId}: its round travels at {bullet.Speed}";
        }
    }
}
