using System.Numerics;
using Cordon.Engine.Input;

namespace Cordon.Workbench.Autoplay;

/// <summary>Touches the game's input as the window's mouse does: the first finger, pointer 0.</summary>
public sealed class InputHand(InputState input) : IHand
{
    private const int Finger = 0;

    public void Down(Vector2 at) => input.PointerDown(Finger, at);

    public void Move(Vector2 to) => input.PointerMove(Finger, to);

    public void Up(Vector2 at) => input.PointerUp(Finger, at);
}
