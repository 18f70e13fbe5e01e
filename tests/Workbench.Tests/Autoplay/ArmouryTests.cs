using _project.Player.Actor;
using Cordon.Content.Enemies;
using Cordon.Content.Npcs;
using Cordon.Content.Scenes;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Input;
using Cordon.Workbench.Autoplay;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Tests.Autoplay;

[Collection(OneGameAtATime.Name)]
public sealed class ArmouryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("armoury-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Through the street and the station's first two levels on the starting pistol, with the cash
    // for a gun that meets the station's third. Every gun that does lies out of sight in the
    // armoury's strip until it is slid along.
    private const string BeforeTheDarkStation = """
        {"ints":{"privacy/has_consent":1,"privacy/shown":1,"cons":1,"conscmp":1,"cutscene_watched":1,
        "campaign.saved_absolute_level_num":10,"campaign.saved_local_level_num":2,
        "sniper.saved_absolute_level_num":3,"saved_location_index":1,
        "WEAPON_UPGRADE_INDEX_M1911":2,"WEAPON_UPGRADE_INDEX_HUNTING_RIFLE":1},
        "floats":{"Currency_Soft":1525},"strings":{}}
        """;

    private static Task Meshes() =>
        Task.WhenAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            CompanionTemplates.Meshes(),
        ]);

    // The host runs on the thread that makes it: made after the meshes are awaited, not before.
    private (HeadlessHost Host, Bot Bot, Referee Referee, List<string> Errors) Start(bool neverBuys)
    {
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), BeforeTheDarkStation);
        var host = new HeadlessHost(
            new HeadlessHostOptions { DataFolder = _folder, Assemblies = GameAssemblies.All }
        );
        var errors = new List<string>();
        host.Runtime.Logger.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        });
        GameStart.Begin(host.Runtime, new GameStartOptions());
        var (bot, referee) = new AutoplayRun(null, all: true) { NeverBuys = neverBuys }.Attach(
            host.Runtime,
            new InputHand(InputState.Of(host.Runtime)),
            1,
            TextWriter.Null
        );
        return (host, bot, referee, errors);
    }

    /// <summary>Plays from the bot's start until Level_12 is under way, a stall or an error.</summary>
    private static Bot PlayToLevel12(
        HeadlessHost host,
        Bot bot,
        Referee referee,
        List<string> errors
    )
    {
        bool Started() =>
            referee.Level == "Level_12" && bot.Eyes.Find<IGameController>()?.IsGameActive == true;

        // Three game minutes: a few seconds of menus, or the bot going round the armoury.
        var ended = host.RunUntil(
            () => Started() || referee.Stalled is not null || errors.Count > 0,
            60 * 60 * 3
        );

        Assert.True(ended, $"Level_12 never started; last seen {referee.LastSeen}");
        Assert.Null(referee.Stalled);
        Assert.Empty(errors);
        return bot;
    }

    [Fact]
    public async Task The_bot_slides_the_strip_to_a_gun_out_of_sight_buys_it_and_starts_the_level()
    {
        await Meshes();
        var (host, bot, referee, errors) = Start(neverBuys: false);
        using var _ = host;
        var need = PlayToLevel12(host, bot, referee, errors).Shopper.Need();
        Assert.NotNull(need);
        Assert.True(
            need.Power >= need.Required,
            $"{need.Current?.GunId} at {need.Power} for a level of {need.Required}"
        );
    }

    // The hint over the weak-gun popup only nudges: a player who never pays waves it off and
    // plays anyway, on the gun they have and with the cash untouched. The levels stop them later.
    [Fact]
    public async Task A_bot_that_never_buys_plays_anyway_past_the_armourys_hint_with_its_cash()
    {
        await Meshes();
        var (host, bot, referee, errors) = Start(neverBuys: true);
        using var _ = host;
        var need = PlayToLevel12(host, bot, referee, errors).Shopper.Need();
        Assert.NotNull(need);
        Assert.True(need.Power < need.Required, $"{need.Current?.GunId} at {need.Power}");
        Assert.Equal(1525f, need.Balance);
    }
}
