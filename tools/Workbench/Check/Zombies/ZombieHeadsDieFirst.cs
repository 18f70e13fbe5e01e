using _project.Damage;
using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>
/// A head the zombie cannot live without, that bullets can destroy, with less health than the
/// whole: else a head shot is only a body shot and the player's best aim earns nothing.
/// </summary>
public sealed class ZombieHeadsDieFirst : ICheckRule
{
    private const EDamageType Bullets = EDamageType.Raycast | EDamageType.Projectile;

    public string Name => "zombie-heads-die-first";

    public IEnumerable<string> Problems(CheckRun run) => Problems(ZombieSpecimens.All);

    public static IEnumerable<string> Problems(IEnumerable<ZombieBody> bodies)
    {
        foreach (var body in bodies)
        {
            var kind = body.Kind;
            var head = body.Kit.ConfigFor(BodyParts.All.First(p => p.Type.IsHead()).Name);
            if (!head.IsNecessaryToLive)
                yield return $"{kind.Id}: its head is not needed to live";
            if (!head.CanBeDestroy || (head.CanBeDestroyByDamage & Bullets) == 0)
                yield return $"{kind.Id}: bullets cannot destroy its head";
            var health = kind.Health.GetHealthForPart(EPartType.Head);
            if (health <= 0f || health >= kind.Health.EntireHealth)
                yield return $"{kind.Id}: its head has {health} of {kind.Health.EntireHealth} health";
        }
    }
}
