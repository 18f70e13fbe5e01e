/*
 * Runs each zombie rule twice, once over what the game ships and once over a copy with one fault,
 * so a rule that never reports anything fails as surely as one that reports too much. A table maps
 * a case name to two deferred calls and the start of the expected message, and the theory looks
 * its case up there by name. The faults are built from the BOY specimen by the helpers at the end,
 * which make new kinds and bodies with one setting changed. A new rule needs just a new entry in
 * the table.
 */
using _project.Enemies;
using _project.Enemies.Dismember;
using _project.Enemies.HealthScaling;
using _project.Enemies.Parts;
using _project.Enemies.Sounds;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Content.Scenes;
using Cordon.Content.Scenes.Main;
using Cordon.Engine.Animation;
using Cordon.Workbench.Check;
using Health = _project.Enemies.Parts.DedidiHealthConfig.Health;

namespace Cordon.Workbench.Tests.Check;

public sealed class ZombieRulesTests
{
    /// <summary>
    /// The specimen that the broken cases start from, looked up when a case or helper first asks
    /// for it and then shared between cases. Sharing holds because the helpers copy with "with" or
    /// build new objects and don't write to it. First throws if no specimen has the id BOY, which
    /// would fail the broken half of the cases that use it.
    /// </summary>
    private static readonly Lazy<ZombieBody> boy = new(() =>
        ZombieSpecimens.All.First(body => body.Kind.Id == EDedidiId.BOY)
    );

    /// <summary>
    /// Each case: the rule over the game's zombies, the same rule over one kind with one fault
    /// brought in, and the problem it must name (a message starts with it).
    /// </summary>
    private static readonly Dictionary<
        string,
        (Func<IEnumerable<string>> Real, Func<IEnumerable<string>> Broken, string Says)
    > cases = new()
    {
        ["head as tough as the whole"] = (
            () => ZombieHeadsDieFirst.Problems(ZombieSpecimens.All),
            () => ZombieHeadsDieFirst.Problems([Boy(Toughen(EPartType.Head, 40f, entire: 40f))]),
            "BOY: its head has 40 of 40 health"
        ),
        ["legs without health to lose"] = (
            () => ZombieLegsCanBeLost.Problems(ZombieSpecimens.All),
            () => ZombieLegsCanBeLost.Problems([Boy(Toughen(EPartType.Leg, 0f))]),
            "BOY: bullets cannot take its LeftLeg"
        ),
        ["every trunk part with health of its own"] = (
            () => ZombieTrunkPassesHits.Problems(ZombieSpecimens.All),
            () =>
                ZombieTrunkPassesHits.Problems([
                    Boy(
                        Toughen(
                            Toughen(Toughen(EPartType.Hips, 5f), EPartType.Body, 5f),
                            EPartType.Chest,
                            5f
                        )
                    ),
                ]),
            "BOY: every trunk part has health of its own"
        ),
        ["arm listed after the hand it carries"] = (
            () => ZombiePartsParentFirst.Problems(ZombieSpecimens.All, BodyParts.All),
            () =>
                ZombiePartsParentFirst.Problems(
                    [boy.Value],
                    [
                        .. BodyParts.All.Where(part => part.Name != "LeftArm"),
                        BodyParts.Named("LeftArm") with
                        {
                            Follows = "LeftHand",
                        },
                    ]
                ),
            "BOY: LeftArm comes before LeftHand, which it follows"
        ),
        ["arrival radius left at its default"] = (
            () => ZombieArrivalHoldsTurn.Problems(ZombieSpecimens.All),
            () =>
                ZombieArrivalHoldsTurn.Problems([
                    Boy(boy.Value.Kind with { Follow = new DedidiFollowConfig() }),
                ]),
            "BOY: arrives within 0.1 m but turns on"
        ),
        ["no gait to draw"] = (
            () => ZombieAnimationsNotEmpty.Problems(ZombieSpecimens.All),
            () => ZombieAnimationsNotEmpty.Problems([Boy(boy.Value.Kind with { Gaits = [] })]),
            "BOY: its animation library is empty"
        ),
        ["strike that plays the idle"] = (
            () => ZombieClipsRaiseTheirEvents.Problems(ZombieSpecimens.All),
            () =>
                ZombieClipsRaiseTheirEvents.Problems([
                    WithSet(clips =>
                        clips.Replace(boy.Value.Clips.Attack.Name, boy.Value.Clips.Idle)
                    ),
                ]),
            "BOY broken set: Attack does not raise \"Attacking\""
        ),
        ["idle that walks"] = (
            () => ZombiesStillWhileInactive.Problems(ZombieSpecimens.All),
            () =>
                ZombiesStillWhileInactive.Problems([
                    WithSet(clips =>
                        clips.Replace(boy.Value.Clips.Idle.Name, boy.Value.Clips.Shamble)
                    ),
                ]),
            "BOY: Idle carries it"
        ),
        ["limbs that lie four seconds"] = (
            () => LimbsGoBeforeLong.Problems(EnemyParts.Disappear, EnemyParts.Spawner),
            () =>
                LimbsGoBeforeLong.Problems(
                    new DedidiPartsDisappearConfigs { PartLifeTime = 4f },
                    EnemyParts.Spawner
                ),
            "limbs lie 4 s"
        ),
        ["limb pool that recycles"] = (
            () => LimbsGoBeforeLong.Problems(EnemyParts.Disappear, EnemyParts.Spawner),
            () =>
                LimbsGoBeforeLong.Problems(
                    EnemyParts.Disappear,
                    new DedidiPartsSpawnerConfig
                    {
                        EffectPoolConfig = EnemyParts.Spawner.EffectPoolConfig with
                        {
                            Recycle = true,
                        },
                    }
                ),
            "a limb pool recycles"
        ),
        ["angry cry that never ends"] = (
            () => ZombieAngryCryEnds.Problems(ZombieKinds.All),
            () =>
                ZombieAngryCryEnds.Problems([
                    boy.Value.Kind with
                    {
                        Sounds = new DedidiSoundsConfig
                        {
                            Sounds =
                            [
                                new(
                                    DedidiSoundsConfig.SoundType.Angry,
                                    "zombie_angry",
                                    DedidiSoundsConfig.RepeatType.Infinite
                                ),
                            ],
                        },
                    },
                ]),
            "BOY: its angry cry never ends"
        ),
        ["health curve with a zero step"] = (
            () => HealthStepNotZero.Problems(EnemyLooks.Health),
            () =>
                HealthStepNotZero.Problems(
                    new EnemyHealthPowerMultiplierConfig { PowerDeviationStep = 0f }
                ),
            "the enemy health curve's power step is 0"
        ),
    };

