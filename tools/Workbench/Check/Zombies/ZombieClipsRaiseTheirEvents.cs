using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>
/// Strike clips raise "Attacking", or a strike deals no damage; walks raise "Step", or footsteps
/// are silent. Checked on every animation set a kind can draw.
/// </summary>
public sealed class ZombieClipsRaiseTheirEvents : ICheckRule
{
    private static readonly (string State, string Event)[] Wanted =
    [
        ("Attack", "Attacking"),
        ("AttackCrawl", "Attacking"),
        (ZombieAnimator.Walk, "Step"),
    ];

    public string Name => "zombie-clips-raise-their-events";

    public IEnumerable<string> Problems(CheckRun run) => Problems(ZombieSpecimens.All);

    public static IEnumerable<string> Problems(IEnumerable<ZombieBody> bodies)
    {
        foreach (var body in bodies)
        {
            foreach (var set in body.Library.Animators)
            {
                var states = set.Definition.Layers.SelectMany(layer => layer.States);
                foreach (var (name, wanted) in Wanted)
                {
                    var state = states.FirstOrDefault(s => s.Name == name);
                    var clip = state is null ? null : set.ClipOf(state);
                    if (clip is null || !clip.Events.Any(e => e.Text == wanted))
                        yield return $"{body.Kind.Id} {set}: {name} does not raise \"{wanted}\"";
                }
            }
        }
    }
}
