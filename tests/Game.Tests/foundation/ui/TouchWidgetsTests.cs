using System.Numerics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.Controllers;

namespace Cordon.Game.Tests.foundation.ui;

public sealed class TouchWidgetsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly SceneObject canvas;

    public TouchWidgetsTests()
    {
        _ = UISystem.Of(host.Runtime);
        canvas = RectTransform.Create("canvas");
        canvas.Add(new Canvas());
    }

    public void Dispose() => host.Dispose();

    private InputState Input => InputState.Of(host.Runtime);

    private void Down(float x, float y)
    {
        Input.PointerDown(0, new Vector2(x, y));
        host.RunFrames(1);
    }

    private void Move(float x, float y)
    {
        Input.PointerMove(0, new Vector2(x, y));
        host.RunFrames(1);
    }

    private void Up(float x, float y)
    {
        Input.PointerUp(0, new Vector2(x, y));
        host.RunFrames(1);
    }

    // Half the virtual screen is 960 units: 76.8 is 0.08 of it, 192 is 0.2, 576 is 0.6.
    [Theory]
    [InlineData(1036.8f, false, 0f)]
    [InlineData(1152f, false, 0.4f)]
    [InlineData(1536f, false, 1f)]
    [InlineData(384f, false, -1f)]
    [InlineData(1152f, true, 1f)]
    public void Steering_is_measured_from_the_tap_with_a_dead_zone_and_a_sensitivity(
        float x,
        bool frontier,
        float expected
    )
    {
        var steering = new SceneObject("steering").Add(
            new ScreenWidthController
            {
                Sensitivity = 0.5f,
                DeadZonePercent = 0.1f,
                UseOnlyFrontierValues = frontier,
            }
        );
        var heard = new List<string>();
        steering.Begin += () => heard.Add("begin");
        steering.Changed += v => heard.Add($"changed {v:0.##}");
        steering.Ended += () => heard.Add("ended");

        Down(960, 500);
        Move(x, 500);
        Assert.Equal(expected, steering.Input, 3);
        Up(x, 500);

        Assert.Equal(0, steering.Input);
        Assert.Equal(["begin", "changed 0", $"changed {expected:0.##}", "ended"], heard);
    }

    private RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 size)
    {
        var rect = (RectTransform)RectTransform.Create(name, parent).Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    private Joystick Stick()
    {
        var scope = Box("scope", canvas.Transform, new Vector2(0.5f), new Vector2(1920, 1080));
        var back = Box("back", scope, new Vector2(0.5f), new Vector2(200));
        back.Owner.Add(new Image()).RaycastTarget = false;
        var knob = Box("knob", back, new Vector2(0.5f), new Vector2(60));
        knob.Owner.Add(new Image()).RaycastTarget = false;
        var button = Box("button", scope, new Vector2(0.1f), new Vector2(200));
        button.Owner.Add(new Image());
        var joystick = scope.Owner.Add(
            new Joystick
            {
                JoystickScope = scope,
                JoystickBack = back,
                Stick = knob,
                IsFixedPosition = true,
            }
        );
        host.RunFrames(1);
        return joystick;
    }

    [Theory]
    [InlineData(2f, 0f, 0f, 0f, 2f, 0f)]
    [InlineData(15f, 0f, 0.5f, 0f, 15f, 0f)]
    [InlineData(60f, 80f, 0.6f, 0.8f, 18f, 24f)]
    public void The_stick_gives_its_offset_within_its_radius_past_the_dead_zone(
        float dx,
        float dy,
        float inputX,
        float inputY,
        float knobX,
        float knobY
    )
    {
        var joystick = Stick();
        var changes = new List<Vector2>();
        joystick.InputChanged += changes.Add;

        Down(960, 540);
        Move(960 + dx, 540 + dy);

        Assert.Equal(inputX, joystick.Input.X, 3);
        Assert.Equal(inputY, joystick.Input.Y, 3);
        Assert.Equal(new Vector2(knobX, knobY), joystick.Stick.AnchoredPosition);
        Up(960 + dx, 540 + dy);
        Assert.Equal(Vector2.Zero, joystick.Input);
        Assert.Equal(Vector2.Zero, joystick.Stick.AnchoredPosition);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void A_touch_that_starts_on_another_element_or_outside_the_base_never_takes_the_stick()
    {
        var joystick = Stick();

        Down(192, 108);
        Move(960, 540);
        Up(960, 540);
        Down(1500, 900);
        Move(960, 540);

        Assert.Equal(Vector2.Zero, joystick.Input);
    }

    [Fact]
    public void Only_the_movement_of_the_last_three_held_frames_makes_a_swipe()
    {
        var swipes = new SceneObject("swipes").Add(new SwipeHandler());
        var heard = new List<Vector2>();
        swipes.SwipeDetected += heard.Add;

        Down(100, 500);
        Move(600, 500);
        Move(600, 500);
        Move(600, 500);
        Up(600, 500);
        Down(50, 500);
        Move(110, 500);
        Move(125, 520);
        Move(140, 540);
        Up(140, 540);

        Assert.Equal([new Vector2(0.6f, 0.8f)], heard);
    }

    [Fact]
    public void Taps_within_the_threshold_of_the_first_one_each_count_as_a_double_tap()
    {
        var taps = new SceneObject("taps").Add(new DoubleTapHandler());
        var detected = 0;
        taps.DoubleTapDetected += () => detected++;

        Down(500, 500);
        Up(500, 500);
        Assert.Equal(0, detected);
        host.RunFrames(1);
        Down(500, 500);
        Up(500, 500);
        Assert.Equal(1, detected);
        Down(500, 500);
        Up(500, 500);
        Assert.Equal(2, detected);
        host.RunFrames(10);
        Down(500, 500);
        Assert.Equal(2, detected);
    }
}
