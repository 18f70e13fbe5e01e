/*
 * Steps a runtime by hand to check how a moving trail drops, ages and forgets its points.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;

namespace Cordon.Engine.Tests.Particles;

public sealed class TrailTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void A_moving_tracer_drops_points_behind_its_head_and_they_fade_after_their_lifetime()
    {
        var tracer = new SceneObject("Tracer");
        var trail = tracer.Add(new Trail { Lifetime = 0.25f, MinVertexDistance = 0.5f });

        for (var i = 1; i <= 10; i++)
        {
            tracer.Transform.Position = new Vector3(0, 0, i);
            runtime.Step(0.1);
        }

        var points = trail.Points;
        // Each step moves 1 unit, over the 0.5 spacing, and takes 0.1 s. With a 0.25 s lifetime,
        // the points at 10, 9 and 8 are 0, 0.1 and 0.2 s old, which leaves room for one more at 7.
        Assert.Equal(new Vector3(0, 0, 10), points[^1]);
        Assert.InRange(points.Length, 3, 4);
        Assert.True(points[0].Z >= 7f);
    }

    [Fact]
    public void A_trail_enabled_again_starts_empty_where_it_now_stands()
    {
        var tracer = new SceneObject("Tracer");
        // Five seconds outlast both steps, so a point left at x = 0 could not have gone by fading.
        var trail = tracer.Add(new Trail { Lifetime = 5f });
        runtime.Step(0.1);
        tracer.SetActive(false);

        tracer.Transform.Position = new Vector3(50, 0, 0);
        tracer.SetActive(true);
        runtime.Step(0.1);

        Assert.All(trail.Points.ToArray(), p => Assert.Equal(50f, p.X));
    }
}
