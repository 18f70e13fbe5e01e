using System.Numerics;
using _project.Enemies;
using _project.Enemies.Companions;
using Cordon.Engine.Objects;

namespace _project.Levels.Authoring;

/// <summary>
/// One stop of a level as its designer thinks of it: where the player stands and looks, how
/// the player gets there, and who comes. Slots, routes and the zombie count follow from it.
/// </summary>
public sealed record CheckpointPlan
{
    /// <summary>Where the player stands to fight, in the segment's space.</summary>
    public required Vector3 FirePoint { get; init; }

    /// <summary>Degrees about the vertical; 0 looks along +z.</summary>
    public float Facing { get; init; }

    /// <summary>Points walked before the fire point, in the segment's space.</summary>
    public IReadOnlyList<Vector3> Walk { get; init; } = [];

    public float ActivationDelay { get; init; } = 1f;

    public float CompleteDelay { get; init; } = 1f;

    public SlotRing Slots { get; init; } = new();

    public IReadOnlyList<WavePlan> Waves { get; init; } = [];

    public IReadOnlyList<PlacedZombie> Placed { get; init; } = [];

    /// <summary>Built under the fire point, facing its way: a boss's presentation path.</summary>
    public IReadOnlyList<Template> AtFirePoint { get; init; } = [];

    /// <summary>Someone to protect, brought in as the checkpoint becomes current.</summary>
    public CompanionPlan? Companion { get; init; }

    /// <summary>Every zombie the checkpoint will ever produce.</summary>
    public int ZombieCount
    {
        get
        {
            var count = Placed.Count;
            foreach (var wave in Waves)
                count += wave.Count;
            return count;
        }
    }
}

/// <summary>
/// Attack slots on an arc in front of the fire point, wait slots on a wider arc behind them.
/// </summary>
public sealed record SlotRing
{
    public int Attacking { get; init; } = 3;

    public int Waiting { get; init; } = 3;

    public float AttackDistance { get; init; } = 1.6f;

    public float WaitDistance { get; init; } = 4f;

    /// <summary>The arc's whole width in degrees, centred on the facing.</summary>
    public float Arc { get; init; } = 100f;

    /// <summary>How far a zombie may stand from its slot's centre.</summary>
    public float Radius { get; init; } = 0.5f;
}

/// <summary>Zombies that come in timed batches from one spot.</summary>
public sealed record WavePlan
{
    public required DedidiLibrary Kinds { get; init; }

    /// <summary>The middle of the spawn area, in the segment's space.</summary>
    public required Vector3 From { get; init; }

    /// <summary>Width and depth of the spawn area.</summary>
    public Vector2 Area { get; init; } = new(2f, 2f);

    public int Count { get; init; } = 3;

    public int Batch { get; init; } = 1;

    public float Interval { get; init; } = 3f;

    /// <summary>Seconds after the checkpoint's activation.</summary>
    public float Delay { get; init; }

    /// <summary>Turns on the way, in the segment's space; without any the zombies come straight on.</summary>
    public IReadOnlyList<Vector3> Route { get; init; } = [];

    /// <summary>
    /// Rises in a doorway of the block, hidden by its frame until it steps out: an ambush that
    /// comes from where it is written, never sent round by another way in.
    /// </summary>
    public bool InDoorway { get; init; }
}

/// <summary>A zombie standing in the level before the fight, facing the given way.</summary>
public sealed record PlacedZombie(DedidiConfig Kind, Vector3 At, float Facing = 180f)
{
    /// <summary>Its own turns towards the player; without any it waits for a slot.</summary>
    public IReadOnlyList<Vector3> Route { get; init; } = [];

    /// <summary>How it strikes in place of its kind's own way; none keeps the kind's.</summary>
    public EnemyAttackConfig? Attack { get; init; }

    /// <summary>
    /// Its route ends beside the checkpoint's companion, and a zombie that strikes at the end of
    /// its route strikes her there rather than the player.
    /// </summary>
    public bool StrikesCompanion { get; init; }
}

/// <summary>A companion standing in the level, in the segment's space, facing the given way.</summary>
public sealed record CompanionPlan(ENpcId Id, Vector3 At, float Facing = 0f);
