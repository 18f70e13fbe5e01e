using System.Numerics;
using _project.Enemies;
using _project.Enemies.Bosses;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Content.Scenes.Main;

/// <summary>The bosses' entrance: which kinds are introduced, how the camera flies to them and their paths.</summary>
public static class Bosses
{
    public static BossPresentationConfig Config { get; } =
        new()
        {
            DedidiIds =
            [
                EDedidiId.HUMAN_MUTANT_2,
                EDedidiId.DEDIDI_MUTANT_2,
                EDedidiId.DEDIDI_FAT,
                EDedidiId.SLENDER,
            ],
        };

    /// <summary>
    /// A beat to see the street go still, a slow glide out with the boss already roaring, a long
    /// look, and a quicker way home: about seven seconds in all. The camera turns straight to the
    /// boss and back rather than with the path, which would tip it at the road on the way down
    /// and at the sky on the way back.
    /// </summary>
    public static BossPresentationMovementConfig Movement { get; } =
        new()
        {
            DelayBeforeActivate = 0.2f,
            DelayBeforeMove = 0.6f,
            DelayBeforeBack = 2.2f,
            DelayBeforeDeactivate = 0.3f,
            Movement = new() { MovementDuration = 2.2f, IsRotateByWholePath = false },
            MovementBackData = new() { MovementDuration = 1.2f, IsRotateByWholePath = false },
            IsChangeFirstPointPositionAndRotation = true,
            IsChangeLastPointRotation = true,
        };

    /// <summary>
    /// A camera path for a fire point, in its space: up over whatever stands between and out to
    /// one side (+x of the fire point for a positive <paramref name="side"/>), then down to stop a
    /// few metres short of <paramref name="boss"/>, the whole figure in view. The first key is
    /// moved to the camera and the last turned to the boss as each presentation starts.
    /// </summary>
    public static Template PresentationPath(
        Vector3 boss,
        float side = 1.8f,
        float faceHeight = 1.8f
    )
    {
        var toBoss = new Vector3(boss.X, 0f, boss.Z);
        var reach = MathF.Max(toBoss.Length() - 4.2f, 1f);
        var along = Vector3.Normalize(toBoss);
        var across = Vector3.Cross(Vector3.UnitY, along);
        var end = along * reach + new Vector3(0f, faceHeight, 0f);
        var middle = along * reach * 0.5f + across * side + new Vector3(0f, faceHeight + 2.4f, 0f);
        return new Template(
            "BossPresentationPoint",
            () =>
            {
                var root = new SceneObject("BossPresentationPoint");
                var rail = new SceneObject("Path", root.Transform).Add(
                    new BezierRail
                    {
                        Path = new BezierPath(
                            BezierKey.Along(new Vector3(0f, 1.6f, 0f), along, reach * 0.25f),
                            BezierKey.Along(
                                middle,
                                end - Vector3.UnitY * 0.4f - middle,
                                reach * 0.2f
                            ),
                            BezierKey.Along(end, along, reach * 0.2f)
                        ),
                    }
                );
                root.Add(new BossPresentationPoint { BezierCurve3D = rail });
                return root;
            }
        );
    }

    public static void Add(SceneContext context) => context.AddInstallers([new BossesInstaller()]);

    private sealed class BossesInstaller : IInstaller
    {
        public void Install(Container container)
        {
            if (
                !container.HasBinding<LevelsSegmentsController>()
                || !container.HasBinding<PlayerSpawner>()
            )
            {
                Log.Warning(
                    "Bosses->Install: the main scene binds no levels or no player, so bosses make no entrance"
                );
                return;
            }
            container.Install(new BossPresentationMonoInstaller(Config, Movement));
        }
    }
}
