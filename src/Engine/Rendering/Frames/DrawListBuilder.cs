using System.Numerics;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Engine.Rendering.Frames;

/// <summary>
/// Sorts the world into a camera's draw list: only its layers, only what its view reaches, opaque
/// near to far, transparent far to near (then by the material's sort order).
/// </summary>
public static class DrawListBuilder
{
    private static readonly NearFirst NearToFar = new();
    private static readonly FarFirst FarToNear = new();

    /// <summary>Allocates nothing once the lists have grown to the scene's size.</summary>
    public static void Build(RenderWorld world, Camera camera, CameraDrawList list)
    {
        list.Clear();
        var frustum = new Frustum(camera.ViewProjection);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var mask = camera.CullingMask;
        var renderers = world.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (renderer.Mesh is not { } mesh || !mask.Contains(renderer.Owner.Layer))
                continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
                continue;
            var depth = Vector3.Dot(bounds.Center - eye, forward);
            for (var part = 0; part < mesh.SubMeshCount; part++)
            {
                var material = renderer.MaterialFor(part);
                if (material is null)
                    continue;
                var values = renderer.ValuesFor(material);
                if (values.Opacity <= 0f)
                    continue;
                var item = new DrawItem(renderer, part, material, values, depth);
                (material.IsTransparent(values.Opacity) ? list.Transparent : list.Opaque).Add(item);
                list.Count(mesh.GetSubMesh(part).TriangleCount);
            }
        }
        if (world.Features.Decals.IsActive)
        {
            foreach (var decal in world.Decals)
            {
                if (mask.Contains(decal.Owner.Layer) && frustum.Intersects(decal.WorldBounds))
                    list.Decals.Add(decal);
            }
        }
        list.Opaque.Sort(NearToFar);
        list.Transparent.Sort(FarToNear);
    }

    private sealed class NearFirst : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b) => a.Depth.CompareTo(b.Depth);
    }

    private sealed class FarFirst : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Material.SortOrder.CompareTo(b.Material.SortOrder);
        }
    }
}
