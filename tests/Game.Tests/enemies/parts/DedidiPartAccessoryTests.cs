/*
 * Checks that a DedidiPart, when set alive, brings back the accessories its destruction hid but
 * not one that RandomAwakeElement had switched off at creation.
 */
using System.Numerics;
using _project.Damage;
using _project.Enemies.Parts;
using _project.Game.Effects;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Game.Tests.Enemies.Parts;

public sealed class DedidiPartAccessoryTests
{
    [Fact]
    public void An_accessory_rolled_away_at_creation_stays_away_through_every_life()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 3 });
        var obj = new SceneObject("Head");
        var rolledAway = new SceneObject("Cap", obj.Transform);
        // Chances of 0 and 1 leave nothing to luck, so the outcome does not hang on the seed.
        rolledAway.Add(new RandomAwakeElement { Chance = 0f });
        var rolledIn = new SceneObject("Glasses", obj.Transform);
        rolledIn.Add(new RandomAwakeElement { Chance = 1f });
        var plain = new SceneObject("Hair", obj.Transform);
        // The collider is added while the initializer is evaluated, so it is on the object before
        // the part itself.
        var part = obj.Add(
            new DedidiPart
            {
                Collider = obj.Add(new BoxCollider { Size = Vector3.One * 0.2f }),
                Config = new DedidiPartConfig
                {
                    Type = EPartType.Head,
                    CanBeDestroy = true,
                    CanBeDestroyByDamage = EDamageType.Raycast,
                },
                ActiveParts = [rolledAway, rolledIn, plain],
            }
        );
        host.RunFrames(1);

        // The second round matters most: DestroyPart has just turned all three off, so SetAlive
        // cannot go by their current state and must still know which one was rolled away.
        for (var life = 0; life < 2; life++)
        {
            part.SetAlive(8f);
            Assert.Equal(
                (false, true, true),
                (rolledAway.ActiveSelf, rolledIn.ActiveSelf, plain.ActiveSelf)
            );

            part.DestroyPart(Shot());
            Assert.Equal(
                (false, false, false),
                (rolledAway.ActiveSelf, rolledIn.ActiveSelf, plain.ActiveSelf)
            );
        }
    }

    /// <summary>
    /// Raycast is the damage type the part's config names as able to destroy it.
    /// </summary>
    private static Damage Shot() =>
        new(
            1,
            0f,
            Vector3.Zero,
            Vector3.UnitZ,
            Vector3.Zero,
            -Vector3.UnitZ,
            10f,
            0f,
            ForceMode.Impulse,
            EDamageType.Raycast
        );
}
