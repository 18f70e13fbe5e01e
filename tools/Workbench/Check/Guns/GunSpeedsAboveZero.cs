namespace Cordon.Workbench.Check;

/// <summary>
/// A bullet's speed divides every hit's distance into its travel time, so at 0 a hit past the
/// first one never lands; a field of view that changes at speed 0 never reaches the aim.
/// </summary>
public sealed class GunSpeedsAboveZero : ICheckRule
{
    public string Name => "gun-speeds-above-zero";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        foreach (var gun in setup.Guns.Configs)
        {
            // Written so that NaN fails too.
            if (!(gun.AuthoredBulletConfig.Speed > 0f))
                yield return $"{gun.GunId}: its bullet speed is {gun.AuthoredBulletConfig.Speed}";
            if (!(gun.FOVConfig.FovChangeSpeed > 0f))
                yield return $"{gun.GunId}: its field of view changes at speed {gun.FOVConfig.FovChangeSpeed}";
        }
    }
}
