using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Player.Cameras;
using _project.Weapons;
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
    private readonly List<Weapon> _guns = [];

    public ActorCamera? Eye { get; private set; }

    public CameraMove? Look { get; private set; }

    public List<Dedidi> Zombies { get; } = [];

    /// <summary>Game time of the player's last shot, as the gun's kick tells it.</summary>
    public float LastShotAt
    {
        get
        {
            var last = float.NegativeInfinity;
            foreach (var gun in _guns)
            {
                if (gun.IsAlive() && gun.Emitter is { } emitter)
                    last = MathF.Max(last, emitter.LastEmitTimestamp);
            }
            return last;
        }
    }

    public void Glance()
    {
        Eye = null;
        Look = null;
        Zombies.Clear();
        _guns.Clear();
        foreach (var scene in Scenes.Of(runtime))
        foreach (var root in scene.Roots)
        {
            if (!root.IsAlive() || !root.ActiveInHierarchy)
                continue;
            if (Eye is null && root.GetComponentInChildren<ActorCamera>() is { } eye)
            {
                Eye = eye;
                Look = root.GetComponentInChildren<CameraMove>();
                root.GetComponentsInChildren(_guns);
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
        return Turn(point - transform.Position, transform.Rotation);
    }

    /// <summary>
    /// The same turn from where the player means to look: the view without its springs, which a
    /// hit, a shot or a step set shaking for a moment. A steady hand aims by this and waits for the
    /// shake to pass before it fires.
    /// </summary>
    public (Vector2 Turn, float Distance)? SteadyTurnTo(Vector3 point)
    {
        if (Eye is null || !Eye.Camera.IsAlive() || Look?.LookRoot is not { } root)
            return null;
        return Turn(point - Eye.Camera.Transform.Position, root.Rotation);
    }

    private static (Vector2 Turn, float Distance) Turn(Vector3 offset, Quaternion view)
    {
        var local = Vector3.Transform(offset, Quaternion.Inverse(view));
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
