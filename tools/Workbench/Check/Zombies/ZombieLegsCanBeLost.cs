/*
 * Tests each leg part of each zombie body against its part config and its kind's health, and
 * yields a line for every leg that bullets cannot take.
 */
using _project.Damage;
using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>Bullets can take a leg, so a zombie can be brought down to crawl.</summary>
public sealed class ZombieLegsCanBeLost : ICheckRule
{
    /// <summary>
    /// Two flags joined, so a nonzero overlap with either one is enough below.
    /// </summary>
    private const EDamageType Bullets = EDamageType.Raycast | EDamageType.Projectile;

    public string Name => "zombie-legs-can-be-lost";

    public IEnumerable<string> Problems(CheckRun run) => Problems(ZombieSpecimens.All);

    public static IEnumerable<string> Problems(IEnumerable<ZombieBody> bodies)
    {
        foreach (var body in bodies)
        {
            foreach (var part in BodyParts.All.Where(p => p.Type.IsLeg()))
            {
                var config = body.Kit.ConfigFor(part.Name);
                // Destroying or tearing off will do, but each needs both its switch and a bullet
                // type. A leg that cannot be destroyed but separates on Projectile alone passes.
                var lost =
                    (config.CanBeDestroy && (config.CanBeDestroyByDamage & Bullets) != 0)
                    || (config.CanBeSeparated && (config.CanBeSeparateByDamage & Bullets) != 0);
                // A leg with zero health of its own is reported even when its config allows the
                // loss.
                if (!lost || body.Kind.Health.GetHealthForPart(part.Type) <= 0f)
                    yield return $"{body.Kind.Id}: bullets cannot take its {part.Name}";
            }
        }
    }
}
