/*
 * Checks where waves rise and how they walk in, using a stand at the origin, a few boxes and a
 * generated street block. A rule returns null when a wave is fine and a text when it is not. The
 * last test runs the same rule over all the game's levels.
 */
using System.Numerics;
using _project.Enemies;
using _project.Levels.Authoring;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;
using Cordon.Workbench.Check;

namespace Cordon.Workbench.Tests.Check;

public sealed class SpawnsOutOfSightTests
{
    // A wall across the road 10 m up from a stand at the origin that faces up it.
    private static readonly SolidBox[] Wall =
    [
        new(new Vector3(0f, 2f, 10f), new Vector3(12f, 4f, 1f), SurfaceKind.Concrete),
    ];

    /// <summary>
    /// The wall covers x from -6 to 6 and z from 9.5 to 10.5. A spawn at (9, 14) is still seen,
    /// because the line to it passes z = 10 at x = 9 * 10 / 14 = 6.4, beyond the wall's end. A
    /// spawn at z = -8 is behind the player until the stand faces 180 degrees, and one at 90 is
    /// past the fog at 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f, 0f, "in plain view")]
    [InlineData(0f, 14f, 0f, null)]
    [InlineData(9f, 14f, 0f, "in plain view")]
    [InlineData(0f, -8f, 0f, null)]
    [InlineData(0f, -8f, 180f, "in plain view")]
    [InlineData(0f, 10f, 0f, "inside a solid")]
    [InlineData(0f, 90f, 0f, null)]
    public void A_spawn_is_seen_unless_out_of_the_picture_hidden_or_fogged(
        float x,
        float z,
        float facing,
        string? problem
    )
    {
        var stand = Stand.At(0f, 0f, facing);
        var wave = new WavePlan
        {
            Kinds = new DedidiLibrary(),
            From = new Vector3(x, 0f, z),
            Area = new Vector2(0.6f, 0.6f),
        };

        var found = SpawnsOutOfSight.Problem(stand, wave, Wall, fog: 60f);

        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Theory]
    [InlineData(2, 2, false, true)]
    // The second rises once the door stands open.
    [InlineData(2, 1, false, false)]
    // A wave before it came out of that door and left it open.
    [InlineData(2, 2, true, false)]
    public async Task A_shut_shop_door_hides_only_what_rises_behind_it_before_it_opens(
        int count,
        int batch,
        bool openedBefore,
        bool hidden
    )
    {
        // Straight across the road from the pawnshop's door, in full view of its hollow.
        StandWave[] waves =
        [
            .. openedBefore
                ? [LevelWriter.Doorway(new DedidiLibrary(), 1.4f, 7.8f, count: 1)]
                : (StandWave[])[],
            LevelWriter.Doorway(new DedidiLibrary(), 1.4f, 7.8f, count, batch, delay: 4f),
        ];
        var stand = new LevelWriter("Shops")
            .Block(LevelWriter.MainStreet, LevelWriter.Stand(15f, waves))
            .Plan()
            .Segments[0]
            .Checkpoints[0];
        var solids = (await new GeneratedBlock(SceneryBlocks.MainStreetAlone).Model).Solids;

        var shut = SpawnsOutOfSight.ShutLeaves(
            stand,
            ShopDoors.Of(SceneryBlocks.MainStreetAlone),
            []
        );
        // The wave under test stands last: index 0 on its own, or 1 after the wave that opened the
        // door.
        var last = stand.Waves.Count - 1;
        // The shut leaves are keyed by wave index. Where the wave has one, it joins the block's
        // solids and can hide the spawn; otherwise the doorway is judged as open.
        var found = SpawnsOutOfSight.Problem(
            stand,
            stand.Waves[last],
            shut.TryGetValue(last, out var leaf) ? [.. solids, leaf] : solids,
            fog: 60f
        );

        Assert.Equal(hidden, found is null);
        if (!hidden)
            Assert.Contains("in plain view", found);
    }

    // A barricade across the road 10 m up, below a zombie's chest.
    private static readonly SolidBox[] Barricade =
    [
        new(new Vector3(0f, 0.45f, 10f), new Vector3(12f, 0.9f, 0.6f), SurfaceKind.Concrete),
    ];

    /// <summary>
    /// What varies is the last point of the route. The wall ends at z = 10.5, yet 10.55 is caught
    /// and 10.75 is not, so a zombie needs some room beside a solid. The barricade begins at 9.7,
    /// and likewise 9.55 is caught while 9.2 is clear.
    /// </summary>
    [Theory]
    [InlineData(6f, false, null)]
    [InlineData(10f, false, "walks through a solid")]
    [InlineData(10.55f, false, "walks through a solid")]
    [InlineData(10.75f, false, null)]
    [InlineData(10f, true, "walks through a solid")]
    [InlineData(9.55f, true, "walks through a solid")]
    [InlineData(9.2f, true, null)]
    public void A_wave_whose_way_in_runs_into_a_solid_is_caught(float z, bool low, string? problem)
    {
        // Risen out of sight behind the wall, then sent by a point of its route.
        var wave = new WavePlan
        {
            Kinds = new DedidiLibrary(),
            From = new Vector3(8f, 0f, 14f),
            Route = [new Vector3(1f, 0f, 20f), new Vector3(0f, 0f, z)],
        };

        var found = SpawnsOutOfSight.Blocked(wave, low ? Barricade : Wall);

        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void No_level_lets_a_zombie_rise_in_view_of_its_stand()
    {
        var problems = new SpawnsOutOfSight().Problems(null!).ToList();
        // Joining the reports puts all of them in the failure message.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
