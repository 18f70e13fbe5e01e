/*
 * Checks what a UI tree turns into when it is drawn: batches, vertices, triangles and clip
 * rectangles, along with the pointer hits, particle notices and preview requests that come from
 * the same tree. The usual path is to build canvases and graphics on a fresh screen, call Step so
 * that the engine processes them, then call BuildDrawList and read the numbers. Two geometry tests
 * work from the finished mesh: one sums triangle areas, the other asks whether a point lies inside
 * a triangle. Expected values are worked out by hand from the rectangles given, so changing a size
 * or position means recomputing them.
 */
using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so canvases and textures from
    /// one case do not add batches or vertices to the next.
    /// </summary>
    private readonly UIScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void Three_hundred_panels_and_labels_with_a_clipped_list_and_a_popup_take_few_draws()
    {
        var hud = screen.Canvas("hud");
        var popup = screen.Canvas("popup", sortOrder: 10);
        for (var i = 0; i < 100; i++)
        {
            // Lays the hundred panels out ten to a row: i = 37 gives column 7 and row 3, so the
            // position is (1330, 300). The 180 by 90 panels sit on a 190 by 100 grid and do not
            // overlap.
            var panel = UIScreen.Panel(
                $"p{i}",
                hud.Transform,
                new Vector2(i % 10 * 190, i / 10 * 100),
                new Vector2(180, 90)
            );
            panel.Sprite = UISprites.Panel;
            panel.Type = ImageType.Sliced;
            UIScreen
                .Box($"t{i}", panel.Transform, Vector2.Zero, new Vector2(180, 90))
                .Owner.Add(new Text { Value = $"Item {i}", FontSize = 24 });
        }
        var view = UIScreen.Panel(
            "view",
            popup.Transform,
            new Vector2(600, 200),
            new Vector2(700, 600)
        );
        view.Owner.Add(new RectMask());
        // Rows are 60 apart in a view 600 high, so rows 0 to 9 fit and row 10 starts at 600, the
        // view's edge. The rest would spill out without the mask, which makes the clip rectangle
        // asserted below matter.
        for (var i = 0; i < 50; i++)
        {
            var row = UIScreen.Panel(
                $"row{i}",
                view.Transform,
                new Vector2(0, i * 60),
                new Vector2(700, 55)
            );
            UIScreen
                .Box($"label{i}", row.Transform, Vector2.Zero, new Vector2(700, 55))
                .Owner.Add(new Text { Value = $"Row {i}" });
        }
        screen.Step();

        var list = screen.UI.BuildDrawList();

        // Panels and labels share one atlas: one draw for the HUD and the popup's own panel, one for
        // the popup's clipped list.
        Assert.Equal(2, list.DrawCount);
        Assert.True(list.Batches[1].IsClipped);
        Assert.Equal(new Rect(600, 200, 700, 600), list.Batches[1].Clip);
    }

    [Fact]
    public void Pictures_that_share_the_atlas_batch_with_panels_and_text_and_sample_only_their_own_place()
    {
        // Four bytes a pixel, hence width times height times 4. The last argument is what
        // separates the two textures: with it the picture is placed in the shared atlas, without
        // it the picture keeps a texture of its own.
        var shared = UITexture.FromPixels("test-icons", 64, 32, new byte[64 * 32 * 4], true);
        var own = UITexture.FromPixels("test-photo", 16, 16, new byte[16 * 16 * 4]);
        var canvas = screen.Canvas();
        UIScreen.Panel("panel", canvas.Transform, Vector2.Zero, new Vector2(400)).Sprite =
            UISprites.Panel;
        UIScreen
            .Box("icons", canvas.Transform, new Vector2(50), new Vector2(64, 32))
            .Owner.Add(new RawImage { Texture = shared });
        UIScreen
            .Box("label", canvas.Transform, new Vector2(10), new Vector2(300, 40))
            .Owner.Add(new Text { Value = "Ammo" });
        screen.Step();

        var list = screen.UI.BuildDrawList();
        Assert.Single(list.Batches);
        // A null texture on a batch stands for the shared atlas, which is why one batch can hold
        // the panel, the picture and the text.
        Assert.Null(list.Batches[0].Texture);
        // The raw image's quad follows the panel's.
        var place = shared.AtlasPixels;
        Assert.Equal(64, place.Width);
        // The picture has to land to the right of the built-in sprite sheet and inside the band's
        // height, so that it overwrites neither the sprites nor what lies beyond the band.
        Assert.True(place.XMin >= UISprites.Sheet.Width && place.YMax <= UIAtlasLayout.BandHeight);
        for (var i = 4; i < 8; i++)
        {
            // Scales the 0 to 1 coordinates up to atlas pixels so they can be compared with the
            // picture's place. Vertices 4 to 7 are used because the panel's quad takes 0 to 3.
            var uv = list.Vertices[i].Uv * UIAtlasLayout.Size;
            Assert.InRange(uv.X, place.XMin, place.XMax);
            Assert.InRange(uv.Y, place.YMin, place.YMax);
        }

        // A texture of its own still draws apart, between what is under and over it.
        UIScreen
            .Box("photo", canvas.Transform, new Vector2(200), new Vector2(16))
            .Owner.Add(new RawImage { Texture = own });
        // This panel is needed for the third batch. It comes after the photo, so it must be drawn
        // over it and cannot be merged back into the first atlas batch without changing the order.
        UIScreen.Panel("over", canvas.Transform, new Vector2(300), new Vector2(20));
        screen.Step();
        list = screen.UI.BuildDrawList();
        Assert.Equal([null, own, null], list.Batches.Select(b => b.Texture));
    }

    [Fact]
    public void A_hidden_group_draws_nothing_and_a_faded_one_draws_at_its_alpha()
    {
        var canvas = screen.Canvas();
        var panel = UIScreen.Panel("panel", canvas.Transform, Vector2.Zero, new Vector2(100));
        var group = panel.Owner.Add(new CanvasGroup { Alpha = 0.5f });
        screen.Step();
        var list = screen.UI.BuildDrawList();
        Assert.Equal(4, list.VertexCount);
        // Alpha sits in the top byte of the packed colour, so shifting by 24 isolates it. Half of
        // 255 is 127.5, which is rounded up to 128, or 0x80.
        Assert.Equal(0x80u, list.Vertices[0].Color >> 24);

        group.Alpha = 0;
        // There is no Step between the change and this build, so the new group alpha has to be
        // picked up while the list is built.
        Assert.Equal(0, screen.UI.BuildDrawList().VertexCount);
    }

    /// <summary>
    /// Adds up the area of the triangles in the mesh and compares it with the share of a 200 by 100
    /// rectangle that should be filled. Horizontal 0.3 should give 6000 of the 20000 and vertical
    /// 0.7 should give 14000, while the radial amounts take their values from RadialArea.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial, 0.25f)]
    [InlineData(FillMethod.Radial, 0.6f)]
    [InlineData(FillMethod.Radial, 1f)]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.7f)]
    public void A_filled_image_covers_its_fill_amount_of_the_rectangle(
        FillMethod method,
        float amount
    )
    {
        var canvas = screen.Canvas();
        var image = UIScreen.Panel("fill", canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        screen.Step();
        var list = screen.UI.BuildDrawList();

        var area = 0f;
        var v = list.Vertices;
        var idx = list.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var a = v[idx[i]].Position;
            var b = v[idx[i + 1]].Position;
            var c = v[idx[i + 2]].Position;
            // Half the absolute cross product of two edges is the triangle's area. The absolute
            // value makes the winding irrelevant, and overlapping triangles would be counted twice
            // and push the sum over the expected value.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        // A radial sweep over a wide rectangle does not cover area in proportion; check its ends
        // and the linear fills exactly, and the radial ones against the swept corners.
        var expected = method == FillMethod.Radial ? RadialArea(amount) : amount * 20000;
        // A precision of 0 compares the areas rounded to whole units, which absorbs float error in
        // a sum that runs into the thousands.
        Assert.Equal(expected, area, 0);
    }

    /// <summary>
    /// Knows just the amounts listed in the theory. A quarter turn covers one 100 by 50 quadrant,
    /// written as two triangles of 2500, and 0.6 is half the rectangle plus a sliver, about 10000 +
    /// 908. Other values fall through to the full 20000, so a new partial radial case needs its own
    /// arm.
    /// </summary>
    private static float RadialArea(float amount) =>
        amount switch
        {
            0.25f => 100 * 50 / 2f + 100 * 50 / 2f,
            0.6f => 20000 * 0.5f + Triangle(0.1f),
            _ => 20000,
        };

    // The part of the sweep past half: from straight down, clockwise by a tenth of a turn.
    private static float Triangle(float turns)
    {
        // A tenth of a turn is 36 degrees. From the centre, 50 above the bottom edge, the ray
        // meets that edge 50 * tan(36°), about 36.3, to the side, giving a triangle of about 908.
        // The formula holds while that distance stays within the half width of 100, so up to about
        // 63 degrees.
        var angle = turns * MathF.Tau;
        return 0.5f * 50 * 50 * MathF.Tan(angle);
    }

    [Fact]
    public void Pointers_pass_through_the_holes_of_the_highlight_fade_and_stop_elsewhere()
    {
        var canvas = screen.Canvas();
        var target = UIScreen.Panel(
            "play",
            canvas.Transform,
            new Vector2(100, 100),
            new Vector2(200, 100)
        );
        var round = UIScreen.Panel(
            "settings",
            canvas.Transform,
            new Vector2(1000, 100),
            new Vector2(100, 100)
        );
        // The higher sort order puts the fade in front of both panels, so a hit on "play" or
        // "settings" shows that the pointer went through a hole and not that the panel lay on top.
        var overlay = screen.Canvas("tutorial", sortOrder: 100);
        var fadeBox = UIScreen.Box(
            "fade",
            overlay.Transform,
            Vector2.Zero,
            new Vector2(1920, 1080)
        );
        var fade = fadeBox.Owner.Add(new HighlightFade { Color = new Color(0, 0, 0, 0.7f) });
        fade.AddHole(new FadeHole(target.RectTransform, HoleShape.Rectangle));
        fade.AddHole(new FadeHole(round.RectTransform, HoleShape.Circle));
        screen.Step();
        // The one list serves all four raycasts. Reading hits[0] after each relies on Raycast
        // replacing the earlier results, with the frontmost hit first.
        var hits = new List<RaycastHit>();

        screen.UI.Pointers.Raycast(new Vector2(150, 150), hits);
        Assert.Equal("play", hits[0].Target.Name);
        // The middle of the round hole: the square runs from 1000 to 1100 and from 100 to 200, so
        // the circle has its centre at (1050, 150) and a radius of 50. The point (1003, 103)
        // tested next is about 66 away from that centre.
        screen.UI.Pointers.Raycast(new Vector2(1050, 150), hits);
        Assert.Equal("settings", hits[0].Target.Name);
        // The corner of the round hole's square is outside the circle.
        screen.UI.Pointers.Raycast(new Vector2(1003, 103), hits);
        Assert.Equal("fade", hits[0].Target.Name);
        screen.UI.Pointers.Raycast(new Vector2(600, 600), hits);
        Assert.Equal("fade", hits[0].Target.Name);

        // The fade's mesh leaves the rectangle hole open: no triangle covers its middle.
        var list = screen.UI.BuildDrawList();
        Assert.DoesNotContain(Triangles(list), t => Inside(t, new Vector2(200, 150)));
        Assert.Contains(Triangles(list), t => Inside(t, new Vector2(600, 600)));
    }

    /// <summary>
    /// Reads the index list three at a time, starting at 12 to step over two quads of six indices,
    /// the "play" and "settings" panels. Without that skip the quad of "play" would cover (200,
    /// 150) and the check for an open hole would fail. Adding a graphic under the fade means
    /// raising the start.
    /// </summary>
    private static List<(Vector2, Vector2, Vector2)> Triangles(UIDrawList list)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        var v = list.Vertices;
        var idx = list.Indices;
        // The first four vertices are the target panels under the fade.
        for (var i = 12; i < idx.Length; i += 3)
            result.Add((v[idx[i]].Position, v[idx[i + 1]].Position, v[idx[i + 2]].Position));
        return result;
    }

    /// <summary>
    /// Tests which side of each edge the point is on. For the triangle (0,0), (10,0), (0,10), the
    /// point (2,2) gives 20, 60 and 20, all of one sign, so it is inside; (20,2) gives 20 and -120
    /// for the first two edges, so it is outside. Either winding works, and a point on an edge
    /// counts as inside because zero is neither sign.
    /// </summary>
    private static bool Inside((Vector2 A, Vector2 B, Vector2 C) t, Vector2 p)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 p) =>
            (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var d1 = Side(t.A, t.B, p);
        var d2 = Side(t.B, t.C, p);
        var d3 = Side(t.C, t.A, p);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    [Fact]
    public void A_line_drawn_to_half_its_length_stops_halfway()
    {
        var canvas = screen.Canvas();
        // The box is just 10 wide while the line runs to 400, so the mesh is not held to its
        // rectangle. With the box at zero, the line's own points can be read directly as vertex
        // positions.
        var box = UIScreen.Box("path", canvas.Transform, Vector2.Zero, new Vector2(10));
        var line = box.Owner.Add(new UILine());
        line.AddPoint(new Vector2(0, 0), 10);
        line.AddPoint(new Vector2(400, 0), 10);
        line.EndRatio = 0.5f;
        screen.Step();

        var list = screen.UI.BuildDrawList();
        var maxX = float.MinValue;
        foreach (var v in list.Vertices)
            maxX = MathF.Max(maxX, v.Position.X);
        Assert.Equal(200, maxX, 1);
    }

    [Fact]
    public void Particles_drawn_to_an_attractor_report_each_arrival_and_then_the_end()
    {
        var canvas = screen.Canvas();
        var counter = UIScreen.Box(
            "counter",
            canvas.Transform,
            new Vector2(1500, 900),
            new Vector2(50)
        );
        var emitterBox = UIScreen.Box(
            "emitter",
            canvas.Transform,
            new Vector2(300, 300),
            new Vector2(10)
        );
        var particles = emitterBox.Owner.Add(
            new UIParticles
            {
                Attractor = counter,
                Lifetime = 3f,
                Duration = 0.5f,
            }
        );
        // One particle each at 0, 0.1, 0.2, 0.3 and 0.4 seconds, all inside the 0.5 second
        // duration. The multiplication by 0.5f comes first, so the division by 5 is done in floats
        // and not in integers.
        for (var i = 0; i < 5; i++)
            particles.AddBurst(new ParticleBurst(0.5f * i / 5, 1));
        var finished = 0;
        var completed = 0;
        particles.ParticleFinished += () => finished++;
        particles.Completed += () => completed++;

        particles.Play();
        // At a sixtieth of a second per step this runs for 4 seconds. The last particle starts at
        // 0.4 and lives at most 3 seconds, so all five have ended by 3.4.
        screen.Step(240);

        Assert.Equal(5, finished);
        Assert.Equal(1, completed);
        Assert.False(particles.IsPlaying);
    }

    /// <summary>
    /// Stands in for the real renderer and draws nothing: it records the name of each preview it is
    /// handed, in order, so that a repeated or unwanted request shows up in the list.
    /// </summary>
    private sealed class CountingPreviews : IPreviewRenderer
    {
        public List<string> Rendered { get; } = [];

        public void Render(PreviewImage preview) => Rendered.Add(preview.Name);
    }

    [Fact]
    public void The_renderer_is_asked_for_each_preview_that_is_on_and_its_surface_is_what_the_image_shows()
    {
        var canvas = screen.Canvas();
        var gun = UIScreen
            .Box("gun", canvas.Transform, Vector2.Zero, new Vector2(300))
            .Owner.Add(new PreviewImage());
        var hidden = UIScreen
            .Box("skin", canvas.Transform, Vector2.Zero, new Vector2(300))
            .Owner.Add(new PreviewImage());
        // Switched off before the first Step, so the preview is never on during a frame and its
        // name must be missing from the recorded list.
        hidden.Owner.SetActive(false);
        var previews = new CountingPreviews();
        screen.UI.PreviewRenderer = previews;
        screen.Step();

        screen.UI.RenderPreviews();
        var list = screen.UI.BuildDrawList();

        Assert.Equal(["gun"], previews.Rendered);
        Assert.Single(list.Batches);
        // Compares by reference: the batch must carry the very surface the preview owns, not an
        // equal one.
        Assert.Same(gun.Surface, list.Batches[0].Texture);
    }
}