    /// <summary>
    /// Hands the theory plain names rather than the delegates themselves, so each case shows in the
    /// test list under its readable key. The body is evaluated on each read, after the static
    /// fields are set, so its place relative to the table doesn't matter.
    /// </summary>
    public static TheoryData<string> Cases => [.. cases.Keys];

    /// <summary>
    /// The name is the link between the theory and the table: it must be a key there, or the lookup
    /// throws before any rule runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_zombie_rule_passes_the_games_zombies_and_names_a_broken_one(string name)
    {
        // Both rule calls are still unrun delegates here, so building the table reads no specimens
        // and a failure inside one rule stays within its own case.
        var (real, broken, says) = cases[name];

        // A rule has to be silent on the real data first; without this, a rule that complained
        // about every zombie would pass the check below.
        Assert.Empty(real());
        // One matching problem is enough, so a fault may trip the rule more than once, as a change
        // to Leg may do for several limbs. The match covers the start of the message, which leaves
        // the rest of the wording free to change: "limbs lie 4 s" accepts any text after it.
        // Ordinal comparison makes case and punctuation count.
        Assert.Contains(broken(), problem => problem.StartsWith(says, StringComparison.Ordinal));
    }

    /// <summary>
    /// Pairs a changed kind with the specimen's own model, so a problem that the rule reports comes
    /// from the changed settings and not from a different body.
    /// </summary>
    private static ZombieBody Boy(ZombieKind kind) => new(kind, boy.Value.Model);

    /// <summary>
    /// Starts from the unchanged BOY kind. To give several parts health at once, feed the result to
    /// the overload below: the trunk case nests Hips, Body and Chest, and ends with the list Chest
    /// 5, Body 5, Hips 5, then the kind's own parts. Leaving out entire keeps the whole body's
    /// health, while the head case passes 40 for both to get "40 of 40".
    /// </summary>
    private static ZombieKind Toughen(EPartType type, float health, float? entire = null) =>
        Toughen(boy.Value.Kind, type, health, entire);

    // The first entry of a type is the one read, so putting it first overrides the kind's own.
    private static ZombieKind Toughen(
        ZombieKind kind,
        EPartType type,
        float health,
        float? entire = null
    ) =>
        kind with
        {
            Health = new DedidiHealthConfig
            {
                EntireHealth = entire ?? kind.Health.EntireHealth,
                Parts = [new Health(type, health), .. kind.Health.Parts],
                LimitDamageByPartsHealth = kind.Health.LimitDamageByPartsHealth,
            },
        };

    /// <summary>
    /// Gives the body a library of one animator set, made from the specimen's own clips and then
    /// altered by the caller. Replace takes the name of the clip to swap out and the clip to put
    /// there, so passing Attack's name with Idle makes the strike play the idle. The set's name is
    /// part of the expected message, as in "BOY broken set: Attack does not raise", so renaming it
    /// here breaks that case.
    /// </summary>
    private static ZombieBody WithSet(Func<AnimatorOverrides, AnimatorOverrides> change) =>
        new(boy.Value.Kind, boy.Value.Model)
        {
            Library = new DedidiAnimationLibrary
            {
                Animators =
                [
                    change(
                        new AnimatorOverrides(
                            "broken set",
                            ZombieAnimator.Controller(boy.Value.Kind.Body.Name, boy.Value.Clips)
                        )
                    ),
                ],
            },
        };
}
