using _project.Levels.PathFinding;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Levels.PathFinding;

/// <summary>A bare ground to scan, for path-finder work without a level around it.</summary>
internal static class PathGround
{
    public static LevelSegmentGraph Of(float width, float depth) =>
        new SceneObject("Ground").Add(new LevelSegmentGraph { Dimensions = new(width, depth) });

    public sealed class NoSegments : ILevelsSegmentsController
    {
        public event Action<ILevelConfig>? LevelLoaded
        {
            add { }
            remove { }
        }

        public event Action<ILevelSegment>? LevelSegmentLoaded
        {
            add { }
            remove { }
        }

        public event Action<ILevelSegment>? LevelSegmentUnloaded
        {
            add { }
            remove { }
        }
    }

    public sealed class Segment : ILevelSegment
    {
        public event Action<ICheckpoint>? CheckpointChanged
        {
            add { }
            remove { }
        }

        public event Action<ILevelSegment>? Completed
        {
            add { }
            remove { }
        }

        public ICheckpoint CurrentCheckpoint => throw new NotSupportedException();

        public ILevelSegmentTransition? Transition => null;
    }
}
