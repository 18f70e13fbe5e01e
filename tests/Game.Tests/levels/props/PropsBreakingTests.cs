/*
 * Shoots real prop templates on a PropsRange and checks what breaking them does to the world
 * around: blasts, debris, shards and pushed bodies. Tests place a prop or a pile, run a few
 * frames, shoot, and run more frames, since debris templates load and bodies move only as frames
 * pass. Debris is read from range.Parts.SpawnedItems and blasts from range.Explosions. The frame
 * counts matter where positions or speeds are compared, because they set how far a body has moved
 * by then.
 */
using System.Numerics;
using _project.Levels.Destructibles;
using _project.Levels.DynamicParts;
using Cordon.Content.Destructibles;
using Cordon.Content.Guns;
using Cordon.Content.Scenery;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Game.Tests.Player.DamageModel;

namespace Cordon.Game.Tests.Levels.Destructibles;

public sealed class PropsBreakingTests
{
    [Fact]
    public void A_red_barrel_shot_twice_goes_off_once_and_hurts_the_zombies_in_its_reach()
    {
        using var range = new PropsRange();
        var barrel = range.Place(PropKind.ExplosiveBarrel, Vector3.Zero);
        // The three zombies stand about 1.5, 4 and 8 metres from the barrel: well inside the
        // blast, further out but still reached, and out of reach.
        var near = Part.OnZombie(
            "Near",
            new Vector3(1.5f, 0.5f, 0f),
            layer: GunConfigs.DedidiLayer
        );
        var edge = Part.OnZombie("Edge", new Vector3(0f, 0.5f, 4f), layer: GunConfigs.DedidiLayer);
        var far = Part.OnZombie("Far", new Vector3(8f, 0.5f, 0f), layer: GunConfigs.DedidiLayer);
        var blasts = 0;
        range.Explosions.Exploded += (_, _) => blasts++;
        range.Host.RunFrames(2);

        range.Shoot(barrel);
        // No frame runs between the shots, so the second arrives before anything spread over
        // frames has happened and must not set off another blast.
        range.Shoot(barrel);
        range.Host.RunFrames(10);

        Assert.Equal(1, blasts);
        Assert.Single(near.Landed);
        Assert.Single(edge.Landed);
        Assert.Empty(far.Landed);
        Assert.True(near.Landed[0].Damage.DamageAmount > edge.Landed[0].Damage.DamageAmount);
        Assert.False(barrel.ActiveSelf);
        // The fireball at once, then four staves and the lid once their templates have loaded.
        Assert.Equal(6, range.Parts.SpawnedItems.Count);
    }

    [Fact]
    public void A_red_barrel_in_the_reach_of_another_goes_off_with_it()
    {
        using var range = new PropsRange();
        var first = range.Place(PropKind.ExplosiveBarrel, Vector3.Zero);
        var second = range.Place(PropKind.ExplosiveBarrel, new Vector3(3f, 0f, 0f));
        // This zombie is 7.5 metres from the first barrel and 4.5 from the second. Two blasts but
        // a single landed hit show that just one of them reached it.
        var beyond = Part.OnZombie(
            "Beyond",
            new Vector3(7.5f, 0.5f, 0f),
            layer: GunConfigs.DedidiLayer
        );
        var blasts = 0;
        range.Explosions.Exploded += (_, _) => blasts++;
        range.Host.RunFrames(2);

        range.Shoot(first);
        range.Host.RunFrames(10);

        Assert.Equal(2, blasts);
        Assert.False(second.ActiveSelf);
        Assert.Single(beyond.Landed);
    }

