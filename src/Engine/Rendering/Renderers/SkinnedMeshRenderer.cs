using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Renderers;

/// <summary>
/// A mesh bent by bones of the object tree, skinned on the GPU. Mesh vertices lie in the space of
/// this renderer's object at bind time; <see cref="BindPoses"/> take them from there into each bone.
/// Paint splats are kept in that same space, so blood stays on the arm it hit.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>Skin matrices a shader takes at most; our bodies have 19 bones.</summary>
    public const int MaxBones = 32;

    public const int MaxSplats = 16;

    private readonly List<PaintSplat> splats = [];
    private Transform[] bones = [];
    private int nextSplat;

    public required Mesh SharedMesh { get; set; }

    public override Mesh? Mesh => SharedMesh;

    /// <summary>
    /// A thinner mesh of the same body, with the same submeshes in the same order, drawn from
    /// <see cref="FarFrom"/> on: most of a whole body's triangles are smaller than a pixel there,
    /// and a software rasteriser still skins each corner and sets up each triangle.
    /// </summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>The apparent distance in metres from which <see cref="FarMesh"/> is drawn.</summary>
    public float FarFrom { get; init; } = 9f;

    public override Mesh? MeshAt(float apparentDistance) =>
        FarMesh is { } far && apparentDistance >= FarFrom ? far : SharedMesh;

    public Transform[] Bones
    {
        get => bones;
        init
        {
            if (value.Length > MaxBones)
                throw new ArgumentException(
                    $"SkinnedMeshRenderer: {value.Length} bones, more than the {MaxBones} a shader takes"
                );
            bones = value;
        }
    }

    /// <summary>One a bone: this object's bind-time placement times the inverse of the bone's.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>0..1 of the mesh's blend shape.</summary>
    public float BlendShapeWeight { get; set; }

    /// <summary>Room around the bones for flesh, for culling.</summary>
    public float BoundsPadding { get; init; } = 0.4f;

    public IReadOnlyList<PaintSplat> Splats => splats;

    /// <summary>Takes the bones' present placement as the pose the mesh was modelled in.</summary>
    public void CaptureBindPose()
    {
        var root = Transform.LocalToWorld;
        BindPoses = new Matrix4x4[bones.Length];
        for (var i = 0; i < bones.Length; i++)
            BindPoses[i] = root * bones[i].WorldToLocal;
    }

    /// <summary>Mesh space to world space for each bone, as the shader takes them. Allocates nothing.</summary>
    public int WriteSkinMatrices(Span<Matrix4x4> target)
    {
        var count = Math.Min(bones.Length, Math.Min(BindPoses.Length, target.Length));
        for (var i = 0; i < count; i++)
            target[i] = BindPoses[i] * bones[i].LocalToWorld;
        return count;
    }

    public override Bounds WorldBounds
    {
        get
        {
            if (bones.Length == 0)
                return SharedMesh.Bounds.Transform(Transform.LocalToWorld);
            var box = new Bounds(bones[0].Position, Vector3.Zero);
            for (var i = 1; i < bones.Length; i++)
                box = box.Encapsulate(bones[i].Position);
            return box.Expand(BoundsPadding * 2f);
        }
    }

    /// <summary>
    /// Paints a splat where a hit landed: it is placed on the bone that moves the nearest vertex, so
    /// it follows that bone from now on. The oldest splat gives way once the body holds the most.
    /// </summary>
    public void Paint(Vector3 worldPoint, float radius, Color color)
    {
        if (bones.Length == 0 || BindPoses.Length < bones.Length)
            return;
        Span<Matrix4x4> skin = stackalloc Matrix4x4[MaxBones];
        WriteSkinMatrices(skin);
        var bone = NearestBone(worldPoint, skin);
        Matrix4x4.Invert(skin[bone], out var toBind);
        var splat = new PaintSplat(Vector3.Transform(worldPoint, toBind), bone, radius, color);
        if (splats.Count < MaxSplats)
            splats.Add(splat);
        else
        {
            splats[nextSplat] = splat;
            nextSplat = (nextSplat + 1) % MaxSplats;
        }
    }

    public void ClearPaint()
    {
        splats.Clear();
        nextSplat = 0;
    }

    /// <summary>Where a splat lies in the world in the bones' present pose.</summary>
    public Vector3 WorldPositionOf(PaintSplat splat) =>
        Vector3.Transform(
            splat.BindPosition,
            BindPoses[splat.Bone] * bones[splat.Bone].LocalToWorld
        );

    private int NearestBone(Vector3 worldPoint, ReadOnlySpan<Matrix4x4> skin)
    {
        var mesh = SharedMesh;
        if (mesh.BoneIndices is not { } boneIndices || mesh.BoneWeights is not { } weights)
            return 0;
        var best = float.MaxValue;
        var bestBone = 0;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var w = weights[v];
            var dominant = boneIndices[v * 4 + DominantSlot(w)];
            if (dominant >= bones.Length)
                continue;
            var distance = Vector3.DistanceSquared(
                Vector3.Transform(mesh.Positions[v], skin[dominant]),
                worldPoint
            );
            if (distance < best)
            {
                best = distance;
                bestBone = dominant;
            }
        }
        return bestBone;
    }

    private static int DominantSlot(Vector4 w) =>
        w.X >= w.Y && w.X >= w.Z && w.X >= w.W ? 0
        : w.Y >= w.Z && w.Y >= w.W ? 1
        : w.Z >= w.W ? 2
        : 3;
}
