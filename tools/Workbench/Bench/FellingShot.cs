using System.Numerics;
using _project.Damage;
using _project.Enemies.Parts;
using Cordon.Engine.Loop;
using Cordon.Engine.Physics;

namespace Cordon.Workbench.Bench;

/// <summary>The benches' one way to drop a zombie at once: a shot through its part that no health outlasts.</summary>
internal static class FellingShot
{
    public static void Fell(DamageApplier applier, DedidiPart part) =>
        applier.TryHit(
            part,
            new Damage(
                1,
                Time.TimeSinceStart,
                part.Position - Vector3.UnitZ * 5f,
                Vector3.UnitZ,
                part.Position,
                -Vector3.UnitZ,
                10_000f,
                4f,
                ForceMode.Impulse,
                EDamageType.Raycast
            ),
            false
        );
}
