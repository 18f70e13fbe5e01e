using _project.Levels.PathFinding;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Levels.PathFinding;

/// <summary>A bare ground to scan, for path-finder work without a level around it.</summary>
internal static class PathGround
{
    public static LevelSegmentGraph Of(float width, float depth) =>
        new SceneObject("Ground").Add(new LevelSegmentGraph { Dimensions = new(width, depth) });

    /// <summary>
    /// A path finder of half-metre nodes and its manager, initialized with no level around it and
    /// nothing scanned yet. Fewer nodes a frame spread a scan over more frames.
    /// </summary>
    public static (PathFinder Finder, PathFinderManager Manager) Finder(int? nodesPerFrame = null)
    {
        // The grid starts at 4 by 4 nodes, so a scan has to refit it to the ground: 40 by 30
        // metres at half a metre a node becomes 80 by 60.
        var settings = new GridGraphSettings
        {
            NodeSize = 0.5f,
            Width = 4,
            Depth = 4,
        };
        // Without a node count the settings keep their own default; otherwise a copy with the
        // given count is used.
        var finder = new SceneObject("Path finder").Add(
            new PathFinder
            {
                Settings = nodesPerFrame is { } perFrame
                    ? settings with
                    {
                        NodesPerFrame = perFrame,
                    }
                    : settings,
            }
        );
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var manager = new PathFinderManager(finder, new NoSegments(), runner);
        // The manager is handed over already initialized, and the caller has to dispose it.
        manager.Initialize();
        return (finder, manager);
    }

    /// <summary>
    /// The empty accessors discard subscribers, so the manager can subscribe and unsubscribe freely
    /// but hears of no level.
    /// </summary>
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

        /// <summary>
        /// Throws so that a scan which starts to depend on checkpoints fails visibly instead of
        /// working with a made-up one.
        /// </summary>
        public ICheckpoint CurrentCheckpoint => throw new NotSupportedException();

        public ILevelSegmentTransition? Transition => null;
    }
}
