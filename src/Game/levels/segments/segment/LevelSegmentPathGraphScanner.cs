using System.Collections;
using _project.Levels.PathFinding;
using Cordon.Engine.Injection;
using Tarvik.Routines;

namespace _project.Levels.Segments;

/// <summary>Fits the zombies' path grid to a segment's ground a frame after the segment appears.</summary>
public sealed class LevelSegmentPathGraphScanner(
    LevelSegment levelSegment,
    LevelSegmentGraph levelSegmentGraph,
    PathFinderManager pathFinderManager,
    LevelRoutinesRunner routinesRunner
) : IInitializable
{
    public void Initialize() => routinesRunner.RunRoutine(Scan());

    private IEnumerator Scan()
    {
        pathFinderManager.BreakScan(false);
        yield return null;
        pathFinderManager.Scan(levelSegment, levelSegmentGraph);
    }
}
