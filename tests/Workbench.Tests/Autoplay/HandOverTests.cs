/*
 * Wraps HandOver around a hand that records, and compares the touches that came through, in order.
 * Release is the turning point: before it touches pass, at it a held finger is lifted, and after
 * it nothing more gets through.
 */
using System.Numerics;
using Cordon.Workbench.Autoplay;

namespace Cordon.Workbench.Tests.Autoplay;

public sealed class HandOverTests
{
    /// <summary>
    /// Keeps only X, so the tests tell touches apart by X alone.
    /// </summary>
    private sealed class Recorder : IHand
    {
        public List<string> Touches { get; } = [];

        public void Down(Vector2 at) => Touches.Add($"down {at.X}");

        public void Move(Vector2 to) => Touches.Add($"move {to.X}");

        public void Up(Vector2 at) => Touches.Add($"up {at.X}");
    }

    [Fact]
    public void Letting_go_lifts_a_held_finger_where_it_last_was_and_nothing_after_reaches_the_game()
    {
        var game = new Recorder();
        var hand = new HandOver(game);
        hand.Down(new(1, 0));
        hand.Move(new(2, 0));

        hand.Release();
        hand.Down(new(3, 0));
        hand.Move(new(4, 0));
        hand.Up(new(5, 0));
        // A second release must not add a second lift.
        hand.Release();

        Assert.Equal(["down 1", "move 2", "up 2"], game.Touches);
    }

    [Fact]
    public void Letting_go_with_the_finger_up_touches_nothing()
    {
        var game = new Recorder();
        var hand = new HandOver(game);
        hand.Down(new(1, 0));
        hand.Up(new(1, 0));

        hand.Release();

        Assert.Equal(["down 1", "up 1"], game.Touches);
    }
}
