using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Content.Sounds;

namespace Cordon.Content.Enemies;

/// <summary>
/// The thirteen kinds, each asking something else of the player: walkers go down to a few head
/// shots or half a starting pistol's clip in the body, runners close fast but fold, armour makes
/// the player pick the bare part, the fat one bursts when its gut is shot, and the bosses soak a
/// clip.
/// </summary>
public static class ZombieKinds
{
    public static ZombieKind Boy { get; } =
        new()
        {
            Id = EDedidiId.BOY,
            Body = Zombies.Boy,
            Health = Health(9f, head: 6f),
        };

    public static ZombieKind Girl { get; } =
        Boy with
        {
            Id = EDedidiId.GIRL,
            Body = Zombies.Girl,
            Health = Health(8f, head: 5f),
        };

    public static ZombieKind Medic { get; } =
        Boy with
        {
            Id = EDedidiId.MEDIC,
            Body = Zombies.Medic,
            // Walks round the cars instead of into them.
            FindsPaths = true,
        };

    /// <summary>Fast and frail: it turns hard so it still lands on its point at speed.</summary>
    public static ZombieKind BoyRunner { get; } =
        Boy with
        {
            Id = EDedidiId.BOY_RUNNER,
            Body = Zombies.BoyRunner,
            Health = Health(6f, head: 3f),
            Gaits = [ZombieGait.Run],
            Sounds = ZombieSoundsConfigs.Runner,
            Pace = Pace(animation: (0.95f, 1.05f), movement: (1f, 1.15f)),
            Movement = Turns(walking: (250f, 300f), crawling: (90f, 120f)),
            Follow = new() { PointRadius = 0.9f },
            Attack = new() { StartDelay = 0.5f, Interval = 1.6f },
            StrikeDamage = 4f,
        };

    public static ZombieKind GirlRunner { get; } =
        BoyRunner with
        {
            Id = EDedidiId.GIRL_RUNNER,
            Body = Zombies.GirlRunner,
            Health = Health(5f, head: 3f),
        };

    public static ZombieKind MedicRunner { get; } =
        BoyRunner with
        {
            Id = EDedidiId.MEDIC_RUNNER,
            Body = Zombies.MedicRunner,
            FindsPaths = true,
        };

    /// <summary>Helmet and vest both break off; its head goes out where it sits rather than flying.</summary>
    public static ZombieKind Armored { get; } =
        Boy with
        {
            Id = EDedidiId.ARMORED,
            Body = Zombies.Armored,
            Health = Health(14f, head: 8f),
            Parts = new() { HeadDestroyType = EPartDestroyType.Disable },
            // Heavy and steady: the long lurch at no more than its own pace.
            Gaits = [ZombieGait.Lurch],
            Pace = Pace(animation: (0.9f, 1f), movement: (0.9f, 1f)),
            Follow = new() { PointRadius = 0.5f },
            StrikeDamage = 9f,
        };

    /// <summary>A road cone on its head: two shots knock it off, then the head is bare.</summary>
    public static ZombieKind Cone { get; } =
        Boy with
        {
            Id = EDedidiId.CONE,
            Body = Zombies.Cone,
            Health = Health(11f, head: 6f),
        };

    /// <summary>The vest never comes off but soaks the chest's hits: aim higher.</summary>
    public static ZombieKind Police { get; } =
        Boy with
        {
            Id = EDedidiId.POLICE,
            Body = Zombies.Police,
            Health = Health(12f, head: 6f),
            Parts = new() { StaticArmour = true, ChestMultiplier = new(0.3f, 0.4f) },
            FindsPaths = true,
        };

    /// <summary>How the bosses of an ordinary build pace their walks.</summary>
    private static DedidiAnimationSpeed BossPace =>
        Pace(animation: (0.85f, 0.95f), movement: (1f, 1.1f));

    public static ZombieKind HumanMutant { get; } =
        Boy with
        {
            Id = EDedidiId.HUMAN_MUTANT_2,
            Body = Zombies.HumanMutant,
            Health = Health(140f, head: 35f, limbs: 3f),
            Parts = new() { HeadDestroyType = EPartDestroyType.Disable },
            Gaits = [ZombieGait.Lurch],
            Sounds = ZombieSoundsConfigs.Boss,
            Glow = BossGlow.Throb,
            // Its longer legs stride further each step, so a slower step keeps its ground speed
            // (and the turning circle its arrival allows) where it was.
            Pace = Pace(animation: (0.85f, 0.95f), movement: (0.9f, 0.99f)),
            Movement = Turns(walking: (120f, 150f), crawling: (60f, 80f)),
            Follow = new() { PointRadius = 0.9f },
            Attack = new() { StartDelay = 1.2f, Interval = 2f },
            StrikeDamage = 18f,
            StrikeForce = 6f,
            FindsPaths = true,
        };

