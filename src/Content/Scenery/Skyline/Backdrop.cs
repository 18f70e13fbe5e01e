using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Scenery;

/// <summary>A place's far view: the skyline rows, which travel with the camera. Closed places have none.</summary>
public static class Backdrop
{
    public static SceneObject? Build(Place place, int seed = 1)
    {
        if (!place.Open)
            return null;
        var root = new SceneObject($"{place.Name} backdrop")
        {
            Layer = SegmentBlock.SceneryLayerIndex,
        };
        root.Add(
            new MeshRenderer
            {
                SharedMesh = SkylineModel.Build(place, seed),
                Material = new Material($"{place.Name} skyline")
                {
                    Shading = Shading.Unlit,
                    Fogged = false,
                },
            }
        );
        root.Add(new FollowEye());
        return root;
    }
}
