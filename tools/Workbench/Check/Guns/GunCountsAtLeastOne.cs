namespace Cordon.Workbench.Check;

/// <summary>
/// A magazine of 0 never fires and never reloads; a burst of 0 fires nothing on release; a shot
/// of 0 pellets hits nothing.
/// </summary>
public sealed class GunCountsAtLeastOne : ICheckRule
{
    public string Name => "gun-counts-at-least-one";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        foreach (var gun in setup.Guns.Configs)
        {
            var grades = GunsSetup.Grades(gun);
            for (var grade = 0; grade < grades.Count; grade++)
            {
                if (grades[grade].MagazineSize < 1)
                    yield return $"{gun.GunId}: grade {grade} holds {grades[grade].MagazineSize} rounds";
            }
            if (gun.EmmitConfig.ShotsInOneBurst < 1)
                yield return $"{gun.GunId}: its burst is {gun.EmmitConfig.ShotsInOneBurst} shots";
            if (gun.EmmitConfig.FractionsInShot < 1)
                yield return $"{gun.GunId}: its shot is {gun.EmmitConfig.FractionsInShot} pellets";
        }
    }
}