    public static ZombieKind DedidiMutant { get; } =
        HumanMutant with
        {
            Id = EDedidiId.DEDIDI_MUTANT_2,
            Body = Zombies.DedidiMutant,
            Health = Health(100f, head: 25f, limbs: 2.5f),
            Parts = new(),
            Gaits = [ZombieGait.Limp, ZombieGait.Lurch],
            Pace = BossPace,
            StrikeDamage = 14f,
        };

    /// <summary>Its gut bursts before its head gives: the player learns to shoot low.</summary>
    public static ZombieKind DedidiFat { get; } =
        HumanMutant with
        {
            Id = EDedidiId.DEDIDI_FAT,
            Body = Zombies.DedidiFat,
            // Its gut has health of its own, under the head's: shot there it bursts first.
            Health = Health(80f, head: 30f, limbs: 3f, gut: 14f),
            Parts = new() { BurstingPart = "Body" },
            Gaits = [ZombieGait.Limp],
            Pace = BossPace,
            StrikeDamage = 12f,
        };

    public static ZombieKind Slender { get; } =
        HumanMutant with
        {
            Id = EDedidiId.SLENDER,
            Body = Zombies.Slender,
            Glow = BossGlow.Flicker,
            Watches = true,
            // Fast and brittle: tougher, it reached the player and outlasted the gun its level
            // asks at most tries, while one upgrade more put it down with health to spare.
            Health = Health(60f, head: 12f, limbs: 2.5f),
            Parts = new(),
            Gaits = [ZombieGait.Shamble],
            Pace = Pace(animation: (1.1f, 1.2f), movement: (1.3f, 1.5f)),
            Movement = Turns(walking: (160f, 200f), crawling: (70f, 90f)),
            Follow = new() { PointRadius = 0.9f },
            StrikeDamage = 16f,
        };

    public static IReadOnlyList<ZombieKind> All { get; } =
    [
        Boy,
        BoyRunner,
        Girl,
        GirlRunner,
        Armored,
        Cone,
        Police,
        Medic,
        MedicRunner,
        HumanMutant,
        DedidiMutant,
        DedidiFat,
        Slender,
    ];

    /// <summary>
    /// The head dies to a few shots and less than the whole, limbs tear off, and the trunk has no
    /// health of its own, so its hits go to the whole and the zombie dies of them.
    /// </summary>
    private static DedidiHealthConfig Health(
        float whole,
        float head,
        // A limb goes a shot or two before the whole, so a few legs are lost and crawlers seen.
        float limbs = 0.6f,
        float? gut = null
    ) =>
        new()
        {
            EntireHealth = whole,
            Parts =
            [
                new(EPartType.Head, head),
                .. Gut(gut),
                new(EPartType.Arm, 6f * limbs),
                new(EPartType.ForeArm, 5f * limbs),
                new(EPartType.Hand, 3f * limbs),
                new(EPartType.Leg, 8f * limbs),
                new(EPartType.Knee, 6f * limbs),
            ],
        };

    private static DedidiHealthConfig.Health[] Gut(float? health) =>
        health is { } trunk ? [new(EPartType.Body, trunk)] : [];

    /// <summary>How far the clips' own pace and the ground they cover are stretched at each life.</summary>
    private static DedidiAnimationSpeed Pace(
        (float Min, float Max) animation,
        (float Min, float Max) movement
    ) =>
        new()
        {
            AnimationsSeedMultiplier = new(animation.Min, animation.Max),
            MovementSeedMultiplier = new(movement.Min, movement.Max),
        };

    /// <summary>Degrees a second it turns on its feet and on its belly.</summary>
    private static AnimatorTargetMovementConfig Turns(
        (float Min, float Max) walking,
        (float Min, float Max) crawling
    ) =>
        new()
        {
            TurnSpeedRange = new(walking.Min, walking.Max),
            TurnSpeedCrawlRange = new(crawling.Min, crawling.Max),
        };
}
