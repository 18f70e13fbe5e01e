using System.Numerics;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A key of a clip: Euler degrees a bone, turned away from the A-pose, and how far the hips move
/// from rest. Negative x swings a hanging limb forward and bends the trunk back; positive z tips
/// the trunk to the left. Written for the left side, `Both` mirrors a turn onto the right.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<int, Vector3> turns = [];

    public IReadOnlyDictionary<int, Vector3> Turns => turns;

    public Vector3 Hips { get; private set; }

    public Pose Turn(int bone, float x, float y = 0f, float z = 0f)
    {
        turns[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>The same turn on a left bone and, mirrored, on its right twin.</summary>
    public Pose Both(int leftBone, float x, float y = 0f, float z = 0f) =>
        Turn(leftBone, x, y, z).Turn(Mirror(leftBone), x, -y, -z);

    public Pose Shift(float x, float y, float z)
    {
        Hips = new Vector3(x, y, z);
        return this;
    }

    public Vector3 TurnOf(int bone) => turns.GetValueOrDefault(bone);

    /// <summary>A copy with every turn and the hips' shift mirrored left for right.</summary>
    public Pose Mirrored()
    {
        var mirrored = new Pose().Shift(-Hips.X, Hips.Y, Hips.Z);
        foreach (var (bone, turn) in turns)
            mirrored.turns[Mirror(bone)] = new Vector3(turn.X, -turn.Y, -turn.Z);
        return mirrored;
    }

    /// <summary>A pose `t` of the way from this one to `other`, bone by bone and in the hips' shift.</summary>
    public Pose Blend(Pose other, float t)
    {
        var blended = new Pose().Shift(
            float.Lerp(Hips.X, other.Hips.X, t),
            float.Lerp(Hips.Y, other.Hips.Y, t),
            float.Lerp(Hips.Z, other.Hips.Z, t)
        );
        foreach (var bone in turns.Keys.Union(other.turns.Keys))
            blended.turns[bone] = Vector3.Lerp(TurnOf(bone), other.TurnOf(bone), t);
        return blended;
    }

    public Pose Copy()
    {
        var copy = new Pose().Shift(Hips.X, Hips.Y, Hips.Z);
        foreach (var (bone, turn) in turns)
            copy.turns[bone] = turn;
        return copy;
    }
}
