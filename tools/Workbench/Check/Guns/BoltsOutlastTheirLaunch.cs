namespace Cordon.Workbench.Check;

/// <summary>
/// A bolt leaves a moment after its shot, and the next shot cancels a bolt still waiting: a gun
/// that fires again within that moment, at any grade, throws no bolts at all.
/// </summary>
public sealed class BoltsOutlastTheirLaunch : ICheckRule
{
    public string Name => "bolts-outlast-their-launch";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        foreach (var gun in setup.Guns.Configs.Where(gun => setup.BoltGuns.Contains(gun.GunId)))
        {
            var grades = GunsSetup.Grades(gun);
            for (var grade = 0; grade < grades.Count; grade++)
            {
                var period = gun.WeaponInfo.Shooting.FireDuration / grades[grade].FireSpeedMult;
                if (!(period > setup.BoltLaunchDelay))
                    yield return $"{gun.GunId}: grade {grade} fires every {period:0.###} s, within the bolt's {setup.BoltLaunchDelay} s launch";
            }
        }
    }
}
