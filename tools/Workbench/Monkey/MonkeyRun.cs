using System.Globalization;
using Cordon.Content.Enemies;
using Cordon.Content.Scenes;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Monkey;

/// <summary>
/// The monkey's game: headless hosts one after another on the same data folder, each run by the
/// monkey's hand until it walks out, for as much game time as asked. The first logged error ends it.
/// </summary>
public sealed class MonkeyRun(string dataFolder, ulong seed, TextWriter output)
{
    /// <summary>The first start's date; each restart comes as much later as the game time played.</summary>
    private static readonly DateTime FirstStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>On average a restart every this many game seconds of gestures.</summary>
    public double SecondsBetweenRestarts { get; init; } = 600;

    /// <summary>
    /// The chance a frame hands the game to the bot for a level. Alone, a monkey never gets out
    /// of the onboarding level; between its spells the bot takes the game on into the menus and
    /// the later levels, where the monkey then has its go.
    /// </summary>
    public float BotSpellChance { get; init; } = 1f / (60 * 60);

    public int BotSpells { get; private set; }

    public long Frames { get; private set; }

    public int Starts { get; private set; }

    public int Gestures { get; private set; }

    public string? Error { get; private set; }

    /// <summary>
    /// Seconds the games' own clocks ran, added up over every start: not the frames stepped, as the
    /// clock stands still while a full-screen ad plays or the window is out of focus.
    /// </summary>
    public double GameSeconds { get; private set; }

    /// <summary>Seconds of frames stepped, the clock's halts included: what the dates move on by.</summary>
    public double RealSeconds => Frames * HeadlessHost.FrameSeconds;

    /// <summary>The date a game started after the monkey's would begin on.</summary>
    public DateTime NextStartUtc => FirstStart.AddSeconds(RealSeconds + 60);

    /// <summary>A clock that stands still this long is a game stuck under an ad or a lost focus.</summary>
    public const int MaxHaltedFrames = 60 * 60 * 10;

    /// <summary>Runs for <paramref name="gameSeconds"/> of game time or until the first error.</summary>
    public bool Run(double gameSeconds)
    {
        MakeMeshes();
        var dice = new RandomSource(seed);
        var hand = new MonkeyHand(dice);
        // Gestures are some 20 frames apart, so this gives a restart every so many seconds on average.
        var restartChance = (float)(20 * HeadlessHost.FrameSeconds / SecondsBetweenRestarts);
        while (GameSeconds < gameSeconds && Error is null)
        {
            Starts++;
            if (Starts > 1)
                output.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"monkey: start {Starts} at {GameSeconds / 3600.0:0.00} h of game time"
                    )
                );
            using var host = Start(
                dataFolder,
                seed + (ulong)Starts,
                FirstStart.AddSeconds(RealSeconds)
            );
            var errors = new List<string>();
            host.Runtime.Logger.AddSink(entry =>
            {
                if (entry.Level == LogLevel.Error)
                    errors.Add(entry.Message);
            });
            var spell = new BotSpell(host.Runtime, seed + (ulong)Starts);
            host.Runtime.Hooks.Add(
                FramePhase.BeforeInput,
                () =>
                {
                    if (spell.IsOn)
                        spell.Step();
                    else if (dice.Value < BotSpellChance)
                    {
                        // The bot takes over a game with no finger down and its window in focus.
                        hand.Release(host.Runtime);
                        spell.Begin();
                    }
                    else
                        hand.Step(host.Runtime, restartChance);
                }
            );
            var played = GameSeconds;
            var clock = host.Runtime.Time;
            var haltedFrames = 0;
            while (GameSeconds < gameSeconds && host.IsRunning && errors.Count == 0)
            {
                var before = clock.UnscaledTimeSinceStart;
                host.RunFrames(1);
                Frames++;
                GameSeconds = played + clock.UnscaledTimeSinceStart;
                haltedFrames = clock.UnscaledTimeSinceStart > before ? 0 : haltedFrames + 1;
                if (haltedFrames > MaxHaltedFrames)
                    errors.Add(
                        $"the game's clock stood still for {MaxHaltedFrames / 3600} minutes of frames"
                    );
            }
            if (host.IsRunning)
            {
                hand.Release(host.Runtime);
                spell.End();
            }
            BotSpells += spell.Count;
            host.Shutdown();
            foreach (var error in errors)
                host.Logged.Expect(error);
            if (errors.Count > 0)
                Error = Describe(errors[0], hand);
            hand.Forget();
        }
        Gestures = hand.Gestures;
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"monkey: {GameSeconds / 3600.0:0.###} h of game time ({RealSeconds / 3600.0:0.###} h of frames), {Starts} starts, {Gestures} gestures, {BotSpells} levels handed to the bot"
            )
        );
        if (Error is not null)
            output.WriteLine($"error: {Error}");
        return Error is null;
    }

    /// <summary>A headless game on the folder, started as the player's own would be.</summary>
    public static HeadlessHost Start(
        string dataFolder,
        ulong seed,
        DateTime startUtc,
        bool failOnUnexpectedErrors = true
    )
    {
        var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = dataFolder,
                Seed = seed,
                StartUtc = startUtc,
                Assemblies = GameAssemblies.All,
                FailOnUnexpectedErrors = failOnUnexpectedErrors,
            }
        );
        GameStart.Begin(host.Runtime, new GameStartOptions());
        return host;
    }

    /// <summary>
    /// A headless frame takes no time, so a zombie whose meshes are still being made on worker
    /// threads would hold its checkpoint for game minutes: make them all first.
    /// </summary>
    public static void MakeMeshes() =>
        Task.WaitAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            Content.Npcs.CompanionTemplates.Meshes(),
        ]);

    private string Describe(string error, MonkeyHand hand) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{error}\n  at {GameSeconds:0.0} s of game time, start {Starts} (seed {seed}); the last gestures: {string.Join("; ", hand.Recent)}"
        );
}
