/*
 * Drops one limp figure onto another and checks which pairs touched. Limp spawns a figure from the
 * pool, puts a Touches listener on each of its bodies and lets it fall. The listeners of both
 * figures write into one shared set, which the test reads after stepping the runtime.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;

namespace Cordon.Engine.Tests.Mannequin;

public sealed class MannequinCollisionTests
{
    /// <summary>Which figures (or the ground) a figure's limbs have touched.</summary>
    private sealed class Touches(HashSet<(object, object)> met) : Component, ICollisionListener
    {
        public void OnCollisionEnter(Collision collision) =>
            met.Add((Figure(Owner), Figure(collision.Other.Owner)));

        /// <summary>
        /// Climbs from the limb to its figure, so contacts between two limbs of one figure appear
        /// as a pair of equal entries. An object outside a figure, such as the ground, stands for
        /// itself.
        /// </summary>
        private static object Figure(SceneObject part) =>
            (object?)part.GetComponentInParent<MannequinBody>() ?? part;

        /// <summary>
        /// Repeats are harmless because the set keeps one copy of a pair.
        /// </summary>
        public void OnCollisionStay(Collision collision) => OnCollisionEnter(collision);

        public void OnCollisionExit(Collision collision) { }
    }

    [Fact]
    public void A_ragdoll_falling_on_another_lands_on_it_while_neither_collides_with_itself()
    {
        using var runtime = new Runtime();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(20, 1, 20) });
        var met = new HashSet<(object, object)>();
        var below = Limp(runtime, new Vector3(0, 0, 0), met);
        for (var i = 0; i < 120; i++)
            runtime.Step(1.0 / 60.0);
        // Dropped from just above the fallen one, so it crumples onto it.
        var above = Limp(runtime, new Vector3(0, 0.6f, 0), met);
        for (var i = 0; i < 120; i++)
            runtime.Step(1.0 / 60.0);

        // Pairs are ordered, with the listener's own figure first.
        Assert.Contains((above, below), met);
        Assert.DoesNotContain((above, above), met);
        Assert.DoesNotContain((below, below), met);
    }

    private static MannequinBody Limp(Runtime runtime, Vector3 at, HashSet<(object, object)> met)
    {
        var figure = ObjectPools
            .Of(runtime)
            .Spawn(MannequinFigure.Template, at, Quaternion.Identity)!;
        var body = figure.GetComponent<MannequinBody>()!;
        // The listeners go on before the fall starts, so early contacts are recorded too.
        foreach (var part in body.Bodies)
            part.Owner.Add(new Touches(met));
        body.Fall();
        return body;
    }
}
