using Cordon.Engine.Maths;

namespace _project.Enemies;

/// <summary>A float range of a zombie's tuning; each draw is uniform with both ends included.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public float Draw() => Min == Max ? Min : Rng.Range(Min, Max);
}
