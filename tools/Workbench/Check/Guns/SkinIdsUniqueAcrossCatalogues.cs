namespace Cordon.Workbench.Check;

/// <summary>
/// The seen flag is stored by skin id alone, and a skin is found by the first catalogue that
/// holds it: one id in two places shares a badge and answers for the wrong catalogue.
/// </summary>
public sealed class SkinIdsUniqueAcrossCatalogues : ICheckRule
{
    public string Name => "skin-ids-unique-across-catalogues";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup) =>
        setup
            .Catalogs.SelectMany(catalog =>
                catalog.Skins.Select(skin => (skin.Id, Catalog: catalog.Id))
            )
            .GroupBy(entry => entry.Id, StringComparer.Ordinal)
            .Where(group => group.Count() > 1)
            .Select(group =>
                $"skin '{group.Key}' stands {group.Count()} times, in {string.Join(", ", group.Select(e => e.Catalog))}"
            );
}
