using System.Numerics;
using _project.Enemies;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Levels;

public class LevelWriterTests
{
    [Theory]
    // Stand's place, the way it faces, the door's metres ahead of it and right of it.
    [InlineData(34f, 0f, -3.5f, -8.5f)]
    [InlineData(54f, 0f, -1.5f, -8.5f)]
    [InlineData(34f, 180f, -3.5f, 8.5f)]
    [InlineData(12f, 0f, 6f, -8.5f)]
    public void A_door_ambush_rises_at_its_door_and_comes_on_in_front_of_the_stand(
        float z,
        float facing,
        float ahead,
        float side
    )
    {
        var stand = new StandSpec(
            z,
            facing,
            1.5f,
            [LevelWriter.Doorway(new DedidiLibrary(), ahead, side, count: 2)]
        );

        var wave = Written(stand);

        // Not sent round by an alley or a stack: the door written is where it comes from.
        Assert.True(Vector3.Distance(wave.From, Stand.Along(z, facing, ahead, side)) < 0.01f);
        var forward = new Vector3(
            MathF.Sin(facing * MathF.PI / 180f),
            0f,
            MathF.Cos(facing * MathF.PI / 180f)
        );
        Assert.NotEmpty(wave.Route);
        Assert.All(
            wave.Route,
            turn => Assert.True(Vector3.Dot(turn - new Vector3(0f, 0f, z), forward) > 1f, $"{turn}")
        );
    }

    [Theory]
    // Stand's place, the door's metres ahead of it and right of it: the boarded shop and the
    // pawnshop at the first stop, the pharmacy at the second's shoulder and the laundry ahead.
    [InlineData(10f, 4.5f, -7.8f)]
    [InlineData(10f, 6.4f, 7.8f)]
    [InlineData(30f, -1.4f, -7.8f)]
    [InlineData(30f, 7.5f, 7.8f)]
    public void A_door_ambush_on_the_street_rises_behind_the_shop_door_written_and_steps_out_over_its_threshold(
        float z,
        float ahead,
        float side
    )
    {
        var stand = LevelWriter.Stand(
            z,
            LevelWriter.Doorway(new DedidiLibrary(), ahead, side, count: 2, batch: 2)
        );

        var wave = new LevelWriter("Shops")
            .Block(LevelWriter.MainStreet, stand)
            .Plan()
            .Segments[0]
            .Checkpoints[0]
            .Waves[0];

        // Behind a leaf of the street's own doors, not in an alley and not across the road.
        var door = Assert.Single(
            ShopDoors.Of(SceneryBlocks.MainStreet),
            door => Vector3.Distance(door.Inside, wave.From) < 0.01f
        );
        Assert.True(
            Vector3.Distance(door.Threshold, Stand.Along(z, 0f, ahead, side)) < 1f,
            $"{door.Threshold}"
        );
        Assert.True(Vector3.Dot(door.Threshold - wave.From, door.Out) > 0.5f);
        Assert.True(Vector3.Dot(wave.Route[0] - door.Threshold, door.Out) > 0.5f);
        Assert.True(wave.InDoorway);
    }

    [Fact]
    public void A_wave_off_the_road_in_plain_view_is_still_sent_from_a_hidden_way_in()
    {
        var stand = LevelWriter.Stand(
            34f,
            LevelWriter.Door(new DedidiLibrary(), 4f, -8.5f, count: 2)
        );

        var wave = Written(stand);

        Assert.True(Vector3.Distance(wave.From, Stand.Along(34f, 0f, 4f, -8.5f)) > 3f);
    }

    [Fact]
    public void A_wave_sent_from_an_alley_keeps_to_its_side_of_the_road()
    {
        // The right shopfront's door, whose nearest hidden way in is an alley on the left.
        var stand = LevelWriter.Stand(
            30f,
            LevelWriter.Door(new DedidiLibrary(), 6f, 7.2f, count: 2)
        );

        var wave = new LevelWriter("Across")
            .Block(LevelWriter.MainStreet, stand)
            .Plan()
            .Segments[0]
            .Checkpoints[0]
            .Waves[0];

        var side = MathF.Sign(wave.From.X);
        Assert.All(wave.Route, turn => Assert.True(side * turn.X > -1.5f, $"{turn}"));
    }

