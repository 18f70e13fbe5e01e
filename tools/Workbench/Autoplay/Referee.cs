using System.Diagnostics;
using System.Globalization;
using _project.Levels.Segments;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// Watches the bot's game: which level is on, how each ends, and whether the game still moves.
/// Writes a line a level, and calls the game stalled when nothing has changed for too long.
/// </summary>
public sealed class Referee
{
    /// <summary>The armoury left empty-handed this often in a row: the shopping cannot get what it wants.</summary>
    public const int VisitsThatStop = 3;

    /// <summary>A level lost this often in a row, with the shopping between, has stopped the player.</summary>
    public const int LossesThatStop = 5;

    /// <summary>
    /// Seconds in the menus with no level on before the game counts as stalled. Taps that go round
    /// in a circle change the screens each time, so the check of nothing changing never sees them.
    /// </summary>
    public const float MenuStallSeconds = 300f;

    /// <summary>
    /// Seconds without a new screen, level, kill or result before the game counts as stalled, both
    /// of play and on the clock: a run that steps its frames without waiting for the workers plays
    /// through 90 s of a loading screen in a fraction of a second while a busy machine still builds
    /// the level, and that is slow work, not a stall.
    /// </summary>
    public const float StallSeconds = 90f;

    private readonly Runtime _runtime;
    private readonly TextWriter _out;
    private readonly Func<string?, bool> _isLast;
    private readonly List<string> _errors = [];
    private LevelsSegmentsController? _levels;
    private string? _level;
    private float _levelStart;
    private string? _result;
    private int _checkpoint = -1;
    private int _alive;
    private int _kills;
    private string _progress = "";
    private float _progressAt;
#pragma warning disable RS0030 // A wall-clock check beside game time on a stall: this is host code.
    private readonly Stopwatch _sinceProgress = Stopwatch.StartNew();
#pragma warning restore RS0030
    private bool _wasActive;
    private float _activeAt;
    private LevelEntry? _entry;
    private int _raidsSinceCampaign;

    /// <summary>
    /// <paramref name="isLast"/> answers, for a level just finished, whether the bot is done.
    /// </summary>
    public Referee(Runtime runtime, TextWriter output, Func<string?, bool> isLast)
    {
        _runtime = runtime;
        _out = output;
        _isLast = isLast;
        Lessons = new LessonBook(output);
        runtime.Logger.AddSink(entry =>
        {
            // A key shown where its text belongs fails the run as an error would.
            if (
                entry.Level == LogLevel.Error
                || entry.Message.StartsWith(Localizer.MissingText, StringComparison.Ordinal)
            )
                _errors.Add(entry.Message);
        });
    }

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>The menu's lessons met on the way, with the quests collected and trophies claimed.</summary>
    public LessonBook Lessons { get; }

    /// <summary>The level on now, or the last one played.</summary>
    public string? Level => _level;

    /// <summary>Whether a level is being played at the last look, not waiting in the menus.</summary>
    public bool IsPlaying => _wasActive;

    public int Won { get; private set; }

