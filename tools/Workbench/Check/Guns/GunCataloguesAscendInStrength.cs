using _project.Economy.Guns;

namespace Cordon.Workbench.Check;

/// <summary>
/// The power searches walk a catalogue in order and stop at the first gun that will do, so a
/// catalogue lists its guns from weak to strong, by the power they start at; else a player is
/// steered to a stronger, dearer gun than the level needs.
/// </summary>
public sealed class GunCataloguesAscendInStrength : ICheckRule
{
    public string Name => "gun-catalogues-ascend-in-strength";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        foreach (var catalog in setup.Catalogs)
        {
            WeaponSkin? previous = null;
            var previousPower = int.MinValue;
            foreach (var skin in catalog.Skins.OfType<WeaponSkin>())
            {
                if (setup.Guns.GetGunConfig(skin.GunId) is not { } gun)
                {
                    yield return $"{catalog.Id}: {skin.Id} names {skin.GunId}, which has no configuration";
                    continue;
                }
                var grades = GunsSetup.Grades(gun);
                var power = grades[
                    Math.Clamp(gun.UpgradesConfigs.DefaultUpgrade, 0, grades.Count - 1)
                ].Power;
                if (previous is not null && power < previousPower)
                    yield return $"{catalog.Id}: {skin.Id} starts at power {power}, below {previousPower} of {previous.Id} before it";
                previous = skin;
                previousPower = power;
            }
        }
    }
}
