using System.Numerics;
using Cordon.Engine.Rendering.Renderers;

namespace Tarvik.Lifecycle;

/// <summary>
/// One renderer's baked light-map place, kept on a template so that its clones light like the baked
/// original. The scale and offset read: scale x, scale y, offset x, offset y.
/// </summary>
public sealed record RendererInfo(
    Renderer? renderer,
    int lightmapIndex,
    Vector4 lightmapOffsetScale
);
