using _project.Enemies.Dismember;
using Cordon.Content.Scenes;

namespace Cordon.Workbench.Check;

/// <summary>Torn-off limbs and broken armour lie under four seconds: past that the pools run dry in a crowd.</summary>
public sealed class LimbsGoBeforeLong : ICheckRule
{
    public string Name => "limbs-go-before-long";

    public IEnumerable<string> Problems(CheckRun run) =>
        Problems(EnemyParts.Disappear, EnemyParts.Spawner);

    public static IEnumerable<string> Problems(
        DedidiPartsDisappearConfigs disappear,
        DedidiPartsSpawnerConfig spawner
    )
    {
        if (disappear.PartLifeTime >= 4f)
            yield return $"limbs lie {disappear.PartLifeTime} s";
        if (spawner.EffectPoolConfig.Recycle)
            yield return "a limb pool recycles: a limb may vanish from under the player's eyes";
    }
}
