using _project.Enemies.Sounds;
using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>A kind's angry cry ends: the moving sound waits for it, so an endless one silences the walk.</summary>
public sealed class ZombieAngryCryEnds : ICheckRule
{
    public string Name => "zombie-angry-cry-ends";

    public IEnumerable<string> Problems(CheckRun run) => Problems(ZombieKinds.All);

    public static IEnumerable<string> Problems(IEnumerable<ZombieKind> kinds)
    {
        foreach (var kind in kinds)
        {
            var sounds = kind.Sounds;
            if (
                sounds is not null
                && sounds.TryGetSound(DedidiSoundsConfig.SoundType.Angry, out _)
                && sounds.GetRepeatType(DedidiSoundsConfig.SoundType.Angry)
                    == DedidiSoundsConfig.RepeatType.Infinite
            )
                yield return $"{kind.Id}: its angry cry never ends";
        }
    }
}
