using System.Numerics;
using _project.DevTools;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.UI.Widgets;

namespace Cordon.Game.Tests.foundation.ui;

public sealed class AnimatedButtonTests : IDisposable
{
    private const float AnimationSeconds = 0.5f;

    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly SceneObject canvas;
    private readonly UICanvasesVisibleDevTool tool = new();
    private int clicks;

    public AnimatedButtonTests()
    {
        _ = UISystem.Of(host.Runtime);
        canvas = RectTransform.Create("canvas");
        canvas.Add(new Canvas());
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A continue button as a screen holds it: built switched off, injected, then shown, so the
    /// injection comes before the button's creation as it does in a template.
    /// </summary>
    private UIAnimatedButton Make(UICanvasesVisibleDevTool? devTool)
    {
        var obj = RectTransform.Create("continue", canvas.Transform);
        ((RectTransform)obj.Transform).Anchor(Vector2.Zero, Vector2.Zero, new Vector2(200, 80));
        obj.SetActive(false);
        var button = obj.Add(new Button());
        var animator = obj.Add(new UIAnimator { Duration = AnimationSeconds });
        var animated = obj.Add(new UIAnimatedButton { Button = button, Animator = animator });
        animated.Clicked += () => clicks++;
        var container = new Container();
        if (devTool is not null)
            container.BindInstance(devTool);
        container.Inject(animated);
        obj.SetActive(true);
        return animated;
    }

    private void Seconds(float seconds) => host.RunFrames((int)MathF.Round(seconds * 60));

    [Fact]
    public void It_takes_no_press_while_it_plays_in_and_every_press_once_it_is_shown()
    {
        var animated = Make(tool);
        Seconds(AnimationSeconds / 2);
        animated.Button.Click();
        Assert.True(animated.Animator.IsPlaying);
        Assert.InRange(animated.Animator.Progress, 0.2f, 0.8f);

        Seconds(AnimationSeconds);
        host.RunFrames(1);
        animated.Button.Click();

        Assert.Equal(1, clicks);
        Assert.Equal(1, animated.Animator.Progress);
    }

    [Fact]
    public void It_plays_in_again_from_hidden_each_time_its_screen_comes_back()
    {
        var animated = Make(tool);
        Seconds(AnimationSeconds * 2);

        animated.Owner.SetActive(false);
        animated.Owner.SetActive(true);
        host.RunFrames(1);

        Assert.True(animated.Animator.IsPlaying);
        Assert.InRange(animated.Animator.Progress, 0f, 0.2f);
        Assert.False(animated.Button.Interactable);
    }

    [Fact]
    public void Switched_off_it_is_shown_and_pressable_and_switched_on_it_waits_for_the_next_show()
    {
        tool.ToggleButtonsAnimatedState();
        var animated = Make(tool);
        host.RunFrames(1);
        animated.Button.Click();
        Assert.Equal(1, clicks);
        Assert.Equal(1, animated.Animator.Progress);
        Assert.False(animated.Animator.IsPlaying);

        tool.ToggleButtonsAnimatedState();
        host.RunFrames(1);
        Assert.False(animated.Animator.IsPlaying);
        Assert.True(animated.Button.Interactable);

        animated.Owner.SetActive(false);
        animated.Owner.SetActive(true);
        Assert.True(animated.Animator.IsPlaying);
    }

    [Fact]
    public void Switched_off_midway_it_jumps_to_its_end_and_can_be_pressed()
    {
        var animated = Make(tool);
        Seconds(AnimationSeconds / 2);

        tool.ToggleButtonsAnimatedState();
        host.RunFrames(1);
        animated.Button.Click();

        Assert.Equal(1, clicks);
        Assert.Equal(1, animated.Animator.Progress);
        Assert.False(animated.Animator.Enabled);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Shown_or_hidden_by_hand_midway_it_does_not_stay_unpressable(
        bool visible,
        float progress
    )
    {
        var animated = Make(tool);
        Seconds(AnimationSeconds / 2);

        animated.SetButtonVisible(visible);
        Seconds(AnimationSeconds);
        animated.Button.Click();

        Assert.Equal(progress, animated.Animator.Progress);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Without_the_developer_tool_it_is_shown_at_once()
    {
        var animated = Make(null);
        host.RunFrames(1);
        animated.Button.Click();

        Assert.False(animated.Animator.IsPlaying);
        Assert.Equal(1, animated.Animator.Progress);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Once_destroyed_it_no_longer_hears_the_switch()
    {
        var animated = Make(tool);
        var animator = animated.Animator;
        SceneObject.Destroy(animated.Owner);
        host.RunFrames(1);

        tool.ToggleButtonsAnimatedState();

        Assert.True(animator.Enabled);
    }
}
