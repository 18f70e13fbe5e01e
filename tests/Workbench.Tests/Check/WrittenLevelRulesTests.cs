/*
 * Tests the rules for written levels on the game's levels and on a small sound level that is
 * broken in one way at a time. Level builds the sound plan, Broken turns a fault's name into a
 * changed copy of it, and Written pairs a plan with the configuration made from it. For each fault
 * the matching rule has to report it while all other rules stay silent. A change to the sound
 * level therefore reaches every case, including the times and distances in the expected texts.
 */
using System.Numerics;
using _project.Enemies;
using _project.Enemies.Companions;
using _project.Levels.Authoring;
using _project.Levels.Configs;
using Cordon.Content.Enemies;
using Cordon.Content.Levels;
using Cordon.Engine.Objects;
using Cordon.Workbench.Check;

namespace Cordon.Workbench.Tests.Check;

public sealed class WrittenLevelRulesTests
{
    private static readonly DedidiLibrary Kinds = new();

    /// <summary>
    /// Every test runs this whole list, and the fault cases pick their rule from it by Name, which
    /// is not the class name. A rule added here is at once held to silence on all the faults of the
    /// others, but needs a row in Faults to show that it reports anything.
    /// </summary>
    private static readonly WrittenLevelsRule[] Rules =
    [
        new LevelsHaveSegments(),
        new CheckpointsCountTrue(),
        new FloorsAtZero(),
        new RoutesEndInReach(),
        new SlotsAtEveryCheckpoint(),
        new BatchesOfAtLeastOne(),
        new GateOnEverySegmentButTheLast(),
        new ActivationDelaysMatchWalks(),
        new BossesMetOnTheirWay(),
        new OneCompanionAtTheEnd(),
    ];

    /// <summary>
    /// Boss cases put this path at a checkpoint's fire point, which is what makes a boss a
    /// presented one.
    /// </summary>
    private static readonly Template Path = Cordon.Content.Scenes.Main.Bosses.PresentationPath(
        new Vector3(0f, 0f, 15f)
    );

    /// <summary>
    /// Stands one metre ahead of the last segment's stand at 20.
    /// </summary>
    private static readonly CompanionPlan Girl = new(ENpcId.GIRL, new Vector3(1f, 0f, 21f));

    [Fact]
    public void The_games_written_levels_break_no_rule()
    {
        var levels = WrittenLevels.Game();

        // Every configuration needs its plan and the reverse; the rules are then run on both
        // together.
        Assert.Equal(levels.Configs.Count, levels.Plans.Count);
        Assert.All(Rules, rule => Assert.Empty(rule.Problems(levels)));
    }

    /// <summary>
    /// The ground for all fault cases: if the sound level broke a rule by itself, their reports
    /// would prove nothing.
    /// </summary>
    [Fact]
    public void A_sound_two_segment_level_breaks_no_rule() =>
        Assert.All(Rules, rule => Assert.Empty(rule.Problems(Written(Level()))));

    /// <summary>
    /// Each row holds the fault's name, the name of the rule that must report it, and a part of the
    /// report. The fault's name must have an arm in Broken, which throws on an unknown one. The arm
    /// "boss-in-time" has no row here because it breaks nothing and has its own test.
    /// </summary>
    public static TheoryData<string, string, string> Faults =>
        new()
        {
            { "floor", "level-floors-at-zero", "wave 0's spawn stands at y = 0.5" },
            { "wide-ring", "routes-end-in-reach", "wait slot 0 lies 60 degrees off the facing" },
            {
                "crowded-ring",
                "routes-end-in-reach",
                "attack slot 0 and attack slot 1 stand 0.28 m apart"
            },
            {
                "short-ground",
                "routes-end-in-reach",
                "checkpoint 1: wave 0's spawn lies off the ground"
            },
            { "no-wait-slots", "slots-at-every-checkpoint", "has no wait slot" },
            { "empty-batch", "batches-of-at-least-one", "wave 0 sends batches of 0" },
            {
                "no-gate",
                "gate-on-every-segment-but-the-last",
                "segment 0 has no gate to the next"
            },
            {
                "last-gate",
                "gate-on-every-segment-but-the-last",
                "segment 1 is the last and has a gate"
            },
            {
                "hurried",
                "activation-delays-match-walks",
                "checkpoint 1: waits 0.2 s for a walk of 2.86 s"
            },
            { "miscounted", "checkpoints-count-true", "counts 2 checkpoints and has 3" },
            { "unwritten", "levels-have-segments", "Empty has no segment" },
            {
                "boss-first",
                "bosses-met-on-their-way",
                "checkpoint 0: presents its boss at a segment's first checkpoint"
            },
            {
                "boss-late",
                "bosses-met-on-their-way",
                "checkpoint 1: spawns its boss 7.86 s in, after the walk of 2.86 s"
            },
            {
                "empty-path",
                "bosses-met-on-their-way",
                "checkpoint 1: has a presentation path and no boss"
            },
            {
                "companion-early",
                "one-companion-at-the-end",
                "segment 0 checkpoint 1: a companion before the last checkpoint"
            },
            { "two-companions", "one-companion-at-the-end", "Fixture has 2 companions" },
            { "companion-and-boss", "one-companion-at-the-end", "has a companion and a boss" },
        };

