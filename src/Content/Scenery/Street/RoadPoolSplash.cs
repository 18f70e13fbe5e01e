using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// The shapes of the pool nearest the player's feet, in its radii across (x) and along (y) the
/// road: a body with lobes swelling out of it and runs with rounded heads, splashes off to the
/// sides, drops thrown out and the way a body was dragged off through it.
/// </summary>
internal sealed record RoadPoolSplash(
    (Vector2 At, float Radius)[] Lobes,
    (Vector2 From, Vector2 To, float Radius)[] Runs,
    RoadPoolSplash.Splash[] Splashes,
    RoadPoolSplash.Drop[] Drops,
    (Vector2 From, Vector2 To, float Width) Dragged
)
{
    // Wider across the road than along it, as it ran down the camber.
    private static readonly Vector2 Stretch = new(1.25f, 0.85f);

    /// <summary>The smooth join between the body and its lobes: a few centimetres of fillet.</summary>
    private const float Join = 0.1f;

    public static RoadPoolSplash Throw(RandomSource dice)
    {
        var lobes = new (Vector2, float)[(int)dice.Range(7f, 11f)];
        for (var i = 0; i < lobes.Length; i++)
            lobes[i] = (
                Round(dice.Range(0f, MathF.Tau)) * Stretch * dice.Range(0.7f, 1.05f),
                dice.Range(0.16f, 0.4f)
            );
        var runs = new (Vector2, Vector2, float)[(int)dice.Range(3f, 6f)];
        for (var i = 0; i < runs.Length; i++)
        {
            var way = Round(dice.Range(0f, MathF.Tau));
            var from = way * Stretch * 0.85f;
            runs[i] = (
                from,
                Inside(from + way * dice.Range(0.35f, 0.8f), 0.1f),
                dice.Range(0.06f, 0.12f)
            );
        }
        return new RoadPoolSplash(lobes, runs, Splashed(dice), Thrown(dice), Drag(dice));
    }

    /// <summary>
    /// Splashes of their own off to the sides, where blood struck the road apart from the body,
    /// each an oval, the lobes round it and the spines it threw on the way it was going: plain
    /// ovals read as dropped red coins, and with lobes alone as blots.
    /// </summary>
    private static Splash[] Splashed(RandomSource dice)
    {
        var splashes = new Splash[3];
        for (var i = 0; i < splashes.Length; i++)
        {
            var angle = (i % 2 == 0 ? 0f : MathF.PI) + dice.Range(-0.7f, 0.7f);
            var radius = dice.Range(0.12f, 0.3f);
            var at = Inside(Round(angle) * new Vector2(dice.Range(1.9f, 2.9f), 1.3f), radius * 3f);
            var lobes = new (Vector2, float)[(int)dice.Range(3f, 6f)];
            for (var k = 0; k < lobes.Length; k++)
                lobes[k] = (
                    at
                        + Round(dice.Range(0f, MathF.Tau))
                            * SplashStretch
                            * (radius * dice.Range(0.7f, 1.2f)),
                    radius * dice.Range(0.2f, 0.5f)
                );
            // Most thrown on outwards, the way the blood flew; a few short ones all round.
            var spines = new (Vector2, float, bool)[(int)dice.Range(6f, 10f)];
            for (var k = 0; k < spines.Length; k++)
            {
                var onwards = k < spines.Length * 2 / 3;
                var way = Round(
                    onwards ? angle + dice.Range(-1.1f, 1.1f) : dice.Range(0f, MathF.Tau)
                );
                var length = radius * (onwards ? dice.Range(1.6f, 2.8f) : dice.Range(1.2f, 1.6f));
                spines[k] = (
                    Inside(at + way * SplashStretch * length, 0.02f),
                    radius * dice.Range(0.18f, 0.32f),
                    dice.Value < 0.5f
                );
            }
            splashes[i] = new Splash(at, radius, lobes, spines);
        }
        return splashes;
    }

    private static readonly Vector2 SplashStretch = new(1.3f, 0.8f);

    /// <summary>A few fat drops, more small ones and a spray of specks, the smaller the further, many skidded.</summary>
    private static Drop[] Thrown(RandomSource dice)
    {
        var drops = new Drop[46];
        for (var i = 0; i < drops.Length; i++)
        {
            var along = Round(dice.Range(0f, MathF.Tau));
            var out_ = dice.Range(1.12f, 2.1f);
            var kind = dice.Value;
            var radius =
                (
                    kind < 0.2f ? 0.1f
                    : kind < 0.6f ? 0.05f
                    : 0.025f
                )
                * dice.Range(0.6f, 1f)
                * (2.4f - out_)
                / 1.3f;
            var skid = dice.Value < 0.55f ? dice.Range(1.6f, 3.2f) : 1f;
            drops[i] = new Drop(
                Inside(along * Stretch * out_, radius * skid + 0.04f),
                MathF.Max(radius, 0.012f),
                along,
                skid
            );
        }
        return drops;
    }

    /// <summary>Out of the body towards the kerb on one side, so it reads beside the pool rather than through it.</summary>
    private static (Vector2, Vector2, float) Drag(RandomSource dice)
    {
        var towards = Round(dice.Range(0.75f, 1.15f) * MathF.PI);
        var from = towards * Stretch * 0.6f;
        return (from, Inside(from + towards * dice.Range(1.6f, 2.1f), 0.1f), 0.3f);
    }

    /// <summary>How far outside the body, its lobes, runs and splashes a point lies (negative inside).</summary>
    public float Pool(Vector2 p)
    {
        var k0 = (p / Stretch).Length();
        var k1 = (p / (Stretch * Stretch)).Length();
        // Outside, the usual near guess at an oval's distance; inside, where that guess falls
        // back to nothing at the middle, the depth along its short way.
        var d = k0 < 1f ? (k0 - 1f) * Stretch.Y : k0 * (k0 - 1f) / k1;
        foreach (var (at, radius) in Lobes)
            d = SmoothUnion(d, Vector2.Distance(p, at) - radius, Join);
        foreach (var (from, to, radius) in Runs)
        {
            var (t, off) = Along(p, from, to);
            // Narrowing from where it leaves, to a rounded head a little fatter than its neck.
            var r = radius * (1f - 0.55f * t) + Ramp.Smooth(0.75f, 1f, t) * radius * 0.35f;
            d = SmoothUnion(d, off.Length() - r, Join * 0.6f);
        }
        foreach (var splash in Splashes)
            d = MathF.Min(d, splash.Distance(p));
        return d;
    }

    /// <summary>How far along a segment a point's nearest place on it lies (0..1), and the way from there to the point.</summary>
    public static (float T, Vector2 Off) Along(Vector2 p, Vector2 from, Vector2 to)
    {
        var way = to - from;
        var t = Math.Clamp(Vector2.Dot(p - from, way) / way.LengthSquared(), 0f, 1f);
        return (t, p - (from + way * t));
    }

    private static Vector2 Round(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>A point drawn in to keep a shape of <paramref name="margin"/> clear of the picture's edges.</summary>
    private static Vector2 Inside(Vector2 p, float margin) =>
        Vector2.Clamp(
            p,
            new Vector2(-RoadPool.HalfAcross + margin, -RoadPool.HalfAlong + margin),
            new Vector2(RoadPool.HalfAcross - margin, RoadPool.HalfAlong - margin)
        );

    private static float SmoothUnion(float a, float b, float k)
    {
        var h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return float.Lerp(b, a, h) - k * h * (1f - h);
    }

    /// <summary>A splash apart from the body: an oval blot, the lobes round it and the spines it threw out.</summary>
    public readonly record struct Splash(
        Vector2 At,
        float Radius,
        (Vector2 At, float Radius)[] Lobes,
        (Vector2 To, float Width, bool Beaded)[] Spines
    )
    {
        public float Distance(Vector2 p)
        {
            var own = ((p - At) / SplashStretch).Length() - Radius;
            foreach (var (lobe, size) in Lobes)
                own = SmoothUnion(own, Vector2.Distance(p, lobe) - size, Join * 0.4f);
            foreach (var (to, width, beaded) in Spines)
            {
                // Tapering from the blot to a point; some end in a bead a little beyond the
                // point, where the last of the blood flew on.
                var (t, off) = Along(p, At, to);
                own = SmoothUnion(own, off.Length() - width * (1f - t), Join * 0.25f);
                if (beaded)
                    own = MathF.Min(
                        own,
                        Vector2.Distance(p, to + Vector2.Normalize(to - At) * width * 1.6f)
                            - width * 0.7f
                    );
            }
            return own;
        }
    }

    /// <summary>A drop, drawn out along <see cref="Along"/> by <see cref="Skid"/> where it skidded.</summary>
    public readonly record struct Drop(Vector2 At, float Radius, Vector2 Along, float Skid)
    {
        public float Distance(Vector2 p)
        {
            var d = p - At;
            var lengthwise = Vector2.Dot(d, Along) / Skid;
            var across = Along.X * d.Y - Along.Y * d.X;
            // A skidding drop tapers to its tail: its far end is its head.
            var taper = Skid > 1f ? 0.7f + 0.3f * Math.Clamp(lengthwise / Radius, -1f, 1f) : 1f;
            return MathF.Sqrt(lengthwise * lengthwise + across * across) - Radius * taper;
        }
    }
}
