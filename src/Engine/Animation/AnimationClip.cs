using Cordon.Engine.Maths;

namespace Cordon.Engine.Animation;

/// <summary>
/// Tracks and events over a length of seconds. Built once by content, shared by every animator
/// that plays it: <c>new AnimationClip("Walk", 1.2f) { Loop = true }.Position("Hips", x, y, z)</c>.
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];

    public string Name { get; } = name;

    public float Length { get; } = length > 0f ? length : 1f / 60f;

    /// <summary>States that say nothing of looping take this.</summary>
    public bool Loop { get; init; }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Position(string path, Curve x, Curve y, Curve z) =>
        Add(new ClipTrack(path, TrackChannel.Position, x, y, z, null));

    /// <summary>Euler degrees in the game's order, turned into a rotation at each sample.</summary>
    public AnimationClip Rotation(string path, Curve x, Curve y, Curve z) =>
        Add(new ClipTrack(path, TrackChannel.Rotation, x, y, z, null));

    public AnimationClip Scale(string path, Curve x, Curve y, Curve z) =>
        Add(new ClipTrack(path, TrackChannel.Scale, x, y, z, null));

    public AnimationClip Float(string path, AnimatedProperty property, Curve curve) =>
        Add(new ClipTrack(path, TrackChannel.Float, curve, null, null, property));

    public AnimationClip Event(
        float time,
        string function,
        string text = "",
        int number = 0,
        float value = 0f
    )
    {
        var made = new AnimationEvent(Math.Clamp(time, 0f, Length), function, text, number, value);
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > made.Time)
            index--;
        events.Insert(index, made);
        return this;
    }

    private AnimationClip Add(ClipTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public override string ToString() => Name;
}
