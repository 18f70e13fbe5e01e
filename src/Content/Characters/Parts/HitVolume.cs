using System.Numerics;
using _project.Enemies.Parts;

namespace Cordon.Content.Characters;

public enum HitVolumeShape
{
    Sphere,
    Capsule,
    Box,
}

/// <summary>
/// A collider the game puts on a bone for a part: centre in the bone's own space (bones rest
/// unrotated, so that is the model's axes), a sphere's radius in x, a capsule's radius in x and
/// length along its bone in y, or a box's full size.
/// </summary>
public sealed record HitVolume(
    string Part,
    EPartType Type,
    int Bone,
    HitVolumeShape Shape,
    Vector3 Centre,
    Vector3 Size,
    Vector3 Axis
);
