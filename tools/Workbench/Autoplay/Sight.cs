using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Player.Cameras;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// What the player sees of a fight: the eye, and the zombies still on their feet with where to
/// aim at each. Looked up a few times a second, as a player's glance would be, not each frame.
/// </summary>
public sealed class Sight(Runtime runtime)
{
    private const float ChestHeight = 1.3f;

    private readonly List<Dedidi> _found = [];
    private readonly List<DedidiPart> _parts = [];

    public ActorCamera? Eye { get; private set; }

    public CameraMove? Look { get; private set; }

    public List<Dedidi> Zombies { get; } = [];

    public void Glance()
    {
        Eye = null;
        Look = null;
        Zombies.Clear();
        foreach (var scene in Scenes.Of(runtime))
        foreach (var root in scene.Roots)
        {
            if (!root.IsAlive() || !root.ActiveInHierarchy)
                continue;
            if (Eye is null && root.GetComponentInChildren<ActorCamera>() is { } eye)
            {
                Eye = eye;
                Look = root.GetComponentInChildren<CameraMove>();
            }
            _found.Clear();
            root.GetComponentsInChildren(_found);
            foreach (var zombie in _found)
            {
                if (zombie.IsAlive)
                    Zombies.Add(zombie);
            }
        }
    }

    /// <summary>The middle of the zombie's chest, or a chest's height over its feet.</summary>
    public Vector3 AimPoint(Dedidi zombie)
    {
        _parts.Clear();
        zombie.Owner.GetComponentsInChildren(_parts);
        foreach (var part in _parts)
        {
            if (part.Type == EPartType.Chest)
                return part.Transform.Position;
        }
        return zombie.Position + new Vector3(0f, ChestHeight, 0f);
    }

    /// <summary>Degrees to turn right and up for the eye to look at the point, and how far it is.</summary>
    public (Vector2 Turn, float Distance)? TurnTo(Vector3 point)
    {
        if (Eye is null || !Eye.Camera.IsAlive())
            return null;
        var transform = Eye.Camera.Transform;
        var local = Vector3.Transform(
            point - transform.Position,
            Quaternion.Inverse(transform.Rotation)
        );
        var flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        return (
            new Vector2(
                MathF.Atan2(local.X, local.Z) * 180f / MathF.PI,
                MathF.Atan2(local.Y, flat) * 180f / MathF.PI
            ),
            local.Length()
        );
    }
}
