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

    // Inside the middle of each, not its edge: close up an arm thrown across the chest takes the rest.
    private const float ChestRadius = 0.09f;
    private const float HeadRadius = 0.06f;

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

    /// <summary>
    /// Where to put the shot and how far from it a shot still lands: the middle of the head when
    /// <paramref name="head"/> and it is still on, else of the chest, else a chest's height over
    /// the feet. The middle of a part is its collider's, not its bone's, which sits at a joint.
    /// </summary>
    public (Vector3 Point, float Radius) AimPoint(Dedidi zombie, bool head = false)
    {
        _parts.Clear();
        zombie.Owner.GetComponentsInChildren(_parts);
        DedidiPart? chest = null;
        foreach (var part in _parts)
        {
            if (head && part.IsHead && part.IsAlive && part.Owner.ActiveInHierarchy)
                return (Middle(part), HeadRadius);
            if (part.Type == EPartType.Chest)
                chest = part;
        }
        return chest is not null
            ? (Middle(chest), ChestRadius)
            : (zombie.Position + new Vector3(0f, ChestHeight, 0f), ChestRadius);
    }

    private static Vector3 Middle(DedidiPart part) =>
        part.Collider.Transform.TransformPoint(part.Collider.Center);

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