    [Fact]
    public void A_boss_rises_out_of_sight_and_walks_on_to_where_it_is_written()
    {
        var stand = LevelWriter.Boss(34f, new DedidiLibrary(), 16f, 1.8f);

        var wave = Written(stand);

        var written = Stand.Along(34f, 0f, 16f, 0f);
        Assert.True(Vector3.Distance(wave.From, written) > 3f);
        Assert.Contains(wave.Route, turn => Vector3.Distance(turn, written) < 0.01f);
    }

    [Theory]
    // Count, batch, interval, delay, as the street's levels write them.
    [InlineData(3, 1, 4f, 0f)]
    [InlineData(2, 1, 12f, 6f)]
    [InlineData(4, 2, 5f, 0f)]
    [InlineData(6, 3, 5f, 2f)]
    public void A_wave_across_the_road_comes_out_of_an_alley_either_side_at_the_times_written(
        int count,
        int batch,
        float interval,
        float delay
    )
    {
        var written = Stand.Ahead(new DedidiLibrary(), 30f, 26f, count, batch, interval, delay);

        var waves = Waves(
            LevelWriter.MainStreet,
            LevelWriter.Stand(
                30f,
                LevelWriter.Ahead(
                    new DedidiLibrary(),
                    26f,
                    count,
                    batch: batch,
                    interval: interval,
                    delay: delay
                )
            )
        );

        Assert.Equal(2, waves.Count);
        Assert.Contains(waves, wave => wave.From.X < -3f);
        Assert.Contains(waves, wave => wave.From.X > 3f);
        Assert.Equal(SpawnTimes(written), waves.SelectMany(SpawnTimes).Order());
    }

    [Fact]
    public void On_a_platform_a_waves_second_half_comes_out_of_the_same_passage_and_crosses_it()
    {
        var waves = Waves(
            LevelWriter.Platform,
            LevelWriter.Stand(12f, LevelWriter.Ahead(new DedidiLibrary(), 9f, count: 4))
        );

        // Written by the passage 9 m up: every one is in the wall on the left, the next 21 m on.
        Assert.Equal(2, waves.Count);
        Assert.True(Vector3.Distance(waves[0].From, waves[1].From) < 0.01f);
        Assert.DoesNotContain(waves[0].Route, turn => turn.X > 0f);
        Assert.Contains(waves[1].Route, turn => turn.X > 0f);
    }

    [Fact]
    public void A_wave_written_in_one_file_or_off_a_pavement_keeps_to_one_alley()
    {
        var waves = Waves(
            LevelWriter.MainStreet,
            LevelWriter.Stand(
                30f,
                LevelWriter.Ahead(new DedidiLibrary(), 26f, 3, width: LevelWriter.OneFile),
                LevelWriter.Pavement(new DedidiLibrary(), 26f, -6.5f, count: 3)
            )
        );

        Assert.Equal(2, waves.Count);
        Assert.All(waves, wave => Assert.Equal(3, wave.Count));
    }

    // When each of a wave's zombies rises, in order.
    private static IEnumerable<float> SpawnTimes(_project.Levels.Authoring.WavePlan wave) =>
        Enumerable
            .Range(0, wave.Count)
            .Select(z => wave.Delay + z / Math.Max(1, wave.Batch) * wave.Interval)
            .Order();

    private static IReadOnlyList<_project.Levels.Authoring.WavePlan> Waves(
        LevelBlock block,
        StandSpec stand
    ) => new LevelWriter("Spread").Block(block, stand).Plan().Segments[0].Checkpoints[0].Waves;

    private static _project.Levels.Authoring.WavePlan Written(StandSpec stand) =>
        new LevelWriter("Doorways")
            .Block(LevelWriter.Quay, stand)
            .Plan()
            .Segments[0]
            .Checkpoints[0]
            .Waves[0];
}
