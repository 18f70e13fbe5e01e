using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Animation;

/// <summary>What a track drives on its object.</summary>
public enum TrackChannel
{
    Position,
    Rotation,
    Scale,
    Float,
}

/// <summary>
/// One animated value of a clip: a transform's local position, rotation (Euler degrees) or scale
/// at a path below the animator, or a component's float there. Samples come as four floats, a
/// rotation as its quaternion, so blending treats every channel alike.
/// </summary>
public sealed class ClipTrack
{
    private readonly Curve x;
    private readonly Curve? y;
    private readonly Curve? z;

    internal ClipTrack(
        string path,
        TrackChannel channel,
        Curve x,
        Curve? y,
        Curve? z,
        AnimatedProperty? property
    )
    {
        Path = path;
        Channel = channel;
        Property = property;
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>Names joined with '/' from the animator's object; empty for the object itself.</summary>
    public string Path { get; }

    public TrackChannel Channel { get; }

    public AnimatedProperty? Property { get; }

    internal Vector4 Sample(float time)
    {
        if (Channel == TrackChannel.Float)
            return new Vector4(x.Evaluate(time), 0f, 0f, 0f);
        var value = new Vector3(x.Evaluate(time), y!.Evaluate(time), z!.Evaluate(time));
        if (Channel != TrackChannel.Rotation)
            return new Vector4(value, 0f);
        var q = Rotation.Euler(value);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }
}
