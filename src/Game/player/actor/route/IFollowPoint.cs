using System.Numerics;

namespace _project.Player.Actor;

/// <summary>A place to stand at a checkpoint.</summary>
public interface IFollowPoint
{
    Quaternion Rotation { get; }

    /// <summary>May be randomised inside the point's zone on every call.</summary>
    Vector3 GetPointPosition();
}
