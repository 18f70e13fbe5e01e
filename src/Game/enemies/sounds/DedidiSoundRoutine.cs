using System.Collections;
using Cordon.Engine.Routines;
using RepeatType = _project.Enemies.Sounds.DedidiSoundsConfig.RepeatType;
using SoundType = _project.Enemies.Sounds.DedidiSoundsConfig.SoundType;

namespace _project.Enemies.Sounds;

/// <summary>
/// One started sound of a zombie, played once, a number of times or endlessly, with its start
/// delay, its plays and its intervals. It is its own enumerator with its own waits and is reused
/// once it has ended, so a pain cry on every hit under full-auto fire costs the runner's handle
/// and the channel's player, not a chain of iterators, closures and waits.
/// </summary>
internal sealed class DedidiSoundRoutine(DedidiSoundsController owner) : IEnumerator
{
    private enum Step
    {
        Begin,
        Delayed,
        Playing,
        Polling,
        Interval,
        Ended,
    }

    private readonly WaitSeconds _delay = new(0f);
    private readonly WaitSeconds _interval = new(0f);
    private readonly PlayerFinished _finished = new();
    private Step _step;
    private string _sound = "";
    private bool _follow;
    private int _playsLeft;
    private object? _current;

    public Routine? Handle { get; set; }

    /// <summary>True from its end (also inside the call that started it) until it is begun again.</summary>
    public bool IsDone { get; private set; }

    public SoundType Type { get; private set; }

    public RepeatType Repeat { get; private set; }

    public Action? Callback { get; private set; }

    public object? Current => _current;

    /// <summary>Readies it for a new start; <paramref name="plays"/> counts for a repeated sound only.</summary>
    public void Begin(SoundType type, RepeatType repeat, int plays, Action? callback)
    {
        Type = type;
        Repeat = repeat;
        _playsLeft = plays;
        Callback = callback;
        Handle = null;
        IsDone = false;
        _step = Step.Begin;
        _current = null;
        _finished.Player = null;
    }

    public bool MoveNext()
    {
        var config = owner.Config;
        switch (_step)
        {
            case Step.Begin:
                if (!config.TryGetSound(Type, out var sound))
                    return End();
                _sound = sound;
                _delay.Seconds = config.GetSoundStartDelay(Type);
                return Yield(_delay, Step.Delayed);
            case Step.Delayed:
                if (Repeat != RepeatType.Single)
                {
                    // One interval for all plays, drawn after the start delay.
                    _interval.Seconds = config.GetRepeatInterval(Type);
                    if (Repeat == RepeatType.Multiple && _playsLeft <= 0)
                        return End();
                }
                _follow = config.GetFollowTransform(Type);
                return Play();
            case Step.Playing:
                _finished.Player = null;
                return Played();
            case Step.Polling:
                // A sound cut by the switch is not played late: it goes on once sounds are back.
                return owner.IsSoundsEnabled ? Played() : Yield(owner.PollWait, Step.Polling);
            case Step.Interval:
                if (Repeat == RepeatType.Multiple && --_playsLeft <= 0)
                    return End();
                return Play();
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    private bool Play()
    {
        if (owner.StartPlaying(_sound, _follow, out var player))
        {
            _finished.Player = player;
            return Yield(_finished, Step.Playing);
        }
        return owner.IsSoundsEnabled ? Played() : Yield(owner.PollWait, Step.Polling);
    }

    private bool Played() => Repeat == RepeatType.Single ? End() : Yield(_interval, Step.Interval);

    private bool Yield(object wait, Step next)
    {
        _current = wait;
        _step = next;
        return true;
    }

    private bool End()
    {
        _step = Step.Ended;
        _current = null;
        _finished.Player = null;
        IsDone = true;
        owner.Completed(this);
        return false;
    }

    /// <summary>Waits for the channel this routine started to finish; made once, reused per play.</summary>
    private sealed class PlayerFinished : CustomWait
    {
        public Tarvibase.Sounds.SFXManager.SoundPlayer? Player { get; set; }

        public override bool KeepWaiting => Player is { IsFinished: false };
    }
}
