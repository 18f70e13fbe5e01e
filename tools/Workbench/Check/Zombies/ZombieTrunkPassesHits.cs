using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>
/// One trunk part without health of its own, whose hits go to the whole: else every part can die
/// while the zombie lives on, and a riddled zombie walks in with nothing left to shoot.
/// </summary>
public sealed class ZombieTrunkPassesHits : ICheckRule
{
    public string Name => "zombie-trunk-passes-hits";

    public IEnumerable<string> Problems(CheckRun run) => Problems(ZombieSpecimens.All);

    public static IEnumerable<string> Problems(IEnumerable<ZombieBody> bodies)
    {
        foreach (var body in bodies)
        {
            var trunk = BodyParts.All.Where(p => p.Type.IsBody());
            if (!trunk.Any(p => body.Kind.Health.GetHealthForPart(p.Type) == 0f))
                yield return $"{body.Kind.Id}: every trunk part has health of its own";
        }
    }
}
