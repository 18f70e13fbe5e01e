namespace Cordon.Workbench.Check;

/// <summary>
/// A gun nobody is given, or a grade above the one a gun starts at, costs something: at 0 or
/// below it is a free gun or upgrade that the "new" badge and the power searches offer at once.
/// </summary>
public sealed class GunPricesAboveZero : ICheckRule
{
    public string Name => "gun-prices-above-zero";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        var given = setup
            .Skins.Where(skin => skin.IsAvailableByDefault || skin.Id == setup.FirstGun)
            .Select(skin => skin.GunId)
            .ToHashSet();
        foreach (var gun in setup.Guns.Configs)
        {
            if (!given.Contains(gun.GunId) && gun.UnlockConfig.UnlockPrice <= 0)
                yield return $"{gun.GunId}: it unlocks for {gun.UnlockConfig.UnlockPrice}";
            var grades = GunsSetup.Grades(gun);
            for (
                var grade = Math.Max(gun.UpgradesConfigs.DefaultUpgrade, 0) + 1;
                grade < grades.Count;
                grade++
            )
            {
                if (grades[grade].Price <= 0)
                    yield return $"{gun.GunId}: grade {grade} costs {grades[grade].Price}";
            }
        }
    }
}
