using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Game.Effects;

/// <summary>
/// An optional piece of a template (a cap, a bag, a broken lamp) kept with a chance when it is
/// made. A pooled clone keeps its roll for all its lives: only a new clone rolls again.
/// </summary>
public sealed class RandomAwakeElement : Component
{
    public float Chance { get; init; } = 0.5f;

    public bool IsActive { get; private set; }

    protected override void OnCreate() => RegenerateActiveState();

    public void RegenerateActiveState()
    {
        IsActive = Rng.Value < Chance;
        Owner.SetActive(IsActive);
    }
}
