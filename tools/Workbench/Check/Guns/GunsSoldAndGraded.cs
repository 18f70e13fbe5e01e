namespace Cordon.Workbench.Check;

/// <summary>
/// Every designed gun is sold by a catalogue and graded on the upgrade sheet. A gun left out of
/// the catalogues builds, plays in no level and is never offered; one left off the sheet plays its
/// single authored grade, and its upgrade button has nothing to sell.
/// </summary>
public sealed class GunsSoldAndGraded : ICheckRule
{
    public string Name => "guns-sold-and-graded";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        var sold = setup.Skins.Select(skin => skin.GunId).ToHashSet();
        foreach (var gun in setup.Guns.Configs)
        {
            if (!sold.Contains(gun.GunId))
                yield return $"{gun.GunId}: no catalogue sells it";
            if (gun.UpgradesConfigs.GradeConfig.Upgrades is not { Count: > 0 })
                yield return $"{gun.GunId}: the upgrade sheet has no grades for it";
        }
    }
}
