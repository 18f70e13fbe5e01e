using System.Numerics;
using System.Runtime.CompilerServices;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A walker's head drawn down the street nearer a man's size than it is sculpted. Up close the
/// big head carries the face; a few dozen pixels high, inked round, it read too big for the body
/// under it. The far copy's head and the helmets and hats worn on it shrink alike about the top
/// of the neck, the head's own pivot, so nothing worn stands off it.
/// </summary>
public static class FarHead
{
    /// <summary>How much of its size a kind's head keeps in its far copy.</summary>
    public static float ScaleOf(BodyKind kind) =>
        kind.Walker ? Math.Clamp(FarSize / kind.Build.HeadSize, LeastScale, 1f) : 1f;

    /// <summary>
    /// A skinned body's far copy with every corner drawn towards the head's pivot by the share of
    /// it the head and jaw carry, so the neck tapers into the smaller head rather than stepping.
    /// </summary>
    public static MeshData Shrunk(MeshData body, BodyRig rig, BodyKind kind)
    {
        var scale = ScaleOf(kind);
        if (scale >= 1f || body.Skin is not { } skin)
            return body;
        var pivot = rig.HeadOf(Head);
        var positions = new Vector3[body.VertexCount];
        var shapes = body.BlendShape?.PositionDeltas is { } deltas
            ? new Vector3[deltas.Length]
            : null;
        for (var v = 0; v < positions.Length; v++)
        {
            var held = 0f;
            for (var slot = 0; slot < Skin.Slots; slot++)
                if (skin.Bones[v * Skin.Slots + slot] is Head or Jaw)
                    held += skin.Weights[v * Skin.Slots + slot];
            var kept = 1f - (1f - scale) * held;
            positions[v] = pivot + (body.Positions[v] - pivot) * kept;
            if (shapes is not null)
                shapes[v] = body.BlendShape!.PositionDeltas[v] * kept;
        }
        return body with
        {
            Positions = positions,
            BlendShape = shapes is null
                ? body.BlendShape
                : body.BlendShape! with
                {
                    PositionDeltas = shapes,
                },
        };
    }

    /// <summary>
    /// A rigid piece in its bone's space, shrunk with the head if it rides the head; null if it
    /// keeps its size, as all but the head's pieces do. One copy a piece, so every clone wearing
    /// it draws the one engine mesh.
    /// </summary>
    public static MeshData? Worn(MeshData piece, int bone, BodyKind kind)
    {
        var scale = ScaleOf(kind);
        if (bone != Head || scale >= 1f)
            return null;
        lock (WornCopies)
            return WornCopies.GetValue(
                piece,
                _ => piece with { Positions = [.. piece.Positions.Select(p => p * scale)] }
            );
    }

    private static readonly ConditionalWeakTable<MeshData, MeshData> WornCopies = [];

    // A little over a real man's: the near copies' heads are sculpted a fifth or more over his,
    // and shrunk all the way a head would step down by a sixth or more as its walker crosses into
    // its far copy.
    private const float FarSize = 1.1f;

    // The most a head gives up, so the step stays small for the biggest-headed, the armoured man,
    // sculpted so to carry his helmet.
    private const float LeastScale = 0.85f;
}
