/*
 * Checks the rules on the order in which a player meets zombies, companions and bosses, and the
 * rule that levels differ. The game's own funnel must break none of them; small made-up funnels
 * each carry a fault that a rule must name. Rules return their problems as text, so a test builds
 * levels with the helpers at the bottom, runs a rule and looks for its message.
 */
using _project.Enemies;
using _project.Enemies.Companions;
using _project.Game;
using _project.Levels.Authoring;
using Cordon.Content.Enemies;
using Cordon.Content.Levels;
using Cordon.Workbench.Check;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Workbench.Tests.Check;

public sealed class FunnelRulesTests
{
    [Fact]
    public void The_games_funnel_breaks_no_funnel_rule()
    {
        var order = FunnelOrder.Of(LevelsSetup.Make(), CampaignLevels.Plans(LevelCast.Zombies));

        // Guards the checks below: an order that had lost levels could pass them for want of
        // anything to judge.
        Assert.Equal(LevelsSetup.Make().Levels.Levels.Count, order.Count);
        Assert.Empty(KindsArriveOneAtATime.Problems(order));
        Assert.Empty(EveryBossMakesItsEntrance.Problems(order));
        Assert.Empty(new LevelsDiffer().Problems(WrittenLevels.Game()));
    }

    [Fact]
    public void A_raid_or_sniper_level_opens_with_the_kinds_met_before_it_in_its_location()
    {
        var setup = LevelsSetup.Make();
        var order = FunnelOrder.Of(setup, CampaignLevels.Plans(LevelCast.Zombies));

        var raid = order.Single(level => level.Plan.Id == LevelsCatalogue.StreetRaid);
        var stationSniper = order.Single(level =>
            level.Plan.Id == LevelsCatalogue.StationSniperTracks
        );

        Assert.Equal(setup.Raid.UnlockLevelNumber, raid.FirstCampaignLevel);
        // The station follows the street, so its sniper level opens after as many campaign levels
        // as the street has.
        Assert.Equal(Locations.Street().LevelsCount, stationSniper.FirstCampaignLevel);
    }

    [Theory]
    [InlineData("two-new", "B brings in 2 new kinds")]
    [InlineData("raid-early", "R sends GIRL before the campaign has")]
    [InlineData("never", "POLICE never comes in the campaign")]
    public void A_kind_that_arrives_with_another_or_early_is_reported(string fault, string problem)
    {
        // In raid-early the raid opens at 1, the same place as B, which is the first to bring in
        // GIRL. The tie must count against the raid, as the player may go there before playing B.
        var order = fault switch
        {
            "two-new" => [Campaign("A", 0, BOY), Campaign("B", 1, GIRL, CONE)],
            "raid-early" =>
            [
                Campaign("A", 0, BOY),
                Campaign("B", 1, GIRL),
                new FunnelLevel(Plan("R", GIRL), EGameType.Raid, 0, 1),
            ],
            _ => new[] { Campaign("A", 0, BOY) },
        };

        // Looks for one line by its start, because a faulty funnel can raise other problems too
        // and the message may go on.
        Assert.Contains(KindsArriveOneAtATime.Problems(order), p => p.StartsWith(problem));
    }

    [Fact]
    public void An_early_companion_and_a_boss_never_introduced_are_reported()
    {
        // An ordinary plan copied level by level, segment then checkpoint, to put a companion into
        // its first checkpoint.
        var early = Plan("C", BOY) with
        {
            Segments =
            [
                Plan("C", BOY).Segments[0] with
                {
                    Checkpoints =
                    [
                        Plan("C", BOY).Segments[0].Checkpoints[0] with
                        {
                            Companion = new CompanionPlan(ENpcId.GIRL, new(0f, 0f, 12f)),
                        },
                    ],
                },
            ],
        };
        var boss = new LevelWriter("F")
            .Block(MainStreet, LevelWriter.Boss(30f, Only(DEDIDI_FAT), 16f, 1.8f))
            .Plan();

        // The companion comes at 3, below the required 10. The second level gives DEDIDI_FAT its
        // entrance, while SLENDER has none in either.
        var problems = EveryBossMakesItsEntrance
            .Problems([
                new FunnelLevel(early, EGameType.Campaign, 0, 3),
                new FunnelLevel(boss, EGameType.Campaign, 0, 4),
            ])
            .ToList();

        Assert.Contains("C brings a companion at player level 3, before 10", problems);
        Assert.Contains("SLENDER never makes its entrance in the campaign", problems);
        Assert.DoesNotContain("DEDIDI_FAT never makes its entrance in the campaign", problems);
    }

    [Fact]
    public void Two_levels_with_one_route_and_its_waves_are_one_level_whatever_they_send()
    {
        var first = Plan("A", BOY);
        var renamed = Plan("B", GIRL);
        // Same block and distance as the other two, but a wave of three instead of two, which is
        // enough to make it another level.
        var other = new LevelWriter("C")
            .Block(MainStreet, Stand(10f, Ahead(Only(BOY), 16f, count: 3)))
            .Plan();

        var problems = new LevelsDiffer().Problems(new WrittenLevels([first, renamed, other], []));

        Assert.Equal(["B has the route and waves of A"], problems);
    }

    private const EDedidiId BOY = EDedidiId.BOY;
    private const EDedidiId GIRL = EDedidiId.GIRL;
    private const EDedidiId CONE = EDedidiId.CONE;
    private const EDedidiId DEDIDI_FAT = EDedidiId.DEDIDI_FAT;

    private static DedidiLibrary Only(params EDedidiId[] kinds) => ZombieCatalogue.Of(kinds);

    /// <summary>
    /// Only the id and the kinds vary, so any two plans made here share their route and waves.
    /// </summary>
    private static LevelPlan Plan(string id, params EDedidiId[] kinds) =>
        new LevelWriter(id).Block(MainStreet, Stand(10f, Ahead(Only(kinds), 16f, count: 2))).Plan();

    /// <summary>
    /// The last argument is the place in the campaign that the rules compare and report, as in "at
    /// player level 3".
    /// </summary>
    private static FunnelLevel Campaign(string id, int at, params EDedidiId[] kinds) =>
        new(Plan(id, kinds), EGameType.Campaign, 0, at);
}
