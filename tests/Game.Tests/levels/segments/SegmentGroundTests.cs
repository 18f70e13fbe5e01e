using _project.Enemies;
using _project.Levels.PathFinding;
using Cordon.Content.Levels;

namespace Cordon.Game.Tests.Levels.Segments;

/// <summary>The zombies' path grid over the written levels' first segments, as a run scans it.</summary>
public sealed class SegmentGroundTests
{
    private static readonly LevelCast Plain = LevelCast.All(
        new DedidiLibrary { Dedidis = [new(TestZombie.Config, 1f)] }
    );

    public static TheoryData<string> Levels() =>
        [.. LevelsCatalogue.Entries(Plain).Select(entry => entry.Plan.Id)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_wave_of_a_first_segment_finds_a_way_from_where_it_rises_to_its_stand(
        string id
    )
    {
        var plan = CampaignLevels.Plans(Plain).Single(p => p.Id == id);
        using var rig = new SegmentRig([plan], firstSegmentAsScene: false, findsPaths: true);
        var paths = rig.Container.Resolve<PathFinderManager>();
        rig.Levels.LoadCurrentLevel();
        Assert.True(rig.Host.RunUntil(() => paths.IsScanned, 600), "the grid was never scanned");

        var answers = new List<string>();
        var checkpoints = plan.Segments[0].Checkpoints;
        for (var c = 0; c < checkpoints.Count; c++)
        {
            var stand = checkpoints[c].FirePoint;
            for (var w = 0; w < checkpoints[c].Waves.Count; w++)
            {
                var label = $"checkpoint {c} wave {w}";
                paths.PathFinder.StartPath(
                    checkpoints[c].Waves[w].From,
                    stand,
                    path => answers.Add(path.HasError ? $"{label}: {path.Error}; " : "")
                );
            }
        }
        var asked = checkpoints.Sum(c => c.Waves.Count);
        rig.Host.RunUntil(() => answers.Count == asked, 60);

        Assert.Equal(asked, answers.Count);
        Assert.Equal("", string.Concat(answers));
    }
}
