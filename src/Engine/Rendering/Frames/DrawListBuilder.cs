using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Frames;

/// <summary>
/// Sorts the world into a camera's draw list: only its layers, only what its view reaches, opaque
/// near to far by where each ends, transparent far to near by its middle (then by the material's
/// sort order), effects far to near.
/// </summary>
/// <remarks>
/// Opaque things go by their far end so that what stands in a block of street goes before the
/// block: by the middle, the block the eye stands in came first, and every figure and prop in
/// front of its road and walls was shaded over pixels already paid for.
/// </remarks>
public static class DrawListBuilder
{
    // Sorting by an IComparer wraps its Compare in a new delegate on every call; kept delegates do not.
    private static readonly Comparison<DrawItem> NearToFar = NearFirst;
    private static readonly Comparison<DrawItem> FarToNear = FarFirst;
    private static readonly Comparison<EffectItem> EffectsFarToNear = EffectsFarFirst;

    /// <summary>
    /// Allocates nothing once the lists have grown to the scene's size. Effects are listed only
    /// when <paramref name="effects"/> is given.
    /// </summary>
    public static void Build(
        RenderWorld world,
        Camera camera,
        CameraDrawList list,
        ParticleWorld? effects = null
    )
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
            if (renderer.Mesh is null || !mask.Contains(renderer.Owner.Layer))
                continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
                continue;
            var depth = Vector3.Dot(bounds.Center - eye, forward);
            var farEnd = depth + Vector3.Dot(bounds.Extents, Vector3.Abs(forward));
            var mesh = renderer.MeshAt(DetailLevel.ApparentDistance(depth, camera.FieldOfView))!;
            for (var part = 0; part < mesh.SubMeshCount; part++)
            {
                // A slot no triangle of this mesh uses, such as a gun's pane on a gun that has
                // none, draws nothing.
                if (mesh.GetSubMesh(part).IndexCount == 0)
                    continue;
                var material = renderer.MaterialFor(part);
                if (material is null || !IsDrawnByItsFeature(world, material))
                    continue;
                var values = renderer.ValuesFor(material);
                if (values.Opacity <= 0f)
                    continue;
                if (material.IsTransparent(values.Opacity))
                    list.Transparent.Add(
                        new DrawItem(renderer, mesh, part, material, values, depth)
                    );
                else
                    list.Opaque.Add(new DrawItem(renderer, mesh, part, material, values, farEnd));
                list.Count(mesh.GetSubMesh(part).TriangleCount);
            }
        }
        if (world.Features.Decals.IsActive)
        {
            var decals = world.Decals;
            for (var i = 0; i < decals.Count; i++)
            {
                var decal = decals[i];
                if (mask.Contains(decal.Owner.Layer) && frustum.Intersects(decal.WorldBounds))
                    list.Decals.Add(decal);
            }
        }
        if (effects is not null)
            AddEffects(effects, list, frustum, eye, forward, mask);
        list.Opaque.Sort(NearToFar);
        list.Transparent.Sort(FarToNear);
        list.Effects.Sort(EffectsFarToNear);
    }

    private static void AddEffects(
        ParticleWorld effects,
        CameraDrawList list,
        in Frustum frustum,
        Vector3 eye,
        Vector3 forward,
        LayerMask mask
    )
    {
        var systems = effects.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (
                systems[i] is { } system
                && mask.Contains(system.Owner.Layer)
                && EffectBounds.Of(system, out var bounds)
            )
                Add(list, system, bounds, frustum, eye, forward);
        }
        var trails = effects.Trails;
        for (var i = 0; i < trails.Count; i++)
        {
            if (
                trails[i] is { } trail
                && mask.Contains(trail.Owner.Layer)
                && EffectBounds.Of(trail, out var bounds)
            )
                Add(list, trail, bounds, frustum, eye, forward);
        }
        var halos = effects.Halos;
        for (var i = 0; i < halos.Count; i++)
        {
            if (halos[i] is { } halo && mask.Contains(halo.Owner.Layer) && halo.Intensity > 0f)
                Add(list, halo, EffectBounds.Of(halo), frustum, eye, forward);
        }
    }

    private static void Add(
        CameraDrawList list,
        Component effect,
        Bounds bounds,
        in Frustum frustum,
        Vector3 eye,
        Vector3 forward
    )
    {
        if (frustum.Intersects(bounds))
            list.Effects.Add(new EffectItem(effect, Vector3.Dot(bounds.Center - eye, forward)));
    }

    // A linear look-up among a handful of features, with no allocation: cheaper than a cache.
    private static bool IsDrawnByItsFeature(RenderWorld world, Material material) =>
        material.Feature is not { } name || world.Features.Find(name)?.IsActive != false;

    private static int EffectsFarFirst(EffectItem a, EffectItem b) => b.Depth.CompareTo(a.Depth);

    // The parts of one renderer stand at one depth: they go in their own order, so that a face
    // laid on another in a later part (a sign's letters on its board) is drawn over it, however
    // the sort meets them.
    // A window goes before the rest, so what lies behind it is already hidden when drawn.
    private static int NearFirst(DrawItem a, DrawItem b)
    {
        if (a.Material.Window != b.Material.Window)
            return a.Material.Window ? -1 : 1;
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.SubMesh.CompareTo(b.SubMesh);
    }

    private static int FarFirst(DrawItem a, DrawItem b)
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Material.SortOrder.CompareTo(b.Material.SortOrder);
    }
}
