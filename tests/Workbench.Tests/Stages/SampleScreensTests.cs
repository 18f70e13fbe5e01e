/*
 * Builds the sample screens in a runtime of their own for each test and inspects them after some
 * frames. The constructor makes the runtime and gathers its log complaints, the tests create a
 * screen and call Step, and Dispose ends the runtime. The popup test goes through the real input
 * state, with Tap pressing at the point Centre finds.
 */
using System.Numerics;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Stages.Views;

namespace Cordon.Workbench.Tests.Stages;

/// <summary>The workbench's sample screens, built with the game's theme and texts.</summary>
public sealed class SampleScreensTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> complaints = [];

    public SampleScreensTests()
    {
        _ = UISystem.Of(runtime);
        // Everything logged above or below Info counts as a complaint, so a single warning is
        // enough to fail the language test.
        runtime.Logger.AddSink(entry =>
        {
            if (entry.Level != LogLevel.Info)
                complaints.Add(entry.Message);
        });
    }

    public void Dispose() => runtime.Dispose();

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            runtime.Step(1 / 60.0);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void The_sample_menu_and_the_sheet_build_with_every_term_they_name(string language)
    {
        SampleMenu.Create(language);
        ThemeSheet.Create();
        Step(30);
        Assert.Empty(complaints);
        Assert.Equal(ViewState.Shown, UIViews.Of(runtime).Find(SampleMenu.Category, "Main")!.State);
    }

    public static TheoryData<string> Screens => ["sheet", "menu", "devpanel"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_theme_screen_with_its_icons_and_backdrop_takes_at_most_fifteen_draws(string name)
    {
        // The last arm takes "devpanel" and any name not listed above it, so a new entry in
        // Screens needs an arm of its own.
        Action create = name switch
        {
            "sheet" => ThemeSheet.Create,
            "menu" => () => SampleMenu.Create(),
            _ => DeveloperPanelSample.Create,
        };
        create();
        Step(30);

        var list = UISystem.Of(runtime).BuildDrawList();
        // The lower bound of one keeps a screen that drew nothing from passing.
        Assert.InRange(list.DrawCount, 1, 15);
        Assert.All(list.Batches, b => Assert.Null(b.Texture));
    }

    [Fact]
    public void The_reward_popup_closes_by_its_claim_button_and_leaves_the_menu_answering()
    {
        SampleMenu.Create();
        Step(30);
        var popup = UIPopups.Of(runtime).Open.Single();
        var claim = popup
            .Owner.GetComponentsInChildren<Button>()
            .Single(b => b.Owner.Name == "common.claim");
        var heard = new List<UISignal>();
        UISignals.Of(runtime).Sent += heard.Add;

        // The popup is still open here, so a tap on the play button under it must send no signal.
        Tap(Centre(PlayButton()));
        Assert.Empty(heard);
        Tap(Centre(claim));
        // Half a second of frames lets the popup finish closing before it is checked.
        Step(30);
        Assert.False(popup.IsAlive());

        Tap(Centre(PlayButton()));
        Assert.Contains(heard, s => s.Is("gameplay", "start"));
    }

    private Button PlayButton() =>
        UIViews
            .Of(runtime)
            .Find(SampleMenu.Category, "Main")!
            .Owner.GetComponentsInChildren<Button>()
            .Single(b => b.Owner.Name == "common.play");

    private static Vector2 Centre(Component component)
    {
        // Corners 0 and 2 lie opposite each other, so their mean is the middle: (100, 200) and
        // (300, 260) give (200, 230). The result is used as a pointer position as it stands.
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)component.Transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    private void Tap(Vector2 at)
    {
        // Press and release both go in before the one step, so the whole tap falls within a single
        // frame.
        InputState.Of(runtime).PointerDown(0, at);
        InputState.Of(runtime).PointerUp(0, at);
        Step();
    }
}
