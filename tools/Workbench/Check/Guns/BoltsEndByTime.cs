using _project.Pools;
using Cordon.Engine.Hosting;

namespace Cordon.Workbench.Check;

/// <summary>
/// A bolt that misses everything flies on for good, and one stuck in a wall stays there: only its
/// own lifetime sends it back to its pool, so a bolt without one leaks a clone a shot.
/// </summary>
public sealed class BoltsEndByTime : ICheckRule
{
    public string Name => "bolts-end-by-time";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        var bolts = setup.Guns.Configs.Where(gun => setup.BoltGuns.Contains(gun.GunId)).ToList();
        if (bolts.Count == 0)
            yield break;
        var lifetime = Lifetime(setup);
        foreach (var gun in bolts)
        {
            if (setup.Bolt is null)
                yield return $"{gun.GunId}: it flies bolts but has no bolt";
            else if (lifetime is null)
                yield return $"{gun.GunId}: its bolt '{setup.Bolt.Name}' never ends by time";
            else if (!(lifetime > 0f) || float.IsInfinity(lifetime.Value))
                yield return $"{gun.GunId}: its bolt '{setup.Bolt.Name}' lives {lifetime} s";
        }
    }

    private static float? Lifetime(GunsSetup setup)
    {
        if (setup.Bolt is null)
            return null;
        using var host = new HeadlessHost();
        var bolt = setup.Bolt.Instantiate();
        return bolt.GetComponentInChildren<PooledDestroyByTime>(true)?.LiveTimeSeconds;
    }
}
