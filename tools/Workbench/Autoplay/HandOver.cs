using System.Numerics;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// The bot's hand until someone takes over: once <see cref="Release"/> is called it lets go of
/// whatever it holds and every later touch of the bot goes nowhere, so a person can carry on
/// with the real mouse without the bot pulling it away.
/// </summary>
public sealed class HandOver(IHand hand) : IHand
{
    private bool _down;
    private Vector2 _at;

    public bool IsReleased { get; private set; }

    public void Down(Vector2 at)
    {
        if (IsReleased)
            return;
        _down = true;
        _at = at;
        hand.Down(at);
    }

    public void Move(Vector2 to)
    {
        if (IsReleased)
            return;
        _at = to;
        hand.Move(to);
    }

    public void Up(Vector2 at)
    {
        if (IsReleased)
            return;
        _down = false;
        hand.Up(at);
    }

    public void Release()
    {
        if (IsReleased)
            return;
        if (_down)
            Up(_at);
        IsReleased = true;
    }
}
