/*
 * Builds a physics load on one static ground box, in two groups set apart along z. Build lays out
 * a grid of kinematic figures, whose bones are moved by BoneSway instead of by forces, and a row
 * of dynamic chains that the solver must hold together through their joints. Figure and Ragdoll
 * each assemble one member at the position Build gives them.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Workbench.Bench.PhysicsCrowd;

/// <summary>
/// The solver under a full checkpoint: 30 walking figures whose 12 hit colliders ride swaying bones
/// on kinematic bodies, and 10 ragdolls of 11 jointed bodies dropped on the ground, then re-dropped
/// every few seconds so they never all sleep.
/// </summary>
public sealed class PhysicsCrowdScene : BenchScene
{
    /// <summary>
    /// Summary spells these counts out as text, so a change here needs the same change there.
    /// </summary>
    public const int Figures = 30;
    public const int BonesPerFigure = 12;
    public const int Ragdolls = 10;
    public const int PartsPerRagdoll = 11;

    public override string Name => "physics-crowd";

    public override string Summary =>
        "30 figures of 12 bone colliders and 10 ragdolls of 11 bodies on the solver";

    public override void Build(Scene scene)
    {
        var ground = new SceneObject("Ground");
        // Half the box's height down, which puts its top face at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(200, 1, 200) });
        // Six to a row, 3 apart: figure 8 stands at x = 6, z = 3.
        for (var f = 0; f < Figures; f++)
            Figure(new Vector3(f % 6 * 3f, 0, f / 6 * 3f), f);
        for (var r = 0; r < Ragdolls; r++)
            Ragdoll(new Vector3(-20 + r * 4f, 1.5f, -10));
    }

    private static void Figure(Vector3 at, int index)
    {
        var root = new SceneObject($"figure {index}");
        root.Transform.Position = at;
        root.Add(new Rigidbody { IsKinematic = true });
        for (var b = 0; b < BonesPerFigure; b++)
        {
            var bone = new SceneObject($"bone {b}", root.Transform);
            // Three columns, climbing 0.13 a bone: bone 4 sits at x = 0, y = 0.72.
            bone.Transform.LocalPosition = new Vector3((b % 3 - 1) * 0.25f, 0.2f + b * 0.13f, 0);
            bone.Add(new CapsuleCollider { Radius = 0.07f, Height = 0.3f });
            bone.Add(new Rigidbody { IsKinematic = true });
            // The offset keeps neighbouring bones and figures from swinging in step.
            bone.Add(new BoneSway { Phase = index + b * 0.5f });
        }
    }

    private static void Ragdoll(Vector3 at)
    {
        Rigidbody? previous = null;
        for (var i = 0; i < PartsPerRagdoll; i++)
        {
            var part = new SceneObject($"part {i}");
            part.Transform.Position = at + new Vector3(i * 0.3f, 0, 0);
            part.Add(
                new CapsuleCollider
                {
                    Radius = 0.08f,
                    Height = 0.3f,
                    Direction = CapsuleAxis.X,
                }
            );
            var body = part.Add(new Rigidbody { Mass = 3, AngularDrag = 0.5f });
            // The first part has nothing to hang from, so 11 parts make 10 joints. Parts lie 0.3
            // apart, so the anchor at -0.15 falls midway between the two centres.
            if (previous is not null)
                part.Add(
                    new BallJoint
                    {
                        ConnectedBody = previous,
                        Anchor = new Vector3(-0.15f, 0, 0),
                        SwingLimit = 50,
                    }
                );
            // One per chain, on its first part.
            if (i == 0)
                part.Add(new Redrop());
            previous = body;
        }
    }
}
