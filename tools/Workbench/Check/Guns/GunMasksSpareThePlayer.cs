namespace Cordon.Workbench.Check;

/// <summary>
/// The damage mask lies inside the hit mask (a target the cast never meets is never hurt, and
/// the automatic trigger would wait for it for ever), and neither holds the player's layer, or
/// bullets would stop at the player's own hands.
/// </summary>
public sealed class GunMasksSpareThePlayer : ICheckRule
{
    public string Name => "gun-masks-spare-the-player";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        foreach (var gun in setup.Guns.Configs)
        {
            var bullet = gun.AuthoredBulletConfig;
            var outside = bullet.DamageMask.Value & ~bullet.HitMask.Value;
            if (outside != 0)
                yield return $"{gun.GunId}: its damage mask holds layers {Layers(outside)} that its hit mask lacks";
            if (bullet.HitMask.Contains(setup.PlayerLayer))
                yield return $"{gun.GunId}: its hit mask holds the player's layer {setup.PlayerLayer}";
            if (bullet.DamageMask.Contains(setup.PlayerLayer))
                yield return $"{gun.GunId}: its damage mask holds the player's layer {setup.PlayerLayer}";
        }
    }

    private static string Layers(int mask) =>
        string.Join(", ", Enumerable.Range(0, 32).Where(layer => (mask & (1 << layer)) != 0));
}
