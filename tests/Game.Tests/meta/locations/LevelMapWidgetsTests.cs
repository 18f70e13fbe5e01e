/*
 * Checks the level map's path lines and level points on a canvas built in the constructor. The
 * line tests have the shared renderer build a path through three points, then read its Lines,
 * using Kind to tell which template each piece came from. The point tests get a fresh element from
 * Element and look at its containers, one for each state. Fades move with the host's frames, so
 * those tests run frames between a change and its check.
 */
using System.Numerics;
using _project.Locations.LevelMap;
using _project.Player.Actor;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.UI;
using Cordon.Game.Tests.foundation;
using State = _project.Locations.LevelMap.UILocationsLevelMapElement.EElementState;

namespace Cordon.Game.Tests.Meta.Locations;

/// <summary>The level-map widgets as authored, on a canvas of their own: three levels in a row.</summary>
public sealed class LevelMapWidgetsTests : IDisposable
{
    private static readonly Vector3[] Three =
    [
        new(400, 500, 0),
        new(900, 500, 0),
        new(1400, 500, 0),
    ];

    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly RectTransform map;
    private readonly UILevelMapLineRenderer renderer;

    public LevelMapWidgetsTests()
    {
        _ = UISystem.Of(host.Runtime);
        var root = RectTransform.Create("map");
        root.Add(new Canvas());
        map = (RectTransform)root.Transform;
        var lines = RectTransform.Create("lines", map);
        ((RectTransform)lines.Transform).Stretch();
        // The two ends lie to the left of the first level and to the right of the last, which
        // gives the path its lead-in from 100 to 400 and its lead-out from 1400 to 1800.
        renderer = LevelMapWidgets.Renderer(map, lines.Transform, new(100, 500), new(1800, 500));
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares the template each line was made from. The last name is the fallback, so a line from
    /// any other template also reads as future-last.
    /// </summary>
    private static string Kind(UILevelMapLine line) =>
        line.Owner.Template == LevelMapWidgets.PastFirstLine ? "past-first"
        : line.Owner.Template == LevelMapWidgets.PastLine ? "past"
        : line.Owner.Template == LevelMapWidgets.PastLastLine ? "past-last"
        : line.Owner.Template == LevelMapWidgets.FutureFirstLine ? "future-first"
        : line.Owner.Template == LevelMapWidgets.FutureLine ? "future"
        : "future-last";

    /// <summary>
    /// Pieces up to and including the step's index are past: step 1 makes pieces 0 and 1 past and
    /// leaves 2 and 3 future. Step -1 leaves the whole path future, and step 3 makes all four past.
    /// </summary>
    [Theory]
    [InlineData(1, "past-first past future future-last")]
    [InlineData(-1, "future-first future future future-last")]
    [InlineData(3, "past-first past past past-last")]
    public void The_path_is_past_up_to_the_current_level_and_future_after_it(int step, string kinds)
    {
        renderer.BuildSpline(Three, step, isNeedToBuildFirstLine: true);

        Assert.Equal(kinds, string.Join(" ", renderer.Lines.Select(Kind)));
        // Piece 0 is the lead-in, so piece 2 joins the second level to the third.
        renderer.Lines[2].GetEnds(out var from, out var to);
        Assert.Equal(Three[1], from);
        Assert.Equal(Three[2], to);
    }

    [Fact]
    public void Building_again_hands_the_old_pieces_back_first()
    {
        renderer.BuildSpline(Three, 1, isNeedToBuildFirstLine: false);
        // A copy is needed, because the next build changes the renderer's own list. Without the
        // lead-in the path has three pieces, and the same three objects must turn up again.
        var first = renderer.Lines.ToList();

        renderer.BuildSpline(Three, 1, isNeedToBuildFirstLine: false);

        Assert.Equal(3, renderer.Lines.Count);
        Assert.All(first, line => Assert.Contains(line, renderer.Lines));
    }

    // Over a built path of four pieces (lead-in, two steps, lead-out).
    [Theory]
    [InlineData(0, 3, 0, "past-first", 0.5f, 1f)]
    [InlineData(2, 3, 2, "past", 0f, 1f)]
    [InlineData(3, 3, 3, "past-last", 0f, 0.5f)]
    [InlineData(2, 2, 1, "past", 0f, 1f)]
    public void A_step_fills_its_piece_over_the_path(
        int step,
        int stepsCount,
        int piece,
        string kind,
        float startRatio,
        float endRatio
    )
    {
        // Built at step 1, so pieces 2 and 3 are future ones here; the fill laid over them must
        // still use the past looks.
        renderer.BuildSpline(Three, 1, isNeedToBuildFirstLine: true);
        renderer.Lines[piece].GetEnds(out var from, out var to);

        var fill = renderer.BuildOverlapSegment(step, stepsCount, 0.5f);

        // The fill is appended as a new last line, with the same ends as the piece it covers.
        var line = renderer.Lines[^1];
        Assert.Equal(kind, Kind(line));
        // No frame has run since the fill was made, so this reads its starting ratio: the lead-in
        // starts half full, the others empty.
        Assert.Equal(startRatio, line.EndRatio);
        line.GetEnds(out var lineFrom, out var lineTo);
        Assert.Equal((from, to), (lineFrom, lineTo));
        // Jumps to the end of the fill without running frames. The lead-out stops at half, the
        // other pieces at 1.
        fill.Complete();
        Assert.Equal(endRatio, line.EndRatio);
    }

    [Fact]
    public void A_change_of_state_cross_fades_both_looks_then_leaves_only_the_new_one()
    {
        var element = Element(State.Current);
        var current = element.GetContainer(State.Current)!;
        var completed = element.GetContainer(State.Completed)!;

        element.SetState(State.Completed, 0.3f);
        // Six frames stop inside the 0.3-second fade; the twenty that follow carry it past its
        // end. CurrentState changes only once the fade is over, so it still names the old look
        // here.
        host.RunFrames(6);

        Assert.True(current.Owner.ActiveSelf && completed.Owner.ActiveSelf);
        Assert.InRange(completed.CanvasGroup.Alpha, 0.01f, 0.99f);
        Assert.Equal(State.Current, element.CurrentState);

        host.RunFrames(20);

        Assert.Equal(State.Completed, element.CurrentState);
        Assert.False(current.Owner.ActiveSelf);
        Assert.True(completed.Owner.ActiveSelf);
        Assert.Equal(1, completed.CanvasGroup.Alpha);
        Assert.Equal(completed.Point.Size, element.GetCurrentContainer()!.PointSize);
    }

    [Theory]
    [InlineData(State.Current, 1)]
    [InlineData(State.Upcoming, 0)]
    [InlineData(State.Completed, 0)]
    public void Only_a_tap_on_the_current_look_is_passed_on(State state, int raised)
    {
        var element = Element(state);
        var taps = 0;
        element.CurrentContainerClicked += _ => taps++;

        // The click goes to the button of whichever look is showing, so a look that raises nothing
        // has filtered the tap itself.
        element.GetCurrentContainer()!.Point.Button.Click();

        Assert.Equal(raised, taps);
    }

    [Fact]
    public void A_kind_of_level_with_no_icon_leaves_the_point_bare_and_the_number_counts_from_one()
    {
        var element = Element(State.Upcoming, ELevelType.Boss, levelNumber: 6);
        var point = element.GetCurrentContainer()!.Point;

        Assert.False(point.Icon!.Enabled);
        Assert.Equal("7", element.GetCurrentContainer()!.Label!.Text);
    }

    /// <summary>
    /// Instantiates the authored template under the canvas, resets it before Setup, then runs one
    /// frame before handing it over. The level number counts from zero, so 6 is shown as 7.
    /// </summary>
    private UILocationsLevelMapElement Element(
        State state,
        ELevelType kind = ELevelType.None,
        int levelNumber = 0
    )
    {
        var element = LevelMapWidgets
            .Element.Instantiate(map)
            .GetComponent<UILocationsLevelMapElement>()!;
        element.ResetSetup();
        element.Setup(
            LevelMapWidgets.ElementConfig,
            LevelMapWidgets.PointFxConfig,
            state,
            levelNumber,
            kind,
            0,
            0,
            hasReward: true
        );
        host.RunFrames(1);
        return element;
    }
}
