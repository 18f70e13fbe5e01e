using _project.Enemies;
using _project.Enemies.Parts;
using _project.Enemies.Sounds;
using Cordon.Content.Characters;
using Cordon.Content.Sounds;

namespace Cordon.Content.Enemies;

/// <summary>
/// One kind of zombie as the player meets it: the body it wears, how much it takes and where,
/// how it walks and turns, how it finds its way, and how hard it strikes.
/// </summary>
public sealed record ZombieKind
{
    public required EDedidiId Id { get; init; }

    public required BodyKind Body { get; init; }

    public required DedidiHealthConfig Health { get; init; }

    public PartStyle Parts { get; init; } = new();

    /// <summary>One gait is drawn at each new life, so a crowd of one kind does not march in step.</summary>
    public IReadOnlyList<ZombieGait> Gaits { get; init; } = [ZombieGait.Shamble, ZombieGait.Limp];

    /// <summary>The walk plays faster than the clip was made: the feet keep their hold, only the pace rises.</summary>
    public DedidiAnimationSpeed Pace { get; init; } =
        new()
        {
            AnimationsSeedMultiplier = new(0.9f, 1.1f),
            MovementSeedMultiplier = new(1.3f, 1.5f),
        };

    public AnimatorTargetMovementConfig Movement { get; init; } =
        new() { TurnSpeedRange = new(180f, 240f), TurnSpeedCrawlRange = new(70f, 100f) };

    /// <summary>Its radius must hold the turning circle, or a zombie orbits its point.</summary>
    public DedidiFollowConfig Follow { get; init; } = new() { PointRadius = 0.4f };

    /// <summary>The interval holds a whole strike clip, so no blow is asked while the last one still swings.</summary>
    public EnemyAttackConfig Attack { get; init; } = new() { StartDelay = 0.8f, Interval = 1.8f };

    public float StrikeDamage { get; init; } = 6f;

    public float StrikeForce { get; init; } = 2f;

    /// <summary>None for a silent zombie: a picture or a place without a sound manager.</summary>
    public DedidiSoundsConfig? Sounds { get; init; } = ZombieSoundsConfigs.Walker;

    /// <summary>Walks round obstacles on the segment's path grid instead of straight at each point.</summary>
    public bool FindsPaths { get; init; }

    /// <summary>A boss's growths pulse while it lives; none for the common kinds.</summary>
    public BossGlow? Glow { get; init; }

    /// <summary>Turns its head to the player as it comes, its face swelling now and then with a hum.</summary>
    public bool Watches { get; init; }

    public string TemplateName => "zombie-" + Body.Name;
}
