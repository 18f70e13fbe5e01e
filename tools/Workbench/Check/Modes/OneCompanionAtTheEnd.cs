namespace Cordon.Workbench.Check;

/// <summary>
/// A companion is the level's last stand: brought in earlier, she is left behind as the player
/// walks on and her zombies never reach the player's count; a second one is never presented, as
/// the camera follows only the latest; beside a boss the two entrances fight for the camera.
/// </summary>
public sealed class OneCompanionAtTheEnd : WrittenLevelsRule
{
    public override string Name => "one-companion-at-the-end";

    public override IEnumerable<string> Problems(WrittenLevels levels)
    {
        foreach (var plan in levels.Plans)
        {
            var stands = plan.Segments.SelectMany(
                (segment, s) => segment.Checkpoints.Select((checkpoint, c) => (s, c, checkpoint))
            );
            var withCompanion = stands
                .Where(stand => stand.checkpoint.Companion is not null)
                .ToList();
            if (withCompanion.Count == 0)
                continue;
            if (withCompanion.Count > 1)
                yield return $"{plan.Id} has {withCompanion.Count} companions";
            var lastSegment = plan.Segments.Count - 1;
            var lastStand = plan.Segments[^1].Checkpoints.Count - 1;
            foreach (var (s, c, _) in withCompanion)
            {
                if (s != lastSegment || c != lastStand)
                    yield return $"{plan.Id} segment {s} checkpoint {c}: a companion before the last checkpoint";
            }
            if (stands.Any(stand => BossKinds.Sends(stand.checkpoint)))
                yield return $"{plan.Id} has a companion and a boss";
        }
    }
}
