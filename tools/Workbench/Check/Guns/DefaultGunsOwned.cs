using _project.Economy.Guns;

namespace Cordon.Workbench.Check;

/// <summary>
/// Each catalogue's default gun is owned from the start, since it is the gun a player holds
/// before choosing any; and the first gun a new player is given is a gun of the guns catalogue.
/// </summary>
public sealed class DefaultGunsOwned : ICheckRule
{
    public string Name => "default-guns-owned";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        foreach (var catalog in setup.Catalogs)
        {
            var skin = catalog.Skins.FirstOrDefault(s => s.Id == catalog.DefaultSkin);
            if (skin is null)
                yield return $"{catalog.Id}: its default gun '{catalog.DefaultSkin}' is not in it";
            else if (!skin.IsAvailableByDefault)
                yield return $"{catalog.Id}: its default gun '{skin.Id}' is not owned from the start";
        }
        var weapons = setup.Catalogs.FirstOrDefault(c => c.Id == GunsCatalogKeys.Weapons);
        if (weapons is not null && !weapons.Skins.Any(s => s.Id == setup.FirstGun))
            yield return $"the first gun '{setup.FirstGun}' is not a gun of {GunsCatalogKeys.Weapons}";
    }
}