    /// <summary>
    /// The counterpart of "boss-late". The checkpoint is activated 0.8 s early, so the boss is
    /// there about 2.06 s into a walk of 2.86 s. The rule on activation delays has to accept that
    /// lead as well.
    /// </summary>
    [Fact]
    public void A_boss_that_is_up_the_road_as_the_player_arrives_breaks_no_rule() =>
        Assert.All(Rules, rule => Assert.Empty(rule.Problems(Broken("boss-in-time"))));

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_level_is_reported_by_its_rule(string fault, string rule, string problem)
    {
        var levels = Broken(fault);

        // Single throws when no rule or more than one has the name, so a misspelt row fails
        // instead of passing unnoticed.
        var reports = Rules.Single(r => r.Name == rule).Problems(levels).ToList();

        // A part of the report is enough, since the full text also says where in the level the
        // fault lies.
        Assert.Contains(reports, report => report.Contains(problem, StringComparison.Ordinal));
        // Keeps each fault to one rule, so a report always points at the real cause.
        Assert.All(Rules.Where(r => r.Name != rule), other => Assert.Empty(other.Problems(levels)));
    }

    private static WrittenLevels Broken(string fault)
    {
        // A fresh sound level for each call. The names below are parts of it, and the arms copy
        // them using with expressions instead of changing them.
        var level = Level();
        var first = level.Segments[0];
        var stand = first.Checkpoints[0];
        var wave = stand.Waves[0];
        var second = first.Checkpoints[1];
        var last = level.Segments[1];
        // Placed 15 m ahead of the stand at 30, which is the first segment's second one. Cases
        // that use it at another stand are about the boss being there at all, not about where it
        // rises.
        var boss = Stand.Ahead(ZombieCatalogue.Bosses, 30f, 15f, count: 1);
        // A with expression copies one level of the plan only, so a changed checkpoint needs a new
        // segment and a new level around it. This one replaces the second checkpoint of the first
        // segment.
        LevelPlan WithSecond(CheckpointPlan changed) =>
            level with
            {
                Segments = [first with { Checkpoints = [stand, changed] }, last],
            };
        // Replaces the only checkpoint of the last segment, which is therefore both its first and
        // its last.
        LevelPlan WithLast(CheckpointPlan changed) =>
            level with
            {
                Segments = [first, last with { Checkpoints = [changed] }],
            };
        // Replaces the first checkpoint of the first segment and keeps the second.
        LevelPlan With(CheckpointPlan changed) =>
            level with
            {
                Segments =
                [
                    first with
                    {
                        Checkpoints = [changed, first.Checkpoints[1]],
                    },
                    level.Segments[1],
                ],
            };
        // Each arm has to break its own rule and no other. That is why "companion-and-boss" leaves
        // out the presentation path: its checkpoint is the first of its segment, where a presented
        // boss would be reported too. In "boss-late" the 7.86 s are the walk of 2.86 s, after
        // which the checkpoint is activated, and the boss's own delay of 5 s. In "wide-ring" an
        // arc of 120 degrees puts its outermost slot 60 degrees to the side.
        return fault switch
        {
            "floor" => Written(
                With(stand with { Waves = [wave with { From = wave.From with { Y = 0.5f } }] })
            ),
            "wide-ring" => Written(With(stand with { Slots = stand.Slots with { Arc = 120f } })),
            "crowded-ring" => Written(
                With(stand with { Slots = stand.Slots with { Attacking = 3 } })
            ),
            // The second stand's pavement spawn rises past the ground's far end.
            "short-ground" => Written(
                level with
                {
                    Segments = [first with { Ground = new Vector2(16f, 38f) }, level.Segments[1]],
                }
            ),
            "no-wait-slots" => Written(
                With(stand with { Slots = stand.Slots with { Waiting = 0 } })
            ),
            "empty-batch" => Written(With(stand with { Waves = [wave with { Batch = 0 }] })),
            "no-gate" => Written(
                level with
                {
                    Segments = [first with { Gate = null }, level.Segments[1]],
                }
            ),
            "last-gate" => Written(
                level with
                {
                    Segments = [first, level.Segments[1] with { Gate = first.Gate }],
                }
            ),
            "hurried" => Written(
                level with
                {
                    Segments =
                    [
                        first with
                        {
                            Checkpoints =
                            [
                                stand,
                                first.Checkpoints[1] with
                                {
                                    ActivationDelay = 0.2f,
                                },
                            ],
                        },
                        level.Segments[1],
                    ],
                }
            ),
            "miscounted" => new([level], [Config(level, checkpoints: 2)]),
            "unwritten" => new(
                [level],
                [
                    Config(level),
                    new LevelConfig
                    {
                        Id = "Empty",
                        EnvironmentConfig = Config(level).EnvironmentConfig,
                    },
                ]
            ),
            "boss-first" => Written(
                With(stand with { Waves = [.. stand.Waves, boss], AtFirePoint = [Path] })
            ),
            "boss-late" => Written(
                WithSecond(
                    second with
                    {
                        Waves = [.. second.Waves, boss with { Delay = 5f }],
                        AtFirePoint = [Path],
                    }
                )
            ),
            "boss-in-time" => Written(
                WithSecond(
                    second with
                    {
                        Waves = [.. second.Waves, boss],
                        AtFirePoint = [Path],
                        ActivationDelay = second.ActivationDelay - 0.8f,
                    }
                )
            ),
            "empty-path" => Written(WithSecond(second with { AtFirePoint = [Path] })),
            "companion-early" => Written(WithSecond(second with { Companion = Girl })),
            "two-companions" => Written(
                level with
                {
                    Segments =
                    [
                        first,
                        last with
                        {
                            Checkpoints =
                            [
                                last.Checkpoints[0] with
                                {
                                    Companion = Girl,
                                },
                                last.Checkpoints[0] with
                                {
                                    Companion = Girl,
                                },
                            ],
                        },
                    ],
                }
            ),
            "companion-and-boss" => Written(
                WithLast(
                    last.Checkpoints[0] with
                    {
                        Companion = Girl,
                        Waves = [.. last.Checkpoints[0].Waves, boss],
                    }
                )
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };
    }

    // Two street blocks: two stands and a gate, then one stand.
    private static LevelPlan Level() =>
        new()
        {
            Id = "Fixture",
            Segments =
            [
                new SegmentPlan
                {
                    // The stands at 10 and 30 are 20 m apart, which at 7 m a second gives the walk
                    // of 2.86 s named in the expected texts. The gate stands at 60, where this
                    // ground ends. Moving any of these means working out those texts again.
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(10f, 0f, waves: Stand.Ahead(Kinds, 10f, 15f, count: 2)),
                        Stand.At(30f, 10f, waves: Stand.Pavement(Kinds, 30f, 10f, 6f, count: 2)),
                    ],
                    Gate = new GatePlan { At = new Vector3(0f, 0f, 60f) },
                },
                new SegmentPlan
                {
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(20f, 20f, waves: Stand.Ahead(Kinds, 20f, 12f, count: 3)),
                    ],
                },
            ],
        };

    /// <summary>
    /// The configuration is derived from the plan, so the two agree. A case in which they must
    /// differ, such as "miscounted", builds the pair itself.
    /// </summary>
    private static WrittenLevels Written(LevelPlan level) => new([level], [Config(level)]);

    /// <summary>
    /// Without a count given, the plan's own is used, which is 3 for the sound level. The
    /// "miscounted" case passes 2 to make the configuration contradict its plan.
    /// </summary>
    private static LevelConfig Config(LevelPlan level, int? checkpoints = null) =>
        new()
        {
            Id = level.Id,
            Segments = level.SegmentReferences(),
            CheckpointsCount = checkpoints ?? level.CheckpointsCount,
            EnvironmentConfig = LevelLooks.Of(Cordon.Content.Scenery.Places.Street),
        };
}
