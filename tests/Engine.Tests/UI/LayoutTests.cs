/*
 * Checks the layout groups and fitters by building small trees of boxes, running a frame and
 * comparing the resulting rectangles with sums worked out by hand. Column and Grid build the
 * trees. Column also steps the screen, while Grid leaves that to its caller, so more children can
 * be added first. WorldRect turns a laid-out box into a world rectangle with y pointing up, which
 * is why a first row has the larger y. The last test counts rebuilds and allocations instead of
 * positions.
 */
using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so canvases and rebuild counts
    /// never carry over from one case to another.
    /// </summary>
    private readonly UIScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Builds a box whose lower-left corner is at (100, 100), hands it the given group and adds one
    /// child per height. The group may be a horizontal one too; the numbers are then still the
    /// children's preferred heights, and their preferred width stays 50.
    /// </summary>
    private RectTransform Column(LinearLayoutGroup group, Vector2 size, params float[] heights)
    {
        var canvas = screen.Canvas();
        var box = UIScreen.Box("column", canvas.Transform, new Vector2(100, 100), size);
        box.Owner.Add(group);
        for (var i = 0; i < heights.Length; i++)
        {
            // The children start at 10 by 10, so a size of 50 by the given height in an assertion
            // can only have come from the group reading the LayoutElement.
            var child = UIScreen.Box($"item{i}", box, Vector2.Zero, new Vector2(10));
            child.Owner.Add(
                new LayoutElement { PreferredHeight = heights[i], PreferredWidth = 50 }
            );
        }
        // Layout happens in the step, so callers can read final rectangles from the returned box.
        screen.Step();
        return box;
    }

    /// <summary>
    /// Corner 0 is the lower left and corner 2 the upper right, which is enough for a box that is
    /// neither turned nor mirrored. The cast fails for a child that has a plain Transform.
    /// </summary>
    private static Rect WorldRect(Cordon.Engine.Objects.Transform t)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        return Rect.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    [Fact]
    public void A_column_stacks_children_from_the_top_inside_padding_with_spacing()
    {
        var column = Column(
            new VerticalLayoutGroup
            {
                Padding = new Padding(10, 10, 20, 0),
                Spacing = 5,
                ChildAlignment = Alignment.UpperCenter,
            },
            new Vector2(200, 300),
            40,
            60
        );

        // The box spans y 100 to 400. Top padding of 20 leaves 380, so the first child covers 340
        // to 380, and 5 of spacing puts the top of the second at 335. Centring 50 in the padded
        // span 110 to 290 gives x = 175.
        Assert.Equal(new Rect(175, 340, 50, 40), WorldRect(column.GetChild(0)));
        Assert.Equal(new Rect(175, 275, 50, 60), WorldRect(column.GetChild(1)));
    }

    [Fact]
    public void Force_expand_shares_the_leftover_room_and_fills_the_width()
    {
        var column = Column(
            new VerticalLayoutGroup { ChildForceExpandHeight = true, ChildForceExpandWidth = true },
            new Vector2(200, 300),
            40,
            60
        );

        // 200 spare units split evenly over two children.
        Assert.Equal(new Rect(100, 260, 200, 140), WorldRect(column.GetChild(0)));
        // Each child gets its preferred height plus 100: 40 becomes 140 and 60 becomes 160.
        // Together they fill the 300 units, so the second ends on the box's lower edge at y = 100.
        Assert.Equal(new Rect(100, 100, 200, 160), WorldRect(column.GetChild(1)));
    }

    [Fact]
    public void A_row_aligned_to_the_lower_right_packs_against_that_corner()
    {
        var row = Column(
            new HorizontalLayoutGroup
            {
                Spacing = 10,
                ChildAlignment = Alignment.LowerRight,
                ControlChildHeight = true,
            },
            new Vector2(300, 100),
            30,
            50
        );

        // The two widths and the gap take 50 + 10 + 50 = 110, so the row starts at 400 - 110 = 290
        // and the second child at 350. Both rest on y = 100 and keep their own heights of 30 and
        // 50.
        Assert.Equal(new Rect(290, 100, 50, 30), WorldRect(row.GetChild(0)));
        Assert.Equal(new Rect(350, 100, 50, 50), WorldRect(row.GetChild(1)));
    }

    [Fact]
    public void A_disabled_group_leaves_children_where_they_were_and_rebuild_now_lays_out_at_once()
    {
        var group = new VerticalLayoutGroup();
        var column = Column(group, new Vector2(200, 300), 40);
        // With a box top of 400 and a height of 40, this is (100, 360, 50, 40).
        var before = WorldRect(column.GetChild(0));

        group.Enabled = false;
        var extra = UIScreen.Box("late", column, new Vector2(0), new Vector2(10));
        extra.Owner.Add(new LayoutElement { PreferredHeight = 20, PreferredWidth = 50 });
        screen.Step();
        // The step must neither move the old child nor place the new one, which keeps its own 10
        // by 10 at the box's corner.
        Assert.Equal(before, WorldRect(column.GetChild(0)));
        Assert.Equal(new Rect(100, 100, 10, 10), WorldRect(extra));

        group.Enabled = true;
        // No step follows, so the new rectangle has to come from this call alone. The late child
        // goes directly under the first, at 360 - 20 = 340, and takes its preferred width of 50.
        screen.UI.Layout.RebuildNow(column);
        Assert.Equal(before, WorldRect(column.GetChild(0)));
        Assert.Equal(new Rect(100, 340, 50, 20), WorldRect(extra));
    }

    [Fact]
    public void A_content_size_fitter_grows_its_list_to_what_the_group_asks_for()
    {
        var canvas = screen.Canvas();
        var list = UIScreen.Box("list", canvas.Transform, Vector2.Zero, new Vector2(200, 10));
        list.Owner.Add(new VerticalLayoutGroup { Spacing = 10, Padding = new Padding(5) });
        // The group works out the height its rows need and the fitter applies it to the same box,
        // so the starting height of 10 must not survive.
        list.Owner.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 3; i++)
            UIScreen
                .Box($"row{i}", list, Vector2.Zero, new Vector2(10))
                .Owner.Add(new LayoutElement { PreferredHeight = 50 });

        screen.Step();

        // Three rows, two gaps between them, and padding of 5 at the top and 5 at the bottom make
        // 180.
        Assert.Equal(3 * 50 + 2 * 10 + 10, list.Size.Y);
    }

    /// <summary>A 400-unit square grid of 100 by 50 cells, 10 apart across and 20 down.</summary>
    private RectTransform Grid(
        int columns,
        int cells,
        Alignment? alignment = null,
        bool fromRight = false
    )
    {
        var grid = UIScreen.Box(
            "grid",
            screen.Canvas().Transform,
            new Vector2(0, 0),
            new Vector2(400, 400)
        );
        var layout = grid.Owner.Add(
            new GridLayoutGroup
            {
                CellSize = new(100, 50),
                Spacing = new(10, 20),
                Constraint = GridConstraint.FixedColumnCount,
                ConstraintCount = columns,
                FromRight = fromRight,
            }
        );
        // Without an argument the group keeps its own default alignment, which the plain grid
        // tests rely on.
        if (alignment is { } aligned)
            layout.ChildAlignment = aligned;
        // The cells start at 1 by 1, so the 100 by 50 seen in the assertions is the group's
        // CellSize.
        for (var i = 0; i < cells; i++)
            UIScreen.Box($"cell{i}", grid, Vector2.Zero, new Vector2(1));
        return grid;
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns()
    {
        var grid = Grid(columns: 3, cells: 5);

        screen.Step();

        Assert.Equal(new Rect(0, 350, 100, 50), WorldRect(grid.GetChild(0)));
        Assert.Equal(new Rect(220, 350, 100, 50), WorldRect(grid.GetChild(2)));
        // Index 4 is row 1, column 1: x = 1 * (100 + 10) = 110, and y = 350 - 20 - 50 = 280.
        Assert.Equal(new Rect(110, 280, 100, 50), WorldRect(grid.GetChild(4)));
    }

    [Fact]
    public void A_grid_filled_from_the_right_lays_its_first_child_rightmost()
    {
        var grid = Grid(columns: 3, cells: 5, fromRight: true);

        screen.Step();

        // Only the order within a row is reversed. The block of three columns, 320 wide, still
        // sits against the left edge, so the first child is at 220 and not at 300.
        Assert.Equal(new Rect(220, 350, 100, 50), WorldRect(grid.GetChild(0)));
        Assert.Equal(new Rect(0, 350, 100, 50), WorldRect(grid.GetChild(2)));
        Assert.Equal(new Rect(220, 280, 100, 50), WorldRect(grid.GetChild(3)));
    }

    [Fact]
    public void A_centred_grid_centres_its_short_last_row_under_the_full_ones()
    {
        var grid = Grid(columns: 2, cells: 3, Alignment.UpperCenter);
        // The fourth cell is hidden, as a button is on a device without its service.
        UIScreen.Box("hidden", grid, Vector2.Zero, new Vector2(1)).Owner.SetActive(false);

        screen.Step();

        // Two columns take 210 of the 400 units, leaving 95 on either side. The last row holds a
        // single visible cell and is centred by itself, (400 - 100) / 2 = 150. Counting the
        // inactive cell would fill that row and put the third cell at 95.
        Assert.Equal(new Rect(95, 350, 100, 50), WorldRect(grid.GetChild(0)));
        Assert.Equal(new Rect(205, 350, 100, 50), WorldRect(grid.GetChild(1)));
        Assert.Equal(new Rect(150, 280, 100, 50), WorldRect(grid.GetChild(2)));
    }

    /// <summary>
    /// The parent is 800 by 400 and the box starts at 400 by 300. The first two modes keep one side
    /// of the box: 400 / 2 = 200 and 300 * 2 = 600. The other two start from the parent: at ratio
    /// 4, fitting inside is bound by the width, 800 / 4 = 200, and covering it is bound by the
    /// height, 400 * 4 = 1600.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 400f, 200f)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 600f, 300f)]
    [InlineData(AspectMode.FitInParent, 4f, 800f, 200f)]
    [InlineData(AspectMode.EnvelopeParent, 4f, 1600f, 400f)]
    public void The_aspect_ratio_fitter_keeps_its_ratio(
        AspectMode mode,
        float ratio,
        float width,
        float height
    )
    {
        var canvas = screen.Canvas();
        var parent = UIScreen.Box("parent", canvas.Transform, Vector2.Zero, new Vector2(800, 400));
        var box = UIScreen.Box("box", parent, Vector2.Zero, new Vector2(400, 300));
        box.Owner.Add(new AspectRatioFitter { Mode = mode, AspectRatio = ratio });

        screen.Step();

        Assert.Equal(new Vector2(width, height), box.Size);
    }

    [Fact]
    public void An_unchanged_screen_does_no_layout_and_allocates_nothing()
    {
        var column = Column(
            new VerticalLayoutGroup { Spacing = 4 },
            new Vector2(200, 300),
            40,
            60,
            20
        );
        var label = UIScreen
            .Box("label", column, Vector2.Zero, new Vector2(100, 40))
            .Owner.Add(new Text { Value = "Ready" });
        // The label was added after the step in Column, so this step and the draw list after it do
        // the pending work before the counters are read.
        screen.Step();
        screen.UI.BuildDrawList();
        var rebuilds = screen.UI.Layout.RebuildCount;
        var built = screen.UI.BuildDrawList().BuiltVersion;
        screen.Step(3);

        // The counter covers the current thread only, so tests running in parallel on other
        // threads don't disturb it. The difference is taken before the assertions, whose own
        // allocations would otherwise count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            screen.Step();
            screen.UI.BuildDrawList();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(rebuilds, screen.UI.Layout.RebuildCount);
        Assert.Equal(built, screen.UI.BuildDrawList().BuiltVersion);

        // Shows that the counter does move: a new text causes exactly one rebuild in the next
        // step.
        label.Value = "Steady";
        screen.Step();
        Assert.Equal(rebuilds + 1, screen.UI.Layout.RebuildCount);
    }
}
