using System.Numerics;
using _project.Damage;
using _project.Levels.Destructibles;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Game.Tests.Levels.Destructibles;

using Damage = _project.Damage.Damage;

public sealed class PropsPartTests
{
    [Theory]
    [InlineData(true, true, 9f)]
    [InlineData(false, true, 3f)]
    [InlineData(true, false, 3f)]
    public void A_part_lifts_with_its_props_forces_only_when_asked_and_when_it_has_a_props(
        bool underProps,
        bool takesPropsForces,
        float lift
    )
    {
        using var range = new PropsRange();
        Transform? parent = null;
        if (underProps)
        {
            var holder = new SceneObject("Props");
            holder.Add(new Props { UpForce = 9f });
            parent = holder.Transform;
        }
        var obj = new SceneObject("Part", parent);
        obj.Add(new BoxCollider { Size = Vector3.One * 0.2f });
        var body = obj.Add(new Rigidbody { Mass = 1f, UseGravity = false });
        var part = obj.Add(
            new PropsPart { HasDifferentDamageEffect = takesPropsForces, UpForce = 3f }
        );
        range.Host.RunFrames(1);

        part.Hit(
            new Damage(
                1,
                0f,
                Vector3.Zero,
                Vector3.Zero,
                obj.Transform.Position,
                Vector3.UnitY,
                1f,
                0f,
                ForceMode.Impulse,
                EDamageType.Raycast
            )
        );

        Assert.Equal(lift, body.Velocity.Y, 3);
    }
}
