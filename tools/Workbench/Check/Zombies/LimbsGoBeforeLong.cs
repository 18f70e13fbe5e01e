using Cordon.Content.Scenes;

namespace Cordon.Workbench.Check;

/// <summary>Torn-off limbs and broken armour lie under four seconds: past that the pools run dry in a crowd.</summary>
public sealed class LimbsGoBeforeLong : ICheckRule
{
    public string Name => "limbs-go-before-long";

    public IEnumerable<string> Problems(CheckRun run)
    {
        if (EnemyParts.Disappear.PartLifeTime >= 4f)
            yield return $"limbs lie {EnemyParts.Disappear.PartLifeTime} s";
        if (EnemyParts.Spawner.EffectPoolConfig.Recycle)
            yield return "a limb pool recycles: a limb may vanish from under the player's eyes";
    }
}
