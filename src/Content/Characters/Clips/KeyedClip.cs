using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Turns poses at times into a clip for one rig: a track for every bone any key turns, the hips'
/// position as rest plus shift. Slopes run through the neighbouring keys, so motion eases through
/// a key instead of stopping at it; a looping clip takes its slopes across the wrap.
/// </summary>
public static class KeyedClip
{
    public static AnimationClip Make(
        string name,
        BodyRig rig,
        float length,
        bool loop,
        params (float Time, Pose Pose)[] keys
    )
    {
        var clip = new AnimationClip(name, length) { Loop = loop };
        var bones = keys.SelectMany(key => key.Pose.Turns.Keys).Distinct().Order().ToList();
        foreach (var bone in bones)
        {
            clip.Rotation(
                PathOf(bone),
                Through(keys, length, loop, pose => pose.TurnOf(bone).X),
                Through(keys, length, loop, pose => pose.TurnOf(bone).Y),
                Through(keys, length, loop, pose => pose.TurnOf(bone).Z)
            );
        }
        var rest = rig.LocalOffset(Hips);
        return clip.Position(
            PathOf(Hips),
            Through(keys, length, loop, pose => rest.X + pose.Hips.X),
            Through(keys, length, loop, pose => rest.Y + pose.Hips.Y),
            Through(keys, length, loop, pose => rest.Z + pose.Hips.Z)
        );
    }

    /// <summary>A curve through one value of every key, with Catmull-Rom slopes.</summary>
    public static Curve Through<T>(
        IReadOnlyList<(float Time, T Key)> keys,
        float length,
        bool loop,
        Func<T, float> value,
        bool carryEnds = false
    )
    {
        var count = keys.Count;
        var curveKeys = new CurveKey[count];
        for (var i = 0; i < count; i++)
        {
            var (time, key) = keys[i];
            float slope;
            if (count < 2)
                slope = 0f;
            else if (i > 0 && i < count - 1)
                slope =
                    (value(keys[i + 1].Key) - value(keys[i - 1].Key))
                    / (keys[i + 1].Time - keys[i - 1].Time);
            else if (loop)
            {
                // The first and last keys are the same moment of the cycle: take the slope across the join.
                var before = keys[count - 2];
                var after = keys[1];
                slope =
                    (value(after.Key) - value(before.Key)) / (after.Time + length - before.Time);
            }
            else if (carryEnds)
                slope =
                    i == 0
                        ? (value(keys[1].Key) - value(key)) / (keys[1].Time - time)
                        : (value(key) - value(keys[i - 1].Key)) / (time - keys[i - 1].Time);
            else
                slope = 0f;
            curveKeys[i] = new CurveKey(time, value(key), slope, slope);
        }
        return new Curve(curveKeys);
    }
}
