/*
 * Checks the corners and texture coordinates that EffectQuads computes for billboards, stretched
 * particles, trail segments and halos, without opening a window. Each case hands over an array of
 * four vertices, lets one method fill it and measures the result. All share one eye at the origin
 * looking along +z, so width, height and depth can be read straight from x, y and z. Only the
 * trail case needs a runtime, as its points build up while frames are stepped.
 */
using System.Numerics;
using Cordon.Desktop.Rendering.Effects;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class EffectQuadsTests
{
    // The eye at the origin looking down +z: right is +x, up is +y.
    private static readonly EffectQuads Quads = new(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
    private static readonly Vector4 White = Vector4.One;

    private static Vector3[] Corners(EffectVertex[] quad) => [.. quad.Select(v => v.Position)];

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(33f)]
    public void A_billboard_is_a_square_of_its_size_square_to_the_view_at_any_turn(float degrees)
    {
        var quad = new EffectVertex[4];
        var centre = new Vector3(1, 2, 10);

        Quads.Billboard(quad, centre, 0.5f, degrees, White, EffectQuads.Whole, 0f);

        // Corners run round the quad, so 0 and 1 or 1 and 2 share a side and 0 and 2 lie opposite.
        // Equal sides, a right angle and the middle of the diagonal at the centre make it the
        // wanted square.
        var c = Corners(quad);
        Assert.All(c, p => Assert.Equal(10f, p.Z, 4));
        Assert.Equal(0.5f, Vector3.Distance(c[0], c[1]), 4);
        Assert.Equal(0.5f, Vector3.Distance(c[1], c[2]), 4);
        Assert.Equal(0f, Vector3.Dot(c[1] - c[0], c[2] - c[1]), 4);
        Assert.Equal(centre, (c[0] + c[2]) / 2);
    }

    [Fact]
    public void A_tile_of_the_sheet_is_upright_on_screen_when_unturned()
    {
        var quad = new EffectVertex[4];

        // The sheet's second row, third column of four by four.
        var tile = new SpriteSheet(4, 4).Rect(6);
        Quads.Billboard(quad, new Vector3(0, 0, 10), 1f, 0f, White, tile, 0f);

        // Tile 6 of four columns is column 6 % 4 = 2 and row 6 / 4 = 1, counted from zero: left
        // 2/4, top 1/4, right 3/4, bottom 2/4.
        Assert.Equal(new Vector4(0.5f, 0.25f, 0.75f, 0.5f), tile);
        // The smaller V is the top of the tile, so its two corners must lie above the centre on
        // screen.
        var top = quad.Where(v => v.Uv.Y == tile.Y).ToArray();
        Assert.Equal(2, top.Length);
        Assert.All(top, v => Assert.True(v.Position.Y > 0f));
        Assert.All(quad.Where(v => v.Uv.X == tile.Z), v => Assert.True(v.Position.X > 0f));
        Assert.All(quad, v => Assert.InRange(v.Uv.Y, tile.Y, tile.W));
    }

    [Fact]
    public void A_stretched_particle_trails_back_along_its_flight_by_size_and_speed()
    {
        var quad = new EffectVertex[4];
        var head = new Vector3(0, 0, 10);

        Quads.Stretched(
            quad,
            head,
            new Vector3(4, 0, 0),
            0.1f,
            2f,
            0.5f,
            White,
            EffectQuads.Whole,
            0f
        );

        var c = Corners(quad);
        // Length: 0.1 * 2 from the size, 4 * 0.5 from the speed; width: the size.
        Assert.Equal(head.X, c.Max(p => p.X), 4);
        // The head stays at the particle's position and the whole length of 2.2 lies behind it,
        // against the velocity.
        Assert.Equal(head.X - 2.2f, c.Min(p => p.X), 4);
        Assert.Equal(0.1f, c.Max(p => p.Y) - c.Min(p => p.Y), 4);
    }

    [Fact]
    public void A_spark_flying_straight_at_the_eye_is_drawn_as_a_billboard()
    {
        var quad = new EffectVertex[4];

        // This velocity runs along the line of sight and has no direction across the screen.
        // Normalizing such a zero vector would give NaN, which the checks below rule out.
        Quads.Stretched(
            quad,
            new Vector3(0, 0, 10),
            new Vector3(0, 0, -5),
            0.2f,
            2f,
            1f,
            White,
            EffectQuads.Whole,
            0f
        );

        var c = Corners(quad);
        Assert.All(c, p => Assert.False(float.IsNaN(p.X)));
        // The width is the bare size of 0.2; the length factor of 2 doesn't apply to the
        // billboard.
        Assert.Equal(0.2f, c.Max(p => p.X) - c.Min(p => p.X), 4);
    }

    [Fact]
    public void A_trail_narrows_from_head_to_tail_as_its_width_curve_says()
    {
        using var runtime = new Runtime();
        var obj = new SceneObject("Tracer");
        obj.Transform.Position = new Vector3(-1, 0, 10);
        var trail = obj.Add(
            new Trail
            {
                Lifetime = 5f,
                MinVertexDistance = 0.01f,
                Width = Curve.Linear(0f, 0.4f, 1f, 0f),
            }
        );
        // Each frame moves the object 0.5, far beyond the minimum distance of 0.01, and the
        // lifetime of 5 seconds outlasts these five frames, so the early points are still there.
        for (var i = 0; i <= 4; i++)
        {
            obj.Transform.Position = new Vector3(-1 + i * 0.5f, 0, 10);
            runtime.Step(1.0 / 60.0);
        }
        var points = trail.Points;
        var quad = new EffectVertex[4];

        // Segment i joins points i and i + 1, so Length - 2 is the last one, ending at the newest
        // point.
        Quads.TrailSegment(quad, trail, points.Length - 2, textured: false, added: 1f);

        // The head's end of the last segment is full width, across the line and the view.
        var c = Corners(quad);
        Assert.Equal(0.4f, Vector3.Distance(c[2], c[3]), 3);
        Assert.Equal(points[^1].X, c[2].X, 4);
        // Corners 0 and 1 are the older end of the segment, where the width curve has already
        // dropped below 0.4.
        Assert.True(Vector3.Distance(c[0], c[1]) < 0.4f);
        // An untextured trail keeps U at 0.5 along its whole length.
        Assert.All(quad, v => Assert.Equal(0.5f, v.Uv.X));
    }

    /// <summary>
    /// The pull is capped at half the distance: 10 - 0.3 = 9.7, but at 0.4 the cap is 0.2, less
    /// than 0.3, so the halo is drawn at 0.2.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.3f, 9.7f)]
    [InlineData(0.4f, 0.3f, 0.2f)]
    public void A_halo_is_pulled_towards_the_eye_but_never_past_half_way(
        float distance,
        float pull,
        float drawnAt
    )
    {
        var quad = new EffectVertex[4];

        Quads.Halo(quad, new Vector3(0, 0, distance), 0.1f, pull, White);

        Assert.All(quad, v => Assert.Equal(drawnAt, v.Position.Z, 4));
    }
}
