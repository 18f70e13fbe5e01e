using Cordon.Content.Scenery;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;

namespace Cordon.Content.Enemies;

/// <summary>
/// The grid zombies find their way on: half-metre cells over the segment being played, blocked by
/// the scenery alone, so zombies never count one another as walls.
/// </summary>
public static class ZombiePaths
{
    public static Template Finder { get; } =
        new(
            "PathFinder",
            () =>
            {
                var obj = new SceneObject("PathFinder");
                obj.Add(
                    new PathFinder
                    {
                        Settings = new GridGraphSettings
                        {
                            NodeSize = 0.5f,
                            Width = 80,
                            Depth = 80,
                            ObstacleLayers = new LayerMask(1 << SegmentBlock.SceneryLayerIndex),
                            CollisionDiameter = 0.7f,
                            CollisionHeight = 1.8f,
                        },
                    }
                );
                return obj;
            }
        );
}
