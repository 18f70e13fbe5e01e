using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// What the glass shows of the cabin: the seats' backs and headrests through the side windows,
/// the dashboard, the steering wheel and the front headrests through the windscreen, the back seat's
/// headrests through the rear window. Each is a mark a hair proud of its pane, in the cabin's
/// own shades, so the glass's reflection lies over it as over the dark behind: a pane with
/// nothing behind it read as a painted panel, and one block seat as a box in a box.
/// </summary>
/// <param name="stations">The body's sections, nose to tail, whose glass the marks lie on.</param>
public sealed class CarInterior(
    CarMesh mesh,
    IReadOnlyList<CarStation> stations,
    Func<Vector3, Vector3> dent
)
{
    private const float Proud = 0.012f;

    // A seat's back seen side on, forward of where it meets the cushion and up from the glass's
    // foot, in metres: leaning back, thinning towards its rounded top.
    private static readonly Vector2[] Back =
    [
        new(0f, -0.02f),
        new(-0.055f, 0.19f),
        new(-0.03f, 0.232f),
        new(0.04f, 0.228f),
        new(0.072f, 0.19f),
        new(0.16f, -0.02f),
    ];

    // The headrest over it, a gap of cabin dark between them where its posts are too thin to see.
    private static readonly (Vector2 Centre, Vector2 Half) Headrest = (
        new(-0.045f, 0.305f),
        new(0.075f, 0.055f)
    );

    /// <summary>
    /// A seat's back and headrest behind both side windows, its back meeting the cushion at
    /// <paramref name="z"/> under the glass.
    /// </summary>
    public void Seat(float z)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            mesh.Polygon(
                [.. Back.Select(p => OnSide(side, z + p.X, p.Y))],
                SideFacing(side, z),
                CarPalette.Seat,
                CarSlot.Glass
            );
            mesh.Polygon(
                Oval(
                    Headrest.Centre + new Vector2(z, 0f),
                    Headrest.Half,
                    6,
                    0f,
                    p => OnSide(side, p.X, p.Y)
                ),
                SideFacing(side, z),
                CarPalette.Seat,
                CarSlot.Glass
            );
        }
    }

    /// <summary>
    /// The dashboard's top across the foot of both front windows, from the windscreen's pillar
    /// at <paramref name="windowFront"/>, and the steering wheel's rim seen side on over it,
    /// leaning back towards the driver from <paramref name="z"/>.
    /// </summary>
    public void Wheel(float z, float windowFront)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Vector2[] dash =
            [
                new(windowFront - 0.01f, -0.02f),
                new(windowFront - 0.01f, 0.085f),
                new(windowFront - 0.14f, 0.075f),
                new(z - 0.08f, -0.02f),
            ];
            var facing = SideFacing(side, z);
            mesh.Polygon(
                [.. dash.Select(p => OnSide(side, p.X, p.Y))],
                facing,
                CarPalette.Dash,
                CarSlot.Glass
            );
            // A hair prouder than the dash it crosses, so the two never fight.
            mesh.Polygon(
                Oval(
                    new(z - 0.04f, 0.1f),
                    new(0.022f, 0.1f),
                    6,
                    0.38f,
                    p => OnSide(side, p.X, p.Y, 1.3f)
                ),
                facing,
                CarPalette.WheelRim,
                CarSlot.Glass
            );
        }
    }

    /// <summary>
    /// Through the windscreen: the dashboard across its foot, the steering wheel over it on the
    /// driver's side, and the front seats' headrests behind, each a seat's width in from the middle.
    /// </summary>
    public void Windscreen(float seatApart)
    {
        var screen = Screen(front: true);
        var edge = screen.Reach * 0.92f;
        float[] across = [-edge, -edge / 2f, 0f, edge / 2f, edge];
        for (var i = 0; i + 1 < across.Length; i++)
            mesh.Quad(
                screen.At(across[i], 0.01f),
                screen.At(across[i], 0.2f),
                screen.At(across[i + 1], 0.2f),
                screen.At(across[i + 1], 0.01f),
                screen.Facing,
                CarPalette.Dash,
                CarSlot.Glass
            );
        foreach (var x in (ReadOnlySpan<float>)[-seatApart, seatApart])
        {
            mesh.Polygon(
                Oval(new(x, 0.6f), new(0.1f, 0.075f), 6, 0f, p => screen.At(p.X, p.Y)),
                screen.Facing,
                CarPalette.Seat,
                CarSlot.Glass
            );
        }
        // The rim as a ring of quads, the dash and the seat showing through it; the driver sits
        // on the car's left, towards -x, as these streets drive on the right.
        const int Sides = 8;
        var (wheel, radius) = (new Vector2(-seatApart, 0.3f), new Vector2(0.17f, 0.12f));
        for (var i = 0; i < Sides; i++)
        {
            Vector3 Rim(int k, float scale)
            {
                var angle = k * MathF.Tau / Sides;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * scale;
                return screen.At(wheel.X + offset.X, wheel.Y + offset.Y, 1.3f);
            }
            mesh.Quad(
                Rim(i, 0.8f),
                Rim(i, 1f),
                Rim(i + 1, 1f),
                Rim(i + 1, 0.8f),
                screen.Facing,
                CarPalette.WheelRim,
                CarSlot.Glass
            );
        }
    }

    /// <summary>The back seat's headrests through the rear window.</summary>
    public void RearWindow(float seatApart)
    {
        var screen = Screen(front: false);
        foreach (var x in (ReadOnlySpan<float>)[-seatApart, seatApart])
            mesh.Polygon(
                Oval(new(x, 0.3f), new(0.11f, 0.1f), 8, 0f, p => screen.At(p.X, p.Y)),
                screen.Facing,
                CarPalette.Seat,
                CarSlot.Glass
            );
    }

    // An oval's outline, its long axis leant back by lean radians, laid on a pane by place.
    private static Vector3[] Oval(
        Vector2 centre,
        Vector2 half,
        int sides,
        float lean,
        Func<Vector2, Vector3> place
    )
    {
        var (sin, cos) = MathF.SinCos(lean);
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / sides;
            var p = new Vector2(MathF.Cos(angle) * half.X, MathF.Sin(angle) * half.Y);
            ring[i] = place(centre + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos));
        }
        return ring;
    }

    /// <summary>
    /// A point on one side window (-1 left, 1 right), <paramref name="up"/> metres up the glass
    /// from its foot at <paramref name="z"/>, where the loft lays the glass between its sections.
    /// </summary>
    private Vector3 OnSide(float side, float z, float up, float proud = 1f)
    {
        var (foot, head) = SideGlass(z);
        var outward = CarStation.Outward(foot, head);
        var point = foot + Vector3.Normalize(head - foot) * up + outward * Proud * proud;
        return dent(point with { X = point.X * side });
    }

    private Vector3 SideFacing(float side, float z)
    {
        var (foot, head) = SideGlass(z);
        var outward = CarStation.Outward(foot, head);
        return outward with { X = outward.X * side };
    }

    private (Vector3 Foot, Vector3 Head) SideGlass(float z)
    {
        var (front, back, t) = Between(z);
        var (a, b) = (front.Section(), back.Section());
        return (
            Vector3.Lerp(a[CarStation.GlassFoot], b[CarStation.GlassFoot], t),
            Vector3.Lerp(a[CarStation.GlassHead], b[CarStation.GlassHead], t)
        );
    }

    // The cabin's two stations either side of z and how far from the front one it lies.
    private (CarStation Front, CarStation Back, float T) Between(float z)
    {
        var cabin = stations.Where(s => s.InCabin).ToArray();
        for (var s = 0; s + 1 < cabin.Length; s++)
            if (z <= cabin[s].Z && z >= cabin[s + 1].Z)
                return (cabin[s], cabin[s + 1], (cabin[s].Z - z) / (cabin[s].Z - cabin[s + 1].Z));
        throw new ArgumentOutOfRangeException(nameof(z), $"CarInterior: no side glass at {z} m");
    }

    /// <summary>
    /// The windscreen, or the rear window: the raked glass between the cabin's end and the
    /// section of bonnet or boot before it.
    /// </summary>
    private Pane Screen(bool front)
    {
        var first = Enumerable.Range(0, stations.Count).First(s => stations[s].InCabin);
        var last = Enumerable.Range(0, stations.Count).Last(s => stations[s].InCabin);
        var (deck, cabin) = front
            ? (stations[first - 1], stations[first])
            : (stations[last + 1], stations[last]);
        return new Pane(deck.Section(), cabin.Section(), front ? 1f : -1f, dent);
    }

    /// <summary>A raked pane between a deck's section at its foot and a cabin's at its head.</summary>
    private sealed class Pane(
        Vector3[] foot,
        Vector3[] head,
        float end,
        Func<Vector3, Vector3> dent
    )
    {
        public Vector3 Facing { get; } =
            Vector3.Normalize(Vector3.Cross(Vector3.UnitX, head[^1] - foot[^1]) * end);

        /// <summary>How far out either side of the middle the glass runs, at its narrower end.</summary>
        public float Reach { get; } =
            MathF.Min(foot[CarStation.GlassHead].X, head[CarStation.GlassHead].X);

        /// <summary>A point <paramref name="x"/> across and <paramref name="up"/> (0 to 1) up the pane.</summary>
        public Vector3 At(float x, float up, float proud = 1f)
        {
            var point = Vector3.Lerp(Across(foot, x), Across(head, x), up);
            return dent(point + Facing * Proud * proud);
        }

        // The glass's section at x across, from its edge round its crown to the middle.
        private static Vector3 Across(Vector3[] section, float x)
        {
            var reach = MathF.Abs(x);
            for (var p = CarStation.GlassHead; p + 1 < section.Length; p++)
            {
                var (a, b) = (section[p], section[p + 1]);
                if (reach <= a.X && reach >= b.X)
                {
                    var point = Vector3.Lerp(a, b, (a.X - reach) / (a.X - b.X));
                    return point with { X = x };
                }
            }
            var edge = section[CarStation.GlassHead];
            return edge with { X = MathF.Sign(x) * edge.X };
        }
    }
}