    [Fact]
    public void A_crate_splinters_into_pooled_planks_that_go_back_on_unload_and_come_out_whole_again()
    {
        using var range = new PropsRange();
        var crate = range.Place(PropKind.Crate, Vector3.Zero);
        range.Host.RunFrames(2);

        range.Shoot(crate);
        // The second shot must not bring out another set of planks, which the count below would
        // show.
        range.Shoot(crate);
        range.Host.RunFrames(3);

        var planks = PropDebris.Pieces(PropKind.Crate, PropsRange.Street);
        Assert.False(crate.ActiveSelf);
        Assert.Equal(planks.Count, range.Parts.SpawnedItems.Count);
        // The planks hang under the shared root and not under the crate, which is inactive by now
        // and would hide them.
        Assert.All(
            range.Parts.SpawnedItems,
            part => Assert.Same(range.Parts.Root, part.Transform.Parent)
        );
        range.Host.RunFrames(20);
        // These are the places the planks have reached after some twenty frames of flight, not the
        // places they were spawned at.
        var authored = PlankPositions(range.Parts.SpawnedItems);
        Assert.Contains(
            range.Parts.SpawnedItems,
            part => part.GetComponentInChildren<Rigidbody>()!.Velocity.Length() > 0.5f
        );

        // Unloading the level sends every plank back, leaving each plank's pool with nothing out
        // and one instance waiting.
        range.Levels.Unload();

        Assert.Empty(range.Parts.SpawnedItems);
        var pools = ObjectPools.Of(range.Host.Runtime);
        foreach (var plank in planks)
        {
            Assert.True(pools.TryGetPool(plank, out var pool));
            Assert.Equal((0, 1), (pool.SpawnedCount, pool.DespawnedCount));
        }

        var second = range.Place(PropKind.Crate, new Vector3(5f, 0f, 0f));
        range.Host.RunFrames(2);
        range.Shoot(second);
        // A single frame is enough to bring the planks out and leaves them almost no time to move
        // from their starting places.
        range.Host.RunFrames(1);
        foreach (var plank in planks)
        {
            Assert.True(pools.TryGetPool(plank, out var pool));
            // A pool count still at 1 shows that the waiting plank was used again and no new one
            // was built.
            Assert.Equal(1, pool.Count);
        }
        Assert.Equal(planks.Count, range.Parts.SpawnedItems.Count);
        var again = PlankPositions(range.Parts.SpawnedItems);
        // With the second crate's 5 metre shift taken off, at least one plank is over 0.2 from
        // where it lay before unloading, so the planks were put back in shape and not just moved
        // along.
        Assert.Contains(
            authored.Zip(again),
            pair => Vector3.Distance(pair.First, pair.Second - new Vector3(5f, 0f, 0f)) > 0.2f
        );
        // Planks are paired with the model's pieces by index, so this relies on the spawned list
        // keeping the order of the pieces. The 0.05 tolerance allows for the one frame of
        // movement.
        Assert.All(
            Authored(planks.Count).Zip(again),
            pair =>
                Assert.True(
                    Vector3.Distance(pair.First, pair.Second - new Vector3(5f, 0f, 0f)) < 0.05f,
                    $"{pair.First} and {pair.Second}"
                )
        );

        // Works out each plank's place from the model: the offset of the intact crate plus the
        // piece's own offset.
        static IEnumerable<Vector3> Authored(int count)
        {
            var model = PropTemplates.Of(PropKind.Crate, PropsRange.Street).Model;
            return model.Debris.Select(piece => PropTemplates.IntactOffset(model) + piece.Offset);
        }
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)]
    public void Debris_takes_the_scale_of_the_props_it_replaces(float scale)
    {
        // Scale 0 is covered as well: the debris must take it over as it is, without falling back
        // to full size.
        using var range = new PropsRange();
        var crate = range.Place(PropKind.Crate, Vector3.Zero, new Vector3(scale));
        range.Host.RunFrames(2);

        range.Shoot(crate);
        range.Host.RunFrames(2);

        Assert.NotEmpty(range.Parts.SpawnedItems);
        Assert.All(
            range.Parts.SpawnedItems,
            part => Assert.Equal(new Vector3(scale), part.Transform.LocalScale)
        );
    }

    [Fact]
    public void A_pane_swaps_to_its_shards_and_lets_them_fall_loose()
    {
        using var range = new PropsRange();
        var pane = range.Place(PropKind.Glass, Vector3.Zero);
        range.Host.RunFrames(2);

        range.Shoot(pane);
        range.Host.RunFrames(20);

        var props = pane.GetComponent<Props>()!;
        Assert.True(props.IsDamaged);
        Assert.False(pane.Transform.Find("Intact")!.Owner.ActiveSelf);
        var shards = pane.Transform.Find("Damaged")!.Owner.GetComponentsInChildren<Rigidbody>();
        Assert.NotEmpty(shards);
        // Shards held kinematic would ignore gravity, so both their release and their downward
        // speed are checked.
        Assert.All(shards, shard => Assert.False(shard.IsKinematic));
        Assert.All(shards, shard => Assert.True(shard.Velocity.Y < -0.5f));
    }

    [Fact]
    public void A_loose_barrel_stands_until_hit_and_is_knocked_away_from_the_shot()
    {
        using var range = new PropsRange();
        var barrel = range.Place(PropKind.Barrel, Vector3.Zero);
        range.Host.RunFrames(20);
        // Exact equality is meant: twenty frames without a hit may not shift the barrel at all.
        Assert.Equal(Vector3.Zero, barrel.Transform.Position);

        range.Shoot(barrel, force: 40f);
        range.Host.RunFrames(10);

        // The shot travels towards positive Z, so a push away from it shows as a larger Z. The
        // empty debris list shows that the barrel was moved and not broken.
        Assert.True(barrel.Transform.Position.Z > 0.05f, $"{barrel.Transform.Position}");
        Assert.Empty(range.Parts.SpawnedItems);
    }

    [Fact]
    public void A_crate_stood_on_another_is_knocked_off_by_a_shot_into_the_one_below_and_drops_as_it_goes()
    {
        using var range = new PropsRange();
        // The stack comes from the game's own platform layout, and the test relies on its first
        // two crates being the lower and the upper one, in that order.
        var stack = SceneryBlocks.OpenPlatform.Props.Where(p => p.Kind == PropKind.Crate).ToList();
        var pile = range.Pile(stack);
        var (lower, upper) = (pile.Transform.Children[0].Owner, pile.Transform.Children[1].Owner);
        var body = upper.GetComponent<Rigidbody>()!;
        range.Host.RunFrames(30);
        var resting = upper.Transform.Position;
        // The upper crate has to rest at its authored height first, or the later drop could not be
        // told from settling.
        Assert.Equal(stack[1].Position.Y, resting.Y, 0.02f);

        range.Shoot(lower);
        range.Host.RunFrames(2);
        Assert.False(lower.ActiveSelf);
        // Measured two frames after the shot, while the upward push on the crate above still
        // outweighs its fall.
        Assert.True(body.Velocity.Y > 0.5f, $"{body.Velocity}");

        range.Host.RunFrames(60);
        // A drop of more than 0.3 shows that the crate lost its support and did not just hop and
        // land back in place.
        Assert.True(upper.Transform.Position.Y < resting.Y - 0.3f, $"{upper.Transform.Position}");
    }

    [Fact]
    public void Crates_side_by_side_stand_still_and_push_nothing_of_each_other()
    {
        using var range = new PropsRange();
        // On the ground together, as a quay's stack stands beside a third crate.
        var placements = new PropPlacement[]
        {
            new(PropKind.Crate, Vector3.Zero, 0f),
            new(PropKind.Crate, new Vector3(0f, 0f, 0.85f), 0f),
        };
        var pile = range.Pile(placements);
        // Neither crate stands on the other, so neither gets a body or a hit-force view, unlike
        // the upper crate of a stack, which has a Rigidbody.
        Assert.All(
            pile.GetComponentsInChildren<Props>(),
            props =>
            {
                Assert.Null(props.GetComponent<Rigidbody>());
                Assert.Null(props.GetComponent<PropsHitForceView>());
            }
        );
    }

    /// <summary>
    /// Reads the position of the rigidbody inside each part, since that is the object physics
    /// moves, and keeps the order of the parts so that two lists can be paired.
    /// </summary>
    private static List<Vector3> PlankPositions(IEnumerable<DynamicPart> parts) =>
        [.. parts.Select(part => part.GetComponentInChildren<Rigidbody>()!.Transform.Position)];
}
