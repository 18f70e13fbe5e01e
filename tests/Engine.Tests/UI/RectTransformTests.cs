/*
 * Checks how a RectTransform works out its world rectangle from anchors, pivot, offsets, rotation
 * and scale, and how the canvas scaler and safe-area fitter feed into that. The tests set
 * properties and read corners, sizes or positions straight afterwards without stepping the screen,
 * so they also require changes to a parent or a fitter to show on the next read. Corner 0 is the
 * box's own lower left and corner 2 its upper right. Exact results are compared directly, and
 * those that go through rotation or scaling use AssertNear.
 */
using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly UIScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The parent is 400 by 300 at the origin. In the first case the anchors span all of it, so the
    /// size delta is added to its size: 400 - 20 = 380 by 300 - 40 = 260, centred on (200, 150),
    /// giving (10, 20) to (390, 280). In the second the anchors meet at the centre, so the delta is
    /// the size itself. The last two cases land outside the parent, through an anchor below 0 and
    /// through a pivot on the right edge.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, size delta, anchored position -> world min, world max
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -40f, 0f, 0f, 10f, 20f, 390f, 280f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 10f, 0f, 160f, 125f, 260f, 175f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 50f, 50f, 0f, 0f, 350f, 250f, 400f, 300f)]
    [InlineData(-0.5f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, -200f, 0f, 0f, 300f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, 100f, 30f, 0f, 0f, -100f, 0f, 0f, 30f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle_in_its_parent(
        float minX,
        float minY,
        float maxX,
        float maxY,
        float pivotX,
        float pivotY,
        float sizeX,
        float sizeY,
        float posX,
        float posY,
        float expectMinX,
        float expectMinY,
        float expectMaxX,
        float expectMaxY
    )
    {
        var canvas = screen.Canvas();
        var parent = UIScreen.Box(
            "parent",
            canvas.Transform,
            new Vector2(0),
            new Vector2(400, 300)
        );
        var child = (RectTransform)RectTransform.Create("child", parent).Transform;
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        // GetWorldCorners fills a buffer supplied by the caller, and four entries on the stack
        // keep it off the heap.
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);

        Assert.Equal(new Vector3(expectMinX, expectMinY, 0), corners[0]);
        Assert.Equal(new Vector3(expectMaxX, expectMaxY, 0), corners[2]);
    }

    [Fact]
    public void Setting_a_world_position_lands_there_however_the_anchored_position_moved_since()
    {
        var canvas = screen.Canvas();
        var parent = UIScreen.Box(
            "parent",
            canvas.Transform,
            new Vector2(0),
            new Vector2(400, 300)
        );
        var child = (RectTransform)RectTransform.Create("child", parent).Transform;
        child.Anchor(Vector2.Zero, new Vector2(300, 200), new Vector2(10, 10));
        // The read gives any cached world position a chance to be filled before the anchored
        // position changes. An offset worked out from that old value would miss the target.
        _ = child.Position;

        // A pooled view reset to its anchor and sent to a new place, twice in one frame.
        child.AnchoredPosition = Vector2.Zero;
        child.SetWorldPosition(new Vector3(50, 60, 0));
        // The second call has to start from where the first one left the child, or the two offsets
        // would add up wrongly.
        child.SetWorldPosition(new Vector3(70, 80, 0));

        Assert.Equal(new Vector3(70, 80, 0), child.Position);
    }

    [Fact]
    public void A_parent_that_resizes_carries_its_stretched_children_along()
    {
        var canvas = screen.Canvas();
        var parent = UIScreen.Box(
            "parent",
            canvas.Transform,
            new Vector2(100, 100),
            new Vector2(200, 200)
        );
        var child = (RectTransform)RectTransform.Create("child", parent).Transform;
        child.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        // The insets are taken from the parent's 200 by 200: 200 - 10 - 30 = 160 and 200 - 20 - 40
        // = 140.
        Assert.Equal(new Vector2(160, 140), child.Size);

        parent.SizeDelta = new Vector2(400, 300);

        // The insets stay fixed, so the growth of the parent goes entirely to the child: 400 - 40
        // = 360 and 300 - 60 = 240.
        Assert.Equal(new Vector2(360, 240), child.Size);
        // The child's lower-left corner is still at (100 + 10, 100 + 20) = (110, 120). The two
        // points lie one unit to either side of its left edge.
        Assert.True(child.Contains(new Vector2(111, 121)));
        Assert.False(child.Contains(new Vector2(109, 121)));
    }

    [Fact]
    public void Rotation_and_negative_scale_turn_and_mirror_the_world_corners()
    {
        var canvas = screen.Canvas();
        var box = UIScreen.Box(
            "box",
            canvas.Transform,
            new Vector2(500, 500),
            new Vector2(100, 50)
        );
        // Moving the pivot to the middle and the position to (550, 525) leaves the box where it
        // was, but makes it turn and mirror about its centre.
        box.Pivot = new Vector2(0.5f);
        box.AnchoredPosition = new Vector2(550, 525);
        box.LocalEulerAngles = new Vector3(0, 0, 90);
        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        // Turned a quarter anticlockwise: the lower-left corner swings to the lower right.
        AssertNear(new Vector3(575, 475, 0), corners[0]);
        // The turned box spans x 525 to 575 and y 475 to 575. The first point is inside only
        // because of the turn, and the second was inside only before it.
        Assert.True(box.Contains(new Vector2(550, 570)));
        Assert.False(box.Contains(new Vector2(590, 525)));

        box.LocalEulerAngles = Vector3.Zero;
        box.LocalScale = new Vector3(-1, 1, 1);
        box.GetWorldCorners(corners);
        // Mirroring swaps left and right about x = 550, so the box's own lower-left corner appears
        // at x = 600. Corner 0 is then no longer the smallest x, but the area covered is unchanged
        // and Contains must still accept a point in it.
        AssertNear(new Vector3(600, 500, 0), corners[0]);
        Assert.True(box.Contains(new Vector2(520, 510)));
    }

    /// <summary>
    /// In the first case both axes ask for 1.5, so the match value makes no difference. In the
    /// other two the width asks for 1920 / 960 = 2 and the height for 1080 / 1080 = 1; match 0
    /// takes the width's factor and match 1 the height's.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 1280f, 720f, 0.5f, 1.5f)]
    [InlineData(1920f, 1080f, 960f, 1080f, 0f, 2f)]
    [InlineData(1920f, 1080f, 960f, 1080f, 1f, 1f)]
    public void The_scaler_fits_a_reference_layout_to_the_screen(
        float screenX,
        float screenY,
        float refX,
        float refY,
        float match,
        float expected
    )
    {
        _ = screenX + screenY;
        var canvas = screen.Canvas();
        var scaler = canvas.Owner.Add(
            new CanvasScaler { ReferenceResolution = new(refX, refY), MatchWidthOrHeight = match }
        );

        Assert.Equal(expected, scaler.ScaleFactor, 3);
        // The canvas shrinks by the factor it is scaled up with, for example to 960 by 540 at 2,
        // so that it still covers the screen.
        Assert.Equal(new Vector2(1920, 1080) / expected, canvas.Size);
        var top = UIScreen.Box("corner", canvas.Transform, Vector2.Zero, new Vector2(10));
        // The box is placed with no offset from the canvas's upper-right corner. Its own
        // upper-right corner can only land there if the pivot moves to that corner as well.
        top.Anchor(Vector2.One, Vector2.Zero, new Vector2(10));
        Span<Vector3> corners = stackalloc Vector3[4];
        top.GetWorldCorners(corners);
        AssertNear(new Vector3(1920, 1080, 0), corners[2]);
    }

    [Fact]
    public void A_safe_area_fitter_keeps_its_rectangle_off_the_notch()
    {
        var canvas = screen.Canvas();
        var safe = (RectTransform)RectTransform.Create("safe", canvas.Transform).Transform;
        safe.Owner.Add(new SafeAreaFitter());
        // The area is set after the fitter was added, so the fitter has to follow a later change.
        // It leaves 80 units free on the left and right and 40 at the top: 80 + 1760 = 1840 across
        // and 1040 up.
        screen.UI.SetSafeArea(new Rect(80, 0, 1760, 1040));
        Span<Vector3> corners = stackalloc Vector3[4];
        safe.GetWorldCorners(corners);
        AssertNear(new Vector3(80, 0, 0), corners[0]);
        AssertNear(new Vector3(1840, 1040, 0), corners[2]);
    }

    /// <summary>
    /// Allows for the rounding that rotation and division leave in floats, where an exact
    /// comparison could fail.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(
            Vector3.Distance(expected, actual) < 0.01f,
            $"expected {expected}, got {actual}"
        );
}
