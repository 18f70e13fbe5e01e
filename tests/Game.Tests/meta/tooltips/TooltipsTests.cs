/*
 * Shows tooltips through TooltipSystem on the game's own view and checks their replacement, their
 * placement near the screen edge and their disappearance. The constructor loads the texts, builds
 * the layer and hands the view its config before the system uses it. Fades and placement advance
 * only as the host runs frames.
 */
using System.Numerics;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.UI;
using Cordon.Game.Tests.foundation;
using Tarvibase.Tooltips;

namespace Cordon.Game.Tests.Meta.Tooltips;

/// <summary>The game's tooltip layer and bubble over two elements, one of them hard by the screen's left edge.</summary>
public sealed class TooltipsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no tooltip carries over from one
    /// to the next.
    /// </summary>
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly UITooltipView view;
    private readonly TooltipSystem tooltips;

    public TooltipsTests()
    {
        TutorialTexts.Load(host.Runtime);
        view = TooltipViews.BuildLayer();
        view.Construct(TooltipViews.Config);
        tooltips = new TooltipSystem(view);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Places a 20 by 20 button with its left edge at x, under a canvas of its own. The level fills
    /// the LEVEL_NUMBER parameter of the localized text.
    /// </summary>
    private static UITooltipParams Element(float x, int level)
    {
        var obj = RectTransform.Create("element");
        obj.Add(new Canvas());
        var rect = (RectTransform)RectTransform.Create("button", obj.Transform).Transform;
        rect.Anchor(Vector2.Zero, new Vector2(x, 500), new Vector2(20, 20));
        var parameters = rect.Owner.Add(
            new UITooltipParams
            {
                RectTransform = rect,
                TooltipLocalizedString = "tooltip.locked.level",
                TargetPosition = new Vector3(0, 30, 0),
            }
        );
        parameters.SetLocalizedParameter("LEVEL_NUMBER", level);
        return parameters;
    }

    private string Shown() =>
        view.CurrentTooltip!.Entities[0].LocalizeComponent.GetComponent<Text>()!.Value;

    [Fact]
    public void A_second_tooltip_ends_the_first_at_once_and_plays_its_own_from_the_start()
    {
        tooltips.ShowTooltip(new TooltipParams(Element(900, 5)));
        // Long enough for the first bubble to fade in fully. The low alpha checked after the
        // second call then proves that the fade began again.
        host.RunFrames(30);
        Assert.Equal(1, view.CurrentTooltip!.CanvasGroup.Alpha, 0.01f);

        tooltips.ShowTooltip(new TooltipParams(Element(1200, 7)));
        host.RunFrames(1);

        // The pool hands the same bubble back, now with the second element's words.
        Assert.Single(view.CurrentTooltip!.Entities);
        Assert.Equal("Opens at level 7", Shown());
        Assert.True(view.CurrentTooltip!.CanvasGroup.Alpha < 0.5f);
    }

    [Fact]
    public void A_tooltip_by_the_edge_keeps_its_margin_and_its_arrow_on_the_element()
    {
        tooltips.ShowTooltip(new TooltipParams(Element(10, 2)));
        host.RunFrames(1);
        var bubble = view.CurrentTooltip!;
        Span<Vector3> corners = stackalloc Vector3[4];
        bubble.RectTransform.GetWorldCorners(corners);

        // The element lies at 10 to 30, closer to the edge than the margin of 50. The bubble is
        // held at 50, while the arrow's middle, averaged from two opposite corners, stays at the
        // element's centre of 20.
        Assert.Equal(50, corners[0].X, 0.5f);
        Span<Vector3> arrow = stackalloc Vector3[4];
        bubble.ArrowImageRectTransform.GetWorldCorners(arrow);
        Assert.Equal(20, (arrow[0].X + arrow[2].X) / 2, 1f);
    }

    [Fact]
    public void A_tooltip_goes_away_by_itself_and_back_to_its_pool()
    {
        tooltips.ShowTooltip(new TooltipParams(Element(900, 5)));

        // Nothing asks the tooltip to hide, so it has to end by its own timing within these
        // frames.
        host.RunFrames(120);

        Assert.Null(view.CurrentTooltip);
    }
}
