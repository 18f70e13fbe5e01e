/*
 * Checks that a block's fires have something to burn on, and that a placed barrel keeps its fire
 * with it. Both tests find a plan by name and ask SegmentBlock.Burning which prop a fire belongs
 * to. The first reads the plan alone; the second builds the block, places it 100 m along Z and
 * moves the barrel there.
 */
using System.Numerics;
using Cordon.Content.Effects;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Content.Tests.Scenery;

public class BlockFiresTests
{
    public static TheoryData<string> BlockNames =>
        [.. Places.All.SelectMany(SceneryBlocks.Of).Select(plan => plan.Name).Distinct()];

    private static BlockPlan Named(string name) =>
        Places.All.SelectMany(SceneryBlocks.Of).First(plan => plan.Name == name);

    [Theory]
    [MemberData(nameof(BlockNames))]
    public void Every_fire_above_the_ground_burns_in_a_prop(string block)
    {
        var plan = Named(block);

        // A flame with nothing under it hangs in the air, or stands on the bare road; only one
        // down on a track bed, below the floor, burns on what it stands on, and a wreck inside.
        Assert.All(
            plan.Fires.Where(fire =>
                fire.Position.Y >= 0f
                && !plan.Cars.Any(car => Flat(car.Position - fire.Position) < 1f)
            ),
            fire => Assert.NotNull(SegmentBlock.Burning(plan, fire.Position))
        );
    }

    /// <summary>
    /// Height is dropped: a fire 1.2 m straight above a car's position is at distance 0 and counts
    /// as the car's.
    /// </summary>
    private static float Flat(Vector3 apart) => new Vector2(apart.X, apart.Z).Length();

    [Fact]
    public void A_barrel_carries_its_fire_away_upright_and_takes_it_when_it_goes()
    {
        var plan = Named(SceneryBlocks.MainStreet.Name);
        var (at, _) = plan.Fires.First(fire =>
            SegmentBlock.Burning(plan, fire.Position) is not null
        );
        // Burning gives an index into plan.Props, and the First above has already ruled out null.
        var barrelAt = plan.Props[SegmentBlock.Burning(plan, at)!.Value].Position;
        using var runtime = new Runtime();
        var block = SegmentBlock
            .Template(BlockBuilder.Build(plan))
            .Instantiate(new Vector3(0f, 0f, 100f), Quaternion.Identity);
        var fire = block
            .GetComponentsInChildren<StaysUpright>()
            .Single(upright =>
                Vector3.Distance(upright.Transform.Position, at + new Vector3(0f, 0f, 100f)) < 0.01f
            );
        var barrel = fire.Transform.Parent!;
        Assert.Equal(barrelAt + new Vector3(0f, 0f, 100f), barrel.Position);

        // Shot over: it lies on its side two metres off.
        barrel.Position += new Vector3(2f, 0f, 0f);
        barrel.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        runtime.Step(1 / 60.0);

        // A fire left behind would be at distance 0; the barrel went 2 m, and the 1 m bound leaves
        // room for the fire's offset to swing as the barrel tips.
        Assert.True(Vector3.Distance(fire.Transform.Position, at + new Vector3(0f, 0f, 100f)) > 1f);
        Assert.True(Vector3.Dot(fire.Transform.Up, Vector3.UnitY) > 0.999f);

        // Only the barrel is switched off, so the fire goes inactive through its parent.
        barrel.Owner.SetActive(false);
        Assert.False(fire.Owner.ActiveInHierarchy);
    }
}