    public int Lost { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Whether a lost level is played again rather than ending the game.</summary>
    public bool GoesOnAfterLoss { get; init; }

    /// <summary>The most raids played between two campaign levels, sniper posts among them or not.</summary>
    public int MostRaidsBetweenCampaignLevels { get; private set; }

    public string? Stalled { get; private set; }

    /// <summary>
    /// The most cash the player held at a level's start or at the end: what a shopping player
    /// could not find a use for.
    /// </summary>
    public float PeakBalance { get; private set; }

    /// <summary>
    /// Whether the stall is the player stopped by the game, not the game stuck: a level lost too
    /// often in a row, or the armoury left empty-handed too often.
    /// </summary>
    public bool IsStopped { get; private set; }

    /// <summary>The level, result, kills, checkpoint, last button pressed and open screens, as last seen.</summary>
    public string LastSeen => _progress;

    public void Watch(Bot bot)
    {
        _levels ??= FindLevels();
        var level = _levels?.CurrentLevelConfig?.Id;
        // A level starts when the game goes active, though it may be the one just played.
        var active = bot.Eyes.Find<_project.Player.Actor.IGameController>()?.IsGameActive == true;
        if (level is not null && (level != _level || (active && !_wasActive)))
        {
            _level = level;
            _levelStart = bot.Now;
            _result = null;
            _kills = 0;
            _entry = LevelEntry.Now(bot);
            PeakBalance = Math.Max(PeakBalance, _entry?.Balance ?? 0f);
        }
        _wasActive = active;
        if (active)
            _activeAt = bot.PlayTime;
        else if (bot.PlayTime - _activeAt > MenuStallSeconds)
            Stalled =
                $"no level on for {MenuStallSeconds:0} s: last pressed {bot.LastPressed}, screens {OpenViews(UIViews.Of(_runtime))}";
        Lessons.Watch(bot.Eyes, _level);
        var views = UIViews.Of(_runtime);
        var result =
            Visible(views, MenuViewNames.LevelWin) ? "won"
            : Visible(views, MenuViewNames.LevelLose) ? "lost"
            : null;
        if (bot.Shopper.FruitlessVisits >= VisitsThatStop)
        {
            IsStopped = true;
            Stalled =
                $"stopped: {VisitsThatStop} visits to the armoury in a row bought nothing for {level ?? "the next level"}; {bot.Describe()}";
        }
        if (result is not null && _result is null && _level is not null)
        {
            _result = result;
            bot.Shopper.FruitlessVisits = 0;
            // Counted by results: the menu shows the next level before it starts, and may show
            // a raid it then does not play.
            // Sniper posts played on the way do not part two raids: only a campaign level does.
            if (_entry?.GameType == _project.Game.EGameType.Raid)
                MostRaidsBetweenCampaignLevels = Math.Max(
                    MostRaidsBetweenCampaignLevels,
                    ++_raidsSinceCampaign
                );
            else if (_entry?.GameType == _project.Game.EGameType.Campaign)
                _raidsSinceCampaign = 0;
            if (result == "won")
            {
                Won++;
                bot.Shopper.LostInARow = 0;
            }
            else
            {
                Lost++;
                bot.Shopper.LostInARow++;
                if (bot.Shopper.LostInARow >= LossesThatStop)
                {
                    IsStopped = true;
                    Stalled = $"stopped: {_level} lost {LossesThatStop} times in a row";
                }
            }
            _out.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{_level}: {result} in {bot.Now - _levelStart:0.0} s, {_kills} zombies down{_entry?.Columns(bot)}"
                )
            );
            // Who was still up and where, against the look window: whether the level, a zombie
            // or the bot lost it.
            if (result == "lost")
                _out.WriteLine($"  at the loss {bot.Describe()}");
        }
        // Done once the result has been pressed away and the menu is back.
        if (_result is not null && Visible(views, MenuViewNames.GameMenu, MenuViewNames.Menu))
        {
            if ((_result == "lost" && !GoesOnAfterLoss) || _isLast(_level))
            {
                IsDone = true;
                // The last level's pay is in once the menu is back.
                PeakBalance = Math.Max(PeakBalance, bot.Shopper.Balance);
            }
        }
        var alive = CountAlive();
        if (alive < _alive)
            _kills += _alive - alive;
        _alive = alive;
        var checkpoint = _levels?.CurrentLevelSegment?.CurrentCheckpointIndex ?? -1;
        _checkpoint = checkpoint;
        var progress =
            $"{_level}|{_result}|{_kills}|{_checkpoint}|{bot.LastPressed}|{OpenViews(views)}";
        if (progress != _progress)
        {
            _progress = progress;
            _progressAt = bot.PlayTime;
            _sinceProgress.Restart();
        }
        else if (
            bot.PlayTime - _progressAt > StallSeconds
            && _sinceProgress.Elapsed.TotalSeconds > StallSeconds
        )
            Stalled =
                $"nothing changed for {StallSeconds:0} s: level {_level ?? "none"}, checkpoint {_checkpoint}{(_levels?.CurrentLevelSegment?.CurrentCheckpoint is { IsActive: true } ? " (active)" : "")}, screens {OpenViews(views)}; {bot.Describe()}";
    }

    private int CountAlive()
    {
        var count = 0;
        foreach (var scene in Scenes.Of(_runtime))
        foreach (var root in scene.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            foreach (var zombie in root.GetComponentsInChildren<_project.Enemies.Dedidi>())
            {
                if (zombie.IsAlive)
                    count++;
            }
        }
        return count;
    }

    private LevelsSegmentsController? FindLevels()
    {
        foreach (var scene in Scenes.Of(_runtime))
        foreach (var root in scene.Roots)
        {
            if (
                root.GetComponent<SceneContext>() is { IsBuilt: true } context
                && context.Container.TryResolve<LevelsSegmentsController>() is { } levels
            )
                return levels;
        }
        return null;
    }

    private static bool Visible(UIViews views, string name, string? category = null)
    {
        foreach (var view in views.All)
        {
            if (
                view.ViewName == name
                && (category is null || view.Category == category)
                && view.IsVisible
            )
                return true;
        }
        return false;
    }

    private static string OpenViews(UIViews views) =>
        string.Join(",", views.All.Where(v => v.IsVisible).Select(v => v.ViewName));
}
