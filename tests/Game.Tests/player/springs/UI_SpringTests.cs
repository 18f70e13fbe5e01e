/*
 * Kicks a UI_Spring once and reads the result off the rectangle it was given: physics steps move
 * the spring, and a frame step writes its position as the size.
 */
using System.Numerics;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Foundation;
using Vantor.UserInterface;

namespace Cordon.Game.Tests.Player.Springs;

public sealed class UI_SpringTests
{
    [Fact]
    public void A_ui_spring_spreads_a_kick_and_writes_the_rectangle_size()
    {
        using var host = GameHost.Start();
        var rect = (RectTransform)RectTransform.Create("Crosshair").Transform;
        var spring = new UI_Spring(rect, new Vector2(40, 40), 0f);
        spring.Adjust(UI_Spring.Data.Default);

        spring.AddForce(new UI_SpringForce(new Vector2(30, 0), 3));
        // A force of 30 spread over 3 adds 30 / 3 = 10 at once.
        Assert.Equal(10f, spring.RawPosition.X, 4);
        spring.StepFrame();
        Assert.Equal(new Vector2(10, 0), rect.SizeDelta);

        for (var i = 0; i < 400; i++)
            spring.StepPhysics();
        spring.StepFrame();
        Assert.Equal(40f, rect.SizeDelta.X, 3);
        Assert.Equal(40f, rect.SizeDelta.Y, 3);
    }
}
