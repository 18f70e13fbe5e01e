using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Engine.Rendering.Frames;

/// <summary>
/// One part of one renderer with the values it is drawn with and its distance along the camera's
/// view: to its far end when opaque, to its middle when transparent. The mesh is the one the
/// renderer shows at its distance.
/// </summary>
public readonly record struct DrawItem(
    Renderer Renderer,
    Mesh Mesh,
    int SubMesh,
    Material Material,
    MaterialValues Values,
    float Depth
);
