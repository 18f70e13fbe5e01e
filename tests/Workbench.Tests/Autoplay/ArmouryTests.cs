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

    [Fact]
    public async Task The_bot_slides_the_strip_to_a_gun_out_of_sight_buys_it_and_starts_the_level()
    {
        await Task.WhenAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            CompanionTemplates.Meshes(),
        ]);
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), BeforeTheDarkStation);
        using var host = new HeadlessHost(
            new HeadlessHostOptions { DataFolder = _folder, Assemblies = GameAssemblies.All }
        );
        var errors = new List<string>();
        host.Runtime.Logger.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        });
        GameStart.Begin(host.Runtime, new GameStartOptions());
        var (bot, referee) = new AutoplayRun(null, all: true).Attach(
            host.Runtime,
            new InputHand(InputState.Of(host.Runtime)),
            1,
            TextWriter.Null
        );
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
        var need = bot.Shopper.Need();
        Assert.NotNull(need);
        Assert.True(
            need.Power >= need.Required,
            $"{need.Current?.GunId} at {need.Power} for a level of {need.Required}"
        );
    }
}
