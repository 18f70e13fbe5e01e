/*
 * Builds a fixed, repeatable load for the bench out of plain loops, with no randomness. Build
 * makes one moving root per squad and hangs the units under it, choosing each unit's component by
 * its index. Units that get a Marker are passed to AddTween until the tween budget runs out, and
 * one shared set of waits serves all the routines.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>
/// The engine core alone: 5,000 objects in 250 squads (a quarter of the units updated each frame,
/// a quarter on the physics clock, a quarter late, a quarter idle) and 200 routines on every kind
/// of wait, and 200 endless tweens on the idle units: moves, sizes, values and sequences on each of
/// the three clocks.
/// </summary>
public sealed class CoreFrameScene : BenchScene
{
    public const int Squads = 250;
    /// <summary>
    /// The squad's root counts as an object too: 250 * (1 + 19) = 5,000. Summary spells its figures
    /// out as text, so change it along with these constants.
    /// </summary>
    public const int UnitsPerSquad = 19;
    public const int Routines = 200;
    public const int Tweens = 200;

    public override string Name => "core-frame";

    public override string Summary =>
        "5,000 objects with per-frame, step and late callbacks and 200 waiting routines";

    public override void Build(Scene scene)
    {
        var waits = new SharedWaits();
        var kinds = Enum.GetValues<WaitKind>();
        var tweens = 0;
        for (var squad = 0; squad < Squads; squad++)
        {
            var root = new SceneObject($"squad {squad}");
            // Squads stand in rows of 16, 10 apart: squad 17 centres on (10, 0, 10).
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
                // Set before any tween is added, because AddTween reads this position to work out
                // where its move ends.
                obj.Transform.LocalPosition = new Vector3(unit % 5, 0, unit / 5);
                switch (unit % 4)
                {
                    case 0:
                        obj.Add(new Spinner { DegreesPerSecond = 30f + unit });
                        break;
                    case 1:
                        obj.Add(new Bobber());
                        break;
                    case 2:
                        obj.Add(new Follower());
                        break;
                    default:
                        var marker = obj.Add(new Marker { Value = unit });
                        // Units 3, 7, 11 and 15 land here, four to a squad, so the 200 tweens are
                        // used up by squads 0 to 49 and later markers stay still.
                        if (tweens < Tweens)
                            AddTween(marker, tweens++);
                        break;
                }
                // Unit 0 already carries a Spinner, so the first 200 squads' spinners also wait;
                // the modulo deals the wait kinds out in turn.
                if (unit == 0 && squad < Routines)
                    obj.Add(new Waiter { Kind = kinds[squad % kinds.Length], Waits = waits });
            }
        }
    }

    private static void AddTween(Marker marker, int index)
    {
        var transform = marker.Transform;
        // Four markers per squad means each tweened squad gets one of each case, 50 of each in
        // all.
        switch (index % 4)
        {
            case 0:
                transform
                    .LocalMoveTo(transform.LocalPosition + Vector3.UnitY, 1.5f)
                    .SetLoops(-1, LoopMode.Yoyo)
                    .SetTarget(marker);
                break;
            case 1:
                transform
                    .ScaleTo(new Vector3(1.2f), 0.8f)
                    .SetLoops(-1, LoopMode.Yoyo)
                    .SetClock(TweenClock.Real)
                    .SetTarget(marker);
                break;
            case 2:
                Tweening
                    .Value(0f, 1f, 2f, level => marker.Level = level)
                    .SetLoops(-1, LoopMode.Restart)
                    .SetClock(TweenClock.Physics)
                    .SetTarget(marker);
                break;
            default:
                Tweening
                    .Sequence()
                    .Append(transform.LocalRotateBy(new Vector3(0, 90, 0), 0.5f))
                    .AppendInterval(0.25f)
                    .SetLoops(-1)
                    .SetTarget(marker);
                break;
        }
    }
}
