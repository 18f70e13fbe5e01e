using System.Globalization;
using _project.Levels.Progression;
using _project.Player.Actor;
using _project.Tutorials;
using Tarvibase.Quests;
using Tarvibase.Tutorials;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// Keeps the record of the menu's lessons as the bot meets them: each tutorial passed or cut
/// short (and at which step), the play button's hint followed into a run, each quest collected
/// and each trophy claimed. Writes a line for each, as the referee writes one a level.
/// </summary>
public sealed class LessonBook(TextWriter output)
{
    /// <summary>The play button's hint has no tutorial of its own; it goes by this name.</summary>
    public const string PlayButtonHint = "play_button_hint";

    /// <summary>The rate-us prompt, passed once it has been answered and has gone.</summary>
    public const string RateUs = "rate_us";

    private readonly List<string> _passed = [];
    private readonly List<string> _stopped = [];
    private readonly HashSet<string> _collected = [];
    private readonly HashSet<string> _claimed = [];
    private string? _running;
    private bool _wasFinished;
    private int _step;
    private bool _playHintOn;
    private bool _wasActive;
    private bool _rateUsShown;
    private bool _seeded;
    private BotEyes? _eyes;
    private string? _level;

    /// <summary>Each lesson passed, in the order passed; a hint passed again is not written twice.</summary>
    public IReadOnlyList<string> Passed => _passed;

    /// <summary>Each lesson cut short, with the step it was on.</summary>
    public IReadOnlyList<string> Stopped => _stopped;

    public IReadOnlyCollection<string> QuestsCollected => _collected;

    public IReadOnlyCollection<string> TrophiesClaimed => _claimed;

    public void Watch(BotEyes eyes, string? level)
    {
        if (eyes.Find<TutorialSystem>() is not { } tutorials)
            return;
        _eyes = eyes;
        _level = level;
        WatchTutorial(tutorials, eyes.Find<TutorialStepSystem>());
        WatchPlayHint(eyes);
        WatchRateUs(eyes);
        // A profile played before brings its collected quests and claimed trophies: not the bot's.
        var write = _seeded;
        _seeded = true;
        if (eyes.Find<QuestsContainer>() is { } quests)
        {
            foreach (var quest in quests.QuestWrappers)
            {
                if (quest.QuestState == EQuestState.COLLECTED && _collected.Add(quest.Id) && write)
                    output.WriteLine($"quest {quest.Id}: collected {Where()}");
            }
        }
        if (eyes.Find<TrophyRoadRewardsContainer>() is { } road)
        {
            foreach (var reward in road.RewardWrappers)
            {
                if (reward.State == ETrophyRewardState.CLAIMED && _claimed.Add(reward.Id) && write)
                    output.WriteLine($"trophy {reward.Id}: claimed {Where()}");
            }
        }
    }

    // The finished flag is written inside the call that ends a tutorial, so by the next look it
    // tells a completed one from a stopped one; a hint completed before keeps its flag and is
    // not counted again.
    private void WatchTutorial(TutorialSystem tutorials, TutorialStepSystem? steps)
    {
        var running = tutorials.CurrentTutorial?.Id;
        if (_running is not null && running != _running)
        {
            if (tutorials.IsTutorialFinished(_running))
            {
                if (!_wasFinished)
                {
                    _passed.Add(_running);
                    output.WriteLine($"lesson {_running}: passed {Where()}");
                }
            }
            else
            {
                _stopped.Add($"{_running} at step {_step + 1}");
                output.WriteLine($"lesson {_running}: stopped at step {_step + 1} {Where()}");
            }
        }
        if (running is not null && running != _running)
            _wasFinished = tutorials.IsTutorialFinished(running);
        if (running is not null && steps is not null)
            _step = steps.CurrentStepIndex;
        _running = running;
    }

    // Followed when a run starts while the finger is on the play button.
    private void WatchPlayHint(BotEyes eyes)
    {
        var active = eyes.Find<IGameController>()?.IsGameActive == true;
        if (active && !_wasActive && _playHintOn && !_passed.Contains(PlayButtonHint))
        {
            _passed.Add(PlayButtonHint);
            output.WriteLine($"lesson {PlayButtonHint}: passed {Where()}");
        }
        _wasActive = active;
        _playHintOn = eyes.Find<PlayButtonSoftTutorialStarter>()?.IsTutorialActive == true;
    }

    private void WatchRateUs(BotEyes eyes)
    {
        var shown = eyes.Screen.Showing<Tarvik.RateUs.UIRateUsView>() is { View.IsVisible: true };
        if (_rateUsShown && !shown && !_passed.Contains(RateUs))
        {
            _passed.Add(RateUs);
            output.WriteLine($"lesson {RateUs}: passed {Where()}");
        }
        _rateUsShown = shown;
    }

    // Made only for a line written: the book is read every frame.
    private string Where() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"at player level {_eyes?.Find<ProgressionLevelsSystem>()?.ProgressionLevelNumber} ({_level ?? "no level"} last on)"
        );

    /// <summary>The record in one line, for the verdict.</summary>
    public string Summary() =>
        $"lessons passed: {(_passed.Count == 0 ? "none" : string.Join(", ", _passed))}; stopped: {(_stopped.Count == 0 ? "none" : string.Join(", ", _stopped))}; quests collected: {_collected.Count}; trophies claimed: {_claimed.Count}";
}
