using System.Numerics;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Workbench.Bench.Mannequins;

/// <summary>
/// A checkpoint's worth of walking dead: 30 mannequins walking by root motion with their 12 hit
/// colliders riding the animation, and 10 fallen ones as ragdolls, kicked up every few seconds so
/// they never all sleep.
/// </summary>
public sealed class MannequinCrowdScene : BenchScene
{
    public const int Walkers = 30;
    public const int Ragdolls = 10;
    private const int HitLayer = 10;

    public override string Name => "mannequin-crowd";

    public override string Summary =>
        "30 walking mannequins of 12 hit colliders each and 10 mannequin ragdolls";

    public override void Build(Scene scene)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(300, 1, 300) });
        for (var i = 0; i < Walkers; i++)
        {
            var figure = MannequinFigure.Build(HitLayer);
            var start = new Vector3(i % 6 * 2.5f - 6f, 0, i / 6 * 2.5f);
            figure.Transform.Position = start;
            figure.Add(new MannequinWalker()).Follow([start + new Vector3(0, 0, 120)]);
        }
        for (var i = 0; i < Ragdolls; i++)
        {
            var figure = MannequinFigure.Build(HitLayer);
            figure.Transform.Position = new Vector3(-25 + i * 5f, 0.3f, -12);
            figure.Add(new Rekick());
        }
    }
}
