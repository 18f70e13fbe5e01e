using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Workbench.Autoplay;

namespace Cordon.Workbench.Monkey;

/// <summary>
/// The bot takes the game over from the monkey, in whatever state it is, until a level's result
/// is in or its time is up, then lets go.
/// </summary>
public sealed class BotSpell(Runtime runtime, ulong seed)
{
    /// <summary>Longer than a level takes the bot, with the menus before it.</summary>
    private const int MaxFrames = 60 * 60 * 4;

    private Bot? _bot;
    private Referee? _referee;
    private int _frames;

    public bool IsOn => _bot is not null;

    /// <summary>Spells begun in this game.</summary>
    public int Count { get; private set; }

    public void Begin()
    {
        Count++;
        _frames = 0;
        _bot = new Bot(runtime, new InputHand(InputState.Of(runtime)), seed + (ulong)Count);
        _referee = new Referee(runtime, TextWriter.Null, _ => true);
    }

    public void Step()
    {
        _bot!.Step();
        _referee!.Watch(_bot);
        if (_referee.IsDone || _referee.Stalled is not null || ++_frames > MaxFrames)
            End();
    }

    public void End()
    {
        _bot?.Lift();
        _bot = null;
        _referee = null;
    }
}
