/*
 * Starts the game once and puts a fixed list of content rules to that one run. Run walks the list
 * in order, writes an "ok" line for a rule without problems or a FAIL line for each problem found,
 * and ends with a summary. A broken rule does not stop the ones after it, so one run shows every
 * rule that reported a problem. The exit code is a pass only when no rule reported any.
 */
using Cordon.Workbench.Check;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Verbs;

/// <summary>Builds the scenes and views and reports each broken content rule by name.</summary>
public sealed class CheckVerb : IVerb
{
    /// <summary>
    /// The rules run and are reported in this order. Adding one here is enough to have it run,
    /// printed and counted in the total; a rule class left out of the list is not checked by this
    /// verb.
    /// </summary>
    public static IReadOnlyList<ICheckRule> Rules { get; } =
    [
        new StartUpReachesMainScene(),
        new ViewsBuild(),
        new RemoteKeysInDefaults(),
        new TermsInBothLanguages(),
        new NoRawTermsShown(),
        new LocationFunnelsNotEmpty(),
        new LocationsHaveEveryGameType(),
        new LocationMapsDrawn(),
        new FunnelLevelsExist(),
        new LevelTablesRiseFromZero(),
        new ZombieHeadsDieFirst(),
        new ZombieLegsCanBeLost(),
        new ZombieTrunkPassesHits(),
        new ZombiePartsParentFirst(),
        new ZombieArrivalHoldsTurn(),
        new ZombieAnimationsNotEmpty(),
        new ZombieClipsRaiseTheirEvents(),
        new ZombiesStillWhileInactive(),
        new LimbsGoBeforeLong(),
        new ZombieAngryCryEnds(),
        new HealthStepNotZero(),
        new LevelLooksHaveDistances(),
        new BossesMetOnTheirWay(),
        new OneCompanionAtTheEnd(),
        new DebrisHasItsDynamicPart(),
        new GunSpeedsAboveZero(),
        new GunDistancesAboveZero(),
        new GunMultipliersAboveZero(),
        new GunPricesAboveZero(),
        new GunCountsAtLeastOne(),
        new GunMasksSpareThePlayer(),
        new SniperGunsHitscanWithTravelTime(),
        new BoltsOutlastTheirLaunch(),
        new BoltsEndByTime(),
        new SkinIdsUniqueAcrossCatalogues(),
        new GunCataloguesAscendInStrength(),
        new DefaultGunsOwned(),
        new GunsSoldAndGraded(),
        new PowersInReachOfTheLocation(),
        new PlayerSpeedsAboveZero(),
        new LevelsHaveSegments(),
        new CheckpointsCountTrue(),
        new FloorsAtZero(),
        new RoutesEndInReach(),
        new SpawnsOutOfSight(),
        new WaysClearOfProps(),
        new WaysOffTheWayDown(),
        new TextsFitTheirLabels(),
        new SlotsAtEveryCheckpoint(),
        new BatchesOfAtLeastOne(),
        new GateOnEverySegmentButTheLast(),
        new ActivationDelaysMatchWalks(),
        new LevelsDiffer(),
        new KindsArriveOneAtATime(),
        new EveryBossMakesItsEntrance(),
        new QuestsOneRequirementOfAKind(),
        new QuestsHaveWorkAndPoints(),
        new TrophyRoadTopWithoutGuns(),
        new TutorialsOnTheirOwnLevels(),
        new WeaponLessonWithinReach(),
        new TutorialStepsHaveTheirButtons(),
    ];

    public string Name => "check";

    public string Arguments => "";

    public string Summary =>
        "starts the game to the main scene, builds every view and reports each broken content rule";

    public IReadOnlyList<VerbOption> Options { get; } = [];

    public int Run(VerbContext context)
    {
        // One start serves the whole list: each rule is handed this same run rather than a game of
        // its own.
        var run = CheckRun.Start(context.DataFolder, context.Seed);
        var broken = 0;
        foreach (var rule in Rules)
        {
            // ToList runs the rule to its end once. Without it, a lazily built sequence would do
            // its work again for the count and for the printing.
            var problems = rule.Problems(run).ToList();
            if (problems.Count == 0)
            {
                context.Out.WriteLine($"ok   {rule.Name}");
                continue;
            }
            // Counts rules, not problems: a rule with three problems prints three FAIL lines but
            // adds 1 to the summary.
            broken++;
            foreach (var problem in problems)
                context.Out.WriteLine($"FAIL {rule.Name}: {problem}");
        }
        context.Out.WriteLine(
            broken == 0 ? $"{Rules.Count} rules hold" : $"{broken} of {Rules.Count} rules broken"
        );
        return broken == 0 ? VerbRunner.Passed : VerbRunner.Failed;
    }
}
