using Cordon.Content.Enemies;
using Cordon.Content.Levels;
using Cordon.Content.Scenes;
using Cordon.Engine.Hosting;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// One game played by the bot from a fresh profile: the consent screens, the onboarding level, the
/// menus and the levels after it, until the level asked for (or every campaign level) is played.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>Longer than any level could take a player, at 60 frames a second.</summary>
    public const int MaxFrames = 60 * 60 * 30;

    private readonly string? _lastLevel;
    private readonly LevelChoice? _choice;
    private readonly bool _holdsFire;

    /// <summary>
    /// With no level, the first campaign level is the last; with <paramref name="all"/>, every one.
    /// A campaign level is played up to through the ones before it; a level of another game type,
    /// or any level for a player at <paramref name="playerLevel"/>, straight after the onboarding.
    /// With <paramref name="holdsFire"/> the bot never shoots in that level and expects to lose it.
    /// </summary>
    public AutoplayRun(string? level, bool all, int playerLevel = 0, bool holdsFire = false)
    {
        var street = Locations.Street();
        var campaign = street.GetLevelId(_project.Game.EGameType.Campaign, 0);
        var levels = street.LevelsFunnels[0].LevelsFunnel.LevelsIds;
        _lastLevel = all ? levels[^1] : level ?? campaign;
        _holdsFire = holdsFire;
        var funnel = street.LevelsFunnels.FirstOrDefault(f =>
            f.LevelsFunnel.LevelsIds.Contains(_lastLevel)
        );
        if (funnel is null)
            throw new UsageException(
                $"autoplay: '{_lastLevel}' is in no funnel; there are {string.Join(", ", street.LevelsFunnels.SelectMany(f => f.LevelsFunnel.LevelsIds))}"
            );
        var index = funnel.LevelsFunnel.LevelsIds.ToList().IndexOf(_lastLevel);
        if (funnel.GameType != _project.Game.EGameType.Campaign || playerLevel > 0)
            _choice = new LevelChoice(_lastLevel, funnel.GameType, index, playerLevel);
    }

    public bool HoldsFire => _holdsFire;

    /// <summary>Where the bot writes a line a frame while it fights, if anywhere.</summary>
    public TextWriter? Trace { get; init; }

    public bool IsLast(string? level) => level == _lastLevel;

    /// <summary>Attaches the bot and its referee to a runtime the game has just been started on.</summary>
    public (Bot Bot, Referee Referee) Attach(
        Runtime runtime,
        IHand hand,
        ulong seed,
        TextWriter output
    )
    {
        var bot = new Bot(runtime, hand, seed) { Trace = Trace };
        var referee = new Referee(runtime, output, IsLast);
        runtime.Hooks.Add(
            FramePhase.BeforeInput,
            () =>
            {
                _choice?.Apply(runtime);
                bot.HoldsFire = _holdsFire && referee.Level == _lastLevel;
                bot.Step();
                referee.Watch(bot);
            }
        );
        return (bot, referee);
    }

    public int Headless(VerbContext context)
    {
        // A headless frame takes no time, so a zombie whose meshes are still being made on worker
        // threads would keep its checkpoint waiting for many game minutes: make them first.
        Task.WaitAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            Content.Npcs.CompanionTemplates.Meshes(),
        ]);
        using var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = context.DataFolder,
                Seed = context.Seed,
                Assemblies = GameAssemblies.All,
            }
        );
        GameStart.Begin(host.Runtime, new GameStartOptions());
        var (bot, referee) = Attach(
            host.Runtime,
            new InputHand(InputState.Of(host.Runtime)),
            context.Seed,
            context.Out
        );
        host.RunUntil(
            () => referee.IsDone || referee.Stalled is not null || referee.Errors.Count > 0,
            MaxFrames
        );
        bot.Lift();
        // Every error is the verdict's business, not the host's at its close.
        foreach (var error in referee.Errors)
            host.Logged.Expect(error);
        return Verdict(referee, context, _holdsFire);
    }

    /// <summary>Won every level; or, holding fire, lost the last one and nothing else.</summary>
    public static int Verdict(Referee referee, VerbContext context, bool holdsFire = false)
    {
        foreach (var error in referee.Errors)
            context.Out.WriteLine($"error: {error}");
        if (referee.Stalled is { } stall)
            context.Out.WriteLine($"stalled: {stall}");
        else if (!referee.IsDone)
            context.Out.WriteLine(
                $"stopped: the game did not reach its end in time; last seen {referee.LastSeen}"
            );
        var passed =
            referee.IsDone
            && referee.Stalled is null
            && referee.Errors.Count == 0
            && referee.Lost == (holdsFire ? 1 : 0);
        context.Out.WriteLine(
            passed ? $"{referee.Won} levels won" : $"failed: {referee.Won} won, {referee.Lost} lost"
        );
        return passed ? VerbRunner.Passed : VerbRunner.Failed;
    }
}
