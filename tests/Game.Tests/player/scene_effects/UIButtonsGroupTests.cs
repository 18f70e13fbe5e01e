/*
 * Checks that a click on one button of a UIButtonsGroup blocks the other for a short while,
 * measured in real time, by clicking two buttons in turn and noting which Clicked handlers run.
 */
using _project.Effects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Player.SceneEffects;

public sealed class UIButtonsGroupTests
{
    [Fact]
    public void Two_quick_taps_on_two_buttons_of_a_group_reach_only_the_first_and_the_group_comes_back_in_real_time()
    {
        using var host = GameHost.Start();
        _ = UISystem.Of(host.Runtime);
        var canvas = RectTransform.Create("Canvas");
        canvas.Add(new Canvas());
        var first = RectTransform.Create("First", canvas.Transform).Add(new Button());
        var second = RectTransform.Create("Second", canvas.Transform).Add(new Button());
        canvas.Add(new UIButtonsGroup { ButtonsInGroup = [first, second] });
        var heard = new List<string>();
        first.Clicked += () => heard.Add("first");
        second.Clicked += () => heard.Add("second");
        host.RunFrames(1);
        // Game time halted, as in a pause: the guard runs on real time all the same.
        host.Runtime.Time.TimeScale = 0f;

        first.Click();
        host.RunFrames(1);
        second.Click();
        Assert.Equal(["first"], heard);

        // With the frame above that makes 14 since the first tap, about 0.23 seconds at 60 frames
        // a second, by which time the group must answer again.
        host.RunFrames(13);
        second.Click();
        Assert.Equal(["first", "second"], heard);
    }
}
