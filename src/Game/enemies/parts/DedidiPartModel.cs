using System.Numerics;

namespace _project.Enemies.Parts;

/// <summary>A part's state in the current life, and the local pose it goes back to in the pool.</summary>
public sealed class DedidiPartModel
{
    public bool IsAlive { get; set; }

    public bool IsDestroyed { get; set; }

    public float Health { get; set; }

    public float MaxHealth { get; set; }

    public Vector3 DefaultPosition { get; set; }

    public Quaternion DefaultRotation { get; set; } = Quaternion.Identity;
}
