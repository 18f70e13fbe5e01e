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
/// menus and the levels after it, until the level asked for is played, or, for all of them, until
/// every location is behind it and the repeat funnel has begun.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>Longer than any level could take a player, at 60 frames a second.</summary>
    public const int MaxFrames = 60 * 60 * 30;

    /// <summary>Enough for every location's levels and the raids between them.</summary>
    public const int MaxFramesForAll = 60 * 60 * 240;

    private readonly string? _lastLevel;
    private readonly LevelChoice? _choice;
    private readonly bool _holdsFire;
    private readonly bool _all;

    /// <summary>
    /// With no level, the first campaign level is the last; with <paramref name="all"/>, every one.
    /// A campaign level is played up to through the ones before it; a level of another game type,
    /// or any level for a player at <paramref name="playerLevel"/>, straight after the onboarding.
    /// With <paramref name="holdsFire"/> the bot never shoots in that level and expects to lose it.
    /// </summary>
    public AutoplayRun(string? level, bool all, int playerLevel = 0, bool holdsFire = false)
    {
        _all = all;
        _holdsFire = holdsFire;
        var locations = Locations.All();
        _lastLevel = level ?? locations[0].GetLevelId(_project.Game.EGameType.Campaign, 0);
        if (all)
            return;
        // A level is chosen in its own location; the player arrives there with every location
        // before it behind them, as far on as that takes.
        var found = locations
            .SelectMany(
                (location, at) =>
                    location.LevelsFunnels.Select(funnel => (Location: at, Funnel: funnel))
            )
            .FirstOrDefault(place => place.Funnel.LevelsFunnel.LevelsIds.Contains(_lastLevel));
        if (found.Funnel is not { } funnel)
            throw new UsageException(
                $"autoplay: '{_lastLevel}' is in no funnel; there are {string.Join(", ", locations.SelectMany(l => l.LevelsFunnels).SelectMany(f => f.LevelsFunnel.LevelsIds))}"
            );
        var index = funnel.LevelsFunnel.LevelsIds.ToList().IndexOf(_lastLevel);
        var before = locations.Take(found.Location).Sum(location => location.LevelsCount);
        if (
            funnel.GameType != _project.Game.EGameType.Campaign
            || playerLevel > 0
            || found.Location > 0
        )
            _choice = new LevelChoice(
                _lastLevel,
                funnel.GameType,
                index,
                Math.Max(playerLevel, before),
                found.Location
            );
    }

    /// <summary>Where playing all of them ends, as the verdict names it.</summary>
    public string Goal =>
        LocationsToPlay is { } count && count < Locations.All().Count
            ? $"location {count + 1}"
            : "the repeat funnel";

    public bool HoldsFire => _holdsFire;

    /// <summary>A player who never upgrades or buys a gun, to see where such a player is stopped.</summary>
    public bool NeverBuys { get; init; }

    /// <summary>
    /// With all levels: how many locations to leave behind before the bot is done; the whole main
    /// funnel, into the repeat funnel, when left out.
    /// </summary>
    public int? LocationsToPlay { get; init; }

    // Past the last location of the main funnel, play goes round the repeat funnel.
    private bool LocationsBehind(BotEyes eyes) =>
        eyes.Find<_project.Levels.Configs.LocationsController>() is { } locations
        && locations.CurrentLocationIndex >= (LocationsToPlay ?? Locations.All().Count);

    /// <summary>Where the bot writes a line a frame while it fights, if anywhere.</summary>
    public TextWriter? Trace { get; init; }

    public bool IsLast(string? level) => !_all && level == _lastLevel;

    /// <summary>Attaches the bot and its referee to a runtime the game has just been started on.</summary>
    public (Bot Bot, Referee Referee) Attach(
        Runtime runtime,
        IHand hand,
        ulong seed,
        TextWriter output
    )
    {
        // A level chosen straight away is played with the guns a new player has.
        var bot = new Bot(runtime, hand, seed, NeverBuys || _choice is not null) { Trace = Trace };
        var referee = new Referee(
            runtime,
            output,
            level => _all ? LocationsBehind(bot.Eyes) : IsLast(level)
        )
        {
            GoesOnAfterLoss = _all,
        };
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
                // Loads on workers would otherwise take as many frames as the machine's load makes
                // them, and the same seed would not play the same game twice. A test running the
                // verb shares its pool with the runner and other tests, so it cannot wait for it.
                WaitsForWorkers = context.OwnsProcess,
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
            _all ? MaxFramesForAll : MaxFrames
        );
        bot.Lift();
        // Every error is the verdict's business, not the host's at its close.
        foreach (var error in referee.Errors)
            host.Logged.Expect(error);
        return Verdict(referee, context, _holdsFire, _all, Goal, NeverBuys);
    }

    /// <summary>
    /// Won every level; or, holding fire, lost the last one and nothing else; or, playing them
    /// all, reached the repeat funnel, whatever was lost and played again on the way; or, never
    /// buying, was stopped by the game on the way rather than stuck in it.
    /// </summary>
    public static int Verdict(
        Referee referee,
        VerbContext context,
        bool holdsFire = false,
        bool all = false,
        string goal = "the repeat funnel",
        bool neverBuys = false
    )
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
            referee.Errors.Count == 0
            && (
                neverBuys
                    ? referee.IsStopped
                    : referee.IsDone
                        && referee.Stalled is null
                        && (all || referee.Lost == (holdsFire ? 1 : 0))
            );
        context.Out.WriteLine(referee.Lessons.Summary());
        if (all)
            context.Out.WriteLine(
                $"{(referee.IsDone ? "reached " : "short of ")}{goal}: {referee.Won} won, {referee.Lost} lost, at most {referee.MostRaidsBetweenCampaignLevels} raids between campaign levels, at most {referee.PeakBalance:0} in hand"
            );
        context.Out.WriteLine(
            passed ? $"{referee.Won} levels won" : $"failed: {referee.Won} won, {referee.Lost} lost"
        );
        return passed ? VerbRunner.Passed : VerbRunner.Failed;
    }
}
