using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;

namespace Cordon.Content.Guns;

/// <summary>
/// A clip drawn as poses at moments, each an offset from a path's rest placement. The curves pass
/// through every key with their speed carried from neighbour to neighbour, and stop flat where a
/// motion turns back, so a kick overshoots and settles instead of jerking between stills.
/// </summary>
public sealed class ClipSketch(string name, float length, bool loop = false)
{
    private readonly Dictionary<
        string,
        (Vector3 At, List<(float Time, Vector3 Value)> Keys)
    > moves = [];
    private readonly Dictionary<
        string,
        (Vector3 At, List<(float Time, Vector3 Value)> Keys)
    > turns = [];
    private readonly Dictionary<string, List<(float Time, Vector3 Value)>> scales = [];
    private readonly List<(float Time, string Text)> sounds = [];

    public float Length => length;

    /// <summary>Offsets from `rest` in the path's parent frame, at the given seconds.</summary>
    public ClipSketch Move(
        string path,
        Vector3 rest,
        params ReadOnlySpan<(float Time, Vector3 Offset)> keys
    )
    {
        Add(moves, path, rest, keys);
        return this;
    }

    /// <summary>Euler degrees added to `rest`, at the given seconds.</summary>
    public ClipSketch Turn(
        string path,
        Vector3 rest,
        params ReadOnlySpan<(float Time, Vector3 Degrees)> keys
    )
    {
        Add(turns, path, rest, keys);
        return this;
    }

    public ClipSketch Scale(string path, params ReadOnlySpan<(float Time, Vector3 Scale)> keys)
    {
        if (!scales.TryGetValue(path, out var list))
            scales[path] = list = [];
        list.AddRange(keys.ToArray());
        return this;
    }

    /// <summary>A moment a sound belongs to, heard by whatever listens beside the animator.</summary>
    public ClipSketch Sound(float time, string voice)
    {
        sounds.Add((time, voice));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(name, length) { Loop = loop };
        foreach (var (path, (rest, keys)) in moves)
        {
            var (x, y, z) = Curves(rest, keys);
            clip.Position(path, x, y, z);
        }
        foreach (var (path, (rest, keys)) in turns)
        {
            var (x, y, z) = Curves(rest, keys);
            clip.Rotation(path, x, y, z);
        }
        foreach (var (path, keys) in scales)
        {
            var (x, y, z) = Curves(Vector3.Zero, keys);
            clip.Scale(path, x, y, z);
        }
        foreach (var (time, voice) in sounds)
            clip.Event(time, GunVoiceListener.Function, voice);
        return clip;
    }

    private static void Add(
        Dictionary<string, (Vector3, List<(float, Vector3)>)> into,
        string path,
        Vector3 rest,
        ReadOnlySpan<(float, Vector3)> keys
    )
    {
        if (!into.TryGetValue(path, out var entry))
            into[path] = entry = (rest, []);
        entry.Item2.AddRange(keys.ToArray());
    }

    private static (Curve, Curve, Curve) Curves(
        Vector3 rest,
        List<(float Time, Vector3 Value)> keys
    )
    {
        var sorted = keys.OrderBy(key => key.Time).ToArray();
        return (
            Flowing(sorted, rest.X, static v => v.X),
            Flowing(sorted, rest.Y, static v => v.Y),
            Flowing(sorted, rest.Z, static v => v.Z)
        );
    }

    /// <summary>Catmull-Rom slopes, flattened at turning points and at both ends.</summary>
    internal static Curve Flowing(
        (float Time, Vector3 Value)[] keys,
        float rest,
        Func<Vector3, float> axis
    )
    {
        var made = new CurveKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var value = rest + axis(keys[i].Value);
            var slope = 0f;
            if (i > 0 && i < keys.Length - 1)
            {
                var before = rest + axis(keys[i - 1].Value);
                var after = rest + axis(keys[i + 1].Value);
                var turning = (value - before) * (after - value) <= 0f;
                slope = turning ? 0f : (after - before) / (keys[i + 1].Time - keys[i - 1].Time);
            }
            made[i] = new CurveKey(keys[i].Time, value, slope, slope);
        }
        return new Curve(made);
    }
}
