namespace Cordon.Workbench.Check;

/// <summary>A cast of length 0 meets nothing: the gun fires and never hits, nor aims a bolt.</summary>
public sealed class GunDistancesAboveZero : ICheckRule
{
    public string Name => "gun-distances-above-zero";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        foreach (var gun in setup.Guns.Configs)
        {
            var distance = gun.AuthoredBulletConfig.RaycastDistance;
            if (!(distance > 0f))
                yield return $"{gun.GunId}: its bullet reaches {distance}";
        }
    }
}
