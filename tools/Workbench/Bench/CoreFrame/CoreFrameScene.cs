using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>
/// The engine core alone: 5,000 objects in 250 squads (a quarter of the units updated each frame,
/// a quarter on the physics clock, a quarter late, a quarter idle) and 200 routines on every kind
/// of wait.
/// </summary>
public sealed class CoreFrameScene : BenchScene
{
    public const int Squads = 250;
    public const int UnitsPerSquad = 19;
    public const int Routines = 200;

    public override string Name => "core-frame";

    public override string Summary =>
        "5,000 objects with per-frame, step and late callbacks and 200 waiting routines";

    public override void Build(Scene scene)
    {
        var waits = new SharedWaits();
        var kinds = Enum.GetValues<WaitKind>();
        for (var squad = 0; squad < Squads; squad++)
        {
            var root = new SceneObject($"squad {squad}");
            root.Add(
                new Patrol
                {
                    Centre = new Vector3(squad % 16 * 10f, 0, squad / 16 * 10f),
                    Phase = squad * 0.1f,
                }
            );
            for (var unit = 0; unit < UnitsPerSquad; unit++)
            {
                var obj = new SceneObject($"unit {unit}", root.Transform);
                obj.Transform.LocalPosition = new Vector3(unit % 5, 0, unit / 5);
                _ = (unit % 4) switch
                {
                    0 => obj.Add(new Spinner { DegreesPerSecond = 30f + unit }),
                    1 => obj.Add(new Bobber()),
                    2 => obj.Add(new Follower()),
                    _ => (Component)obj.Add(new Marker { Value = unit }),
                };
                if (unit == 0 && squad < Routines)
                    obj.Add(new Waiter { Kind = kinds[squad % kinds.Length], Waits = waits });
            }
        }

        // Tweens: 200 of them, on the squads' transforms, join the load here once the tween library
        // is in the engine.
    }
}
