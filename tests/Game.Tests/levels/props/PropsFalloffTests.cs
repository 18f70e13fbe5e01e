using System.Numerics;
using _project.Damage;
using _project.Levels.Destructibles;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Game.Tests.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>
/// How far a hit's push reaches the bodies round it: a props' own pieces lose it in whole steps
/// of its radius, the extra bodies of its hit force lose it smoothly, and only on the hit kinds
/// the hit force names.
/// </summary>
public sealed class PropsFalloffTests
{
    private const float Force = 8f;

    // A body's box reaches 0.1 towards the hit, so each stands 0.1 further off than its distance.
    private static readonly float[] Distances = [0.3f, 0.5f, 0.9f, 1.0f, 1.3f];

    [Fact]
    public void A_props_piece_gets_the_whole_push_within_the_radius_and_a_stepped_share_beyond()
    {
        using var range = new PropsRange();
        var bodies = Bodies(out var transforms);
        var props = new SceneObject("Props").Add(new Props { DamagedPieces = transforms });
        range.Host.RunFrames(1);

        props.Hit(Hit(EDamageType.Raycast));

        // Whole, a quarter below two radii, an eighth below three, a twelfth below four.
        Assert.Equal(
            [Force, Force / 4f, Force / 8f, Force / 8f, Force / 12f],
            Pushes(bodies),
            Close
        );
    }

    [Theory]
    [InlineData(EDamageType.Raycast, EDamageType.Raycast, true)]
    [InlineData(EDamageType.Raycast | EDamageType.Projectile, EDamageType.Projectile, true)]
    [InlineData(EDamageType.None, EDamageType.Raycast, false)]
    [InlineData(EDamageType.Projectile, EDamageType.Raycast, false)]
    public void A_hit_force_pushes_its_bodies_only_on_the_kinds_it_names_and_falls_off_smoothly(
        EDamageType named,
        EDamageType hit,
        bool pushes
    )
    {
        using var range = new PropsRange();
        var bodies = Bodies(out _);
        var props = new SceneObject("Props").Add(new Props());
        var view = props.Owner.Add(new PropsHitForceView { Rigidbodies = bodies });
        var hitForce = new PropsHitForce(
            new PropsHitForceConfig { DamagesTypes = named, UpForce = 0f },
            view,
            props
        );
        hitForce.Initialize();
        range.Host.RunFrames(1);

        props.Hit(Hit(hit));
        hitForce.Dispose();

        // The distance over the radius, times the factor: 0.9 / 0.4 x 4 = 9, 1.0 / 0.4 x 4 = 10.
        float[] expected = pushes
            ? [Force, Force / 5f, Force / 9f, Force / 10f, Force / 13f]
            : [0f, 0f, 0f, 0f, 0f];
        Assert.Equal(expected, Pushes(bodies), Close);
    }

    private static readonly IEqualityComparer<float> Close = new Tolerance(1e-3f);

    /// <summary>Loose weightless boxes along X from the hit at the origin, one per distance.</summary>
    private static Rigidbody[] Bodies(out Transform[] transforms)
    {
        var bodies = new Rigidbody[Distances.Length];
        transforms = new Transform[Distances.Length];
        for (var i = 0; i < Distances.Length; i++)
        {
            var piece = new SceneObject($"Piece{i}");
            piece.Transform.Position = new Vector3(Distances[i] + 0.1f, 0f, 0f);
            piece.Add(new BoxCollider { Size = Vector3.One * 0.2f });
            bodies[i] = piece.Add(new Rigidbody { Mass = 1f, UseGravity = false });
            transforms[i] = piece.Transform;
        }
        return bodies;
    }

    /// <summary>
    /// A shot down onto the origin: the push against the surface goes straight down, while the
    /// push from the hit through each body lies along X, so the fall speed is the push itself.
    /// </summary>
    private static Damage Hit(EDamageType type) =>
        new(
            1,
            0f,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.Zero,
            Vector3.UnitY,
            1f,
            Force,
            ForceMode.Impulse,
            type
        );

    private static float[] Pushes(Rigidbody[] bodies) =>
        [.. bodies.Select(body => -body.Velocity.Y)];

    private sealed class Tolerance(float epsilon) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= epsilon;

        public int GetHashCode(float value) => 0;
    }
}
