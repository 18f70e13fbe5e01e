using System.Numerics;
using _project.Pools;
using _project.Weapons.Projectiles;
using Cordon.Content.Modelling;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Guns;

/// <summary>
/// The pooled bolt a crossbow looses: it flies straight, sticks where something holds it, and
/// goes back to its pool after a while wherever it is.
/// </summary>
public static class BoltTemplate
{
    /// <summary>Long enough to see a bolt stand in a zombie through its fall, short enough that a fight's bolts never pile up.</summary>
    public const float LiveTimeSeconds = 6f;

    /// <param name="model">The baked bolt; none leaves it unseen, as a test may.</param>
    public static Template Create(MeshData? model)
    {
        var mesh = model?.ToMesh(BoltModel.Recipe.Name);
        var materials = model is null ? [] : GunMaterials.For(model);
        return new(
            "Bolt",
            () =>
            {
                var bolt = new SceneObject("Bolt");
                if (mesh is not null)
                    bolt.Add(new MeshRenderer { SharedMesh = mesh, Materials = materials });
                // A trigger, so the solver never bounces it off what the hit walk should stop it at.
                bolt.Add(
                    new SphereCollider
                    {
                        Radius = 0.01f,
                        Center = new Vector3(0f, 0f, BoltModel.Length),
                        IsTrigger = true,
                    }
                );
                // It flies true: a drop would miss the heads the crosshair was on.
                bolt.Add(new Rigidbody { Mass = 0.03f, UseGravity = false });
                bolt.Add(new ParentablePoolObject());
                bolt.Add(
                    new Projectile
                    {
                        // The head sits a few centimetres past the hit point, the shaft outside.
                        PenetrationOffset = -(BoltModel.Length - 0.06f),
                        RandomRotation = new Vector2(6f, 6f),
                    }
                );
                bolt.Add(new PooledDestroyByTime { LiveTimeSeconds = LiveTimeSeconds });
                return bolt;
            }
        );
    }
}
