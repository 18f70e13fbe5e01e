using System.Numerics;

namespace Cordon.Workbench.Autoplay;

/// <summary>A hand found once the window it works on is there; until then a touch goes nowhere.</summary>
public sealed class LateHand(Func<IHand?> find) : IHand
{
    private IHand? _hand;

    public void Down(Vector2 at) => Hand()?.Down(at);

    public void Move(Vector2 to) => Hand()?.Move(to);

    public void Up(Vector2 at) => Hand()?.Up(at);

    private IHand? Hand() => _hand ??= find();
}
