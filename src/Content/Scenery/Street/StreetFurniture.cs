using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering.Meshes;
using static Cordon.Content.Scenery.StreetLayout;

namespace Cordon.Content.Scenery;

/// <summary>What stands in the street besides buildings: ground, kerbs, lamps, cables, barricades and clutter.</summary>
public sealed class StreetFurniture(
    SceneryMesh mesh,
    Occluders occluders,
    Place place,
    SignAtlas signs
)
{
    private Palette Palette => place.Palette;

    /// <summary>The word on the board propped against the kerb's barriers, where its place letters it.</summary>
    public const string Closed = "ROAD CLOSED";

    /// <summary>Road, kerbs and pavements; the road is cut finer, where feet and shadows fall.</summary>
    public void Ground(float length)
    {
        mesh.Quad(
            SceneryLayer.Road,
            new(-RoadHalfWidth, 0, 0),
            new(-RoadHalfWidth, 0, length),
            new(RoadHalfWidth, 0, length),
            new(RoadHalfWidth, 0, 0),
            Vector3.One,
            cell: 1f
        );
        var pavement = Palette.Pavement.ToVector();
        var kerb = Palette.Trim.ToVector() * 0.7f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var inner = side * RoadHalfWidth;
            var outer = side * (FrontageX + 0.5f);
            var (a, b) = side < 0 ? (outer, inner) : (inner, outer);
            mesh.Quad(
                SceneryLayer.Grain,
                new(a, KerbHeight, 0),
                new(a, KerbHeight, length),
                new(b, KerbHeight, length),
                new(b, KerbHeight, 0),
                pavement,
                cell: 1f
            );
            if (side > 0)
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(inner, 0, length),
                    new(inner, KerbHeight, length),
                    new(inner, KerbHeight, 0),
                    new(inner, 0, 0),
                    kerb,
                    cell: 1f
                );
            else
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(inner, 0, 0),
                    new(inner, KerbHeight, 0),
                    new(inner, KerbHeight, length),
                    new(inner, 0, length),
                    kerb,
                    cell: 1f
                );
            occluders.Add(
                new Vector3((a + b) / 2, KerbHeight / 2, length / 2),
                new Vector3(MathF.Abs(b - a), KerbHeight, length + 40f)
            );
            // Paving joints: darker lines across the pavement every two metres.
            for (var z = 2f; z < length; z += 2f)
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(a, KerbHeight + 0.003f, z - 0.03f),
                    new(a, KerbHeight + 0.003f, z + 0.03f),
                    new(b, KerbHeight + 0.003f, z + 0.03f),
                    new(b, KerbHeight + 0.003f, z - 0.03f),
                    pavement * 0.7f,
                    cell: 10f
                );
        }
    }

    /// <summary>
    /// A lamp post on the pavement leaning its head over the road; returns the light it gives, or
    /// would give, since a dark one's glass is broken and it gives none.
    /// </summary>
    public Lamp StreetLamp(float side, float z, bool lit = true)
    {
        var metal = Palette.Metal.ToVector();
        var foot = new Vector3(side * LampX, KerbHeight, z);
        var top = foot + new Vector3(0, 5.6f, 0);
        var head = new Vector3(side * (LampX - 1.7f), 5.75f, z);
        mesh.Bar(foot, foot + new Vector3(0, 0.6f, 0), 0.24f, metal);
        mesh.Bar(foot, top, 0.13f, metal);
        mesh.Bar(top, head, 0.09f, metal);
        mesh.Bar(top - new Vector3(0, 0.5f, 0), Vector3.Lerp(top, head, 0.5f), 0.05f, metal);
        mesh.Box(
            head + new Vector3(0, 0.05f, 0),
            new Vector3(0.7f, 0.14f, 0.32f),
            metal,
            cell: 2f,
            bottom: true
        );
        var colour = place.Light.LampColour.ToVector();
        occluders.Add(foot + new Vector3(0, 2.8f, 0), new Vector3(0.14f, 5.6f, 0.14f));
        var light = new Lamp(head - new Vector3(0, 0.4f, 0), colour * 1.1f, place.Light.LampReach);
        if (!lit)
        {
            // The empty socket under the hood, with a shard of the glass left hanging in it.
            mesh.Box(
                head - new Vector3(0, 0.04f, 0),
                new Vector3(0.5f, 0.03f, 0.22f),
                metal * 0.35f,
                cell: 2f,
                bottom: true
            );
            mesh.Box(
                head + new Vector3(0.12f * side, -0.1f, 0.04f),
                new Vector3(0.12f, 0.1f, 0.03f),
                Palette.Glass.ToVector() * 1.4f,
                cell: 2f,
                bottom: true
            );
            return light;
        }
        mesh.Box(
            head - new Vector3(0, 0.06f, 0),
            new Vector3(0.5f, 0.05f, 0.22f),
            colour,
            cell: 2f,
            bottom: true,
            selfLight: 1.6f
        );
        Glow(head - new Vector3(0, 0.12f, 0), 2.6f, colour * 0.55f);
        Glow(head - new Vector3(0, 0.12f, 0), 0.9f, colour * 0.9f);
        return light;
    }

    /// <summary>An additive halo facing down the street, towards the player.</summary>
    public void Glow(Vector3 centre, float size, Vector3 tint)
    {
        var h = size / 2;
        mesh.Quad(
            SceneryLayer.Glow,
            centre + new Vector3(-h, -h, 0),
            centre + new Vector3(-h, h, 0),
            centre + new Vector3(h, h, 0),
            centre + new Vector3(h, -h, 0),
            tint,
            cell: 100f,
            Vector2.Zero,
            Vector2.One
        );
    }

    /// <summary>A cable sagging from one frontage to the other.</summary>
    public void Cable(float z, float height, float sag)
    {
        const int Segments = 10;
        var tint = new Vector3(0.06f, 0.06f, 0.07f);
        var from = new Vector3(-FrontageX + 0.2f, height, z);
        var to = new Vector3(FrontageX - 0.2f, height + 0.6f, z + 1.5f);
        var previous = from;
        for (var s = 1; s <= Segments; s++)
        {
            var t = s / (float)Segments;
            var point = Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4f * t * (1 - t), 0);
            mesh.Strand(previous, point, 0.035f, tint);
            previous = point;
        }
    }

    /// <summary>
    /// Telephone and power lines strung between the frontages: across the road at odd heights and
    /// slants, and along each row from bracket to bracket, so they run together towards the far end.
    /// </summary>
    public void Wires(float length, int seed, float seenFrom = 0f)
    {
        // A wire thinner than a pixel breaks into dashes: each thickens with its distance up the
        // road from the first stop, so far off it still reads as one line across the sky.
        float Far(float z, float thickness) =>
            MathF.Max(thickness, MathF.Min(PixelAt * (z - seenFrom), 0.05f));
        var dice = new RandomSource((ulong)seed * 53 + 7);
        for (var z = dice.Range(2f, 5f); z < length - 3f; z += dice.Range(4f, 8f))
        {
            var slant = dice.Range(-4f, 4f);
            var from = new Vector3(-FrontageX + 0.15f, dice.Range(6.8f, 11.5f), z);
            var to = new Vector3(
                FrontageX - 0.15f,
                dice.Range(6.8f, 11.5f),
                Math.Clamp(z + slant, 0.5f, length - 0.5f)
            );
            Wire(
                from,
                to,
                dice.Range(0.5f, 1.5f),
                Far(MathF.Min(from.Z, to.Z), dice.Value < 0.3f ? 0.022f : 0.016f)
            );
        }
        var metal = Palette.Metal.ToVector();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (FrontageX - 0.45f);
            var height = dice.Range(9f, 10.5f);
            for (var z = 0f; z < length; z += 10f)
            {
                var next = MathF.Min(z + 10f, length);
                // A shallow sag needs few segments: the rows' lines take half a cross wire's.
                Wire(new(x, height, z), new(x, height, next), 0.35f, Far(z, 0.02f), segments: 4);
                Wire(
                    new(x, height - 0.4f, z),
                    new(x, height - 0.4f, next),
                    0.45f,
                    Far(z, 0.016f),
                    segments: 4
                );
                // A bracket off the wall carries both lines.
                mesh.Bar(
                    new(side * (FrontageX - 0.02f), height - 0.5f, z),
                    new(x, height + 0.05f, z),
                    0.04f,
                    metal
                );
            }
        }
    }

    /// <summary>Metres a pixel spans a metre off, at 720 lines and the player's field of view.</summary>
    private const float PixelAt = 0.0017f;

    private void Wire(Vector3 from, Vector3 to, float sag, float thickness, int segments = 8)
    {
        // Thin and a little off black: the intro's camera sinks through them, and a few
        // centimetres of pure black a metre or two away reads as a bar across the picture.
        var tint = new Vector3(0.1f, 0.095f, 0.11f);
        var previous = from;
        for (var s = 1; s <= segments; s++)
        {
            var t = s / (float)segments;
            var point = Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4f * t * (1 - t), 0);
            mesh.Strand(previous, point, thickness, tint);
            previous = point;
        }
    }

    /// <summary>
    /// A lettered board hung on wires from the middle of a cable, high over the road and facing
    /// the player coming up it: the cordon's word, read from the stops before it.
    /// </summary>
    public void Banner(float z, float height, float sag, string words)
    {
        // Wide enough to read at a glance from the first stop, forty metres short of it.
        const float Half = 3.6f;
        const float Tall = 1.15f;
        // Where the cable runs at the banner's two wires (its sag and rise as in Cable).
        float CableY(float x)
        {
            var t = (x + FrontageX - 0.2f) / (2f * (FrontageX - 0.2f));
            return height + 0.6f * t - sag * 4f * t * (1 - t);
        }
        float CableZ(float x) => z + 1.5f * (x + FrontageX - 0.2f) / (2f * (FrontageX - 0.2f));
        var top = MathF.Min(CableY(-Half), CableY(Half)) - 0.45f;
        var at = CableZ(0f);
        var metal = Palette.Metal.ToVector();
        mesh.Box(
            new Vector3(0, top - Tall / 2, at + 0.04f),
            new Vector3(2 * Half + 0.12f, Tall + 0.12f, 0.06f),
            metal,
            cell: 5f,
            bottom: true
        );
        foreach (var x in (ReadOnlySpan<float>)[-Half + 0.3f, Half - 0.3f])
            mesh.Bar(
                new Vector3(x, top, at),
                new Vector3(x, CableY(x), CableZ(x)),
                0.025f,
                new Vector3(0.06f, 0.06f, 0.07f)
            );
        signs.Letter(
            mesh,
            words,
            new(-Half, top - Tall, at),
            new(-Half, top, at),
            new(Half, top, at),
            new(Half, top - Tall, at),
            Vector3.One
        );
        Glow(
            new Vector3(0, top - Tall / 2, at - 0.1f),
            2 * Half + 1.6f,
            signs.Board(words).ToVector() * 0.4f
        );
    }

    /// <summary>Concrete blocks and a striped trestle across the road with its lettered board.</summary>
    public void Barricade(
        float z,
        string words,
        float from = -RoadHalfWidth,
        float to = RoadHalfWidth
    )
    {
        var concrete = Palette.Pavement.ToVector() * 1.25f;
        var red = Palette.Accents[1].ToVector();
        var white = new Vector3(0.9f, 0.88f, 0.82f);
        for (var x = from + 0.9f; x < to - 0.5f; x += 2.1f)
        {
            var centre = new Vector3(x, 0.45f, z);
            mesh.Box(centre, new Vector3(1.9f, 0.9f, 0.5f), concrete, cell: 1f);
            mesh.Box(
                centre - new Vector3(0, 0.3f, 0),
                new Vector3(1.92f, 0.3f, 0.7f),
                concrete * 0.9f,
                cell: 1f
            );
            for (var s = 0; s < 4; s++)
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(x - 0.95f + s * 0.5f, 0.55f, z - 0.253f),
                    new(x - 0.75f + s * 0.5f, 0.85f, z - 0.253f),
                    new(x - 0.55f + s * 0.5f, 0.85f, z - 0.253f),
                    new(x - 0.75f + s * 0.5f, 0.55f, z - 0.253f),
                    s % 2 == 0 ? red : white,
                    cell: 5f
                );
            occluders.Add(centre, new Vector3(1.9f, 0.9f, 0.6f));
        }
        // The trestle stands before the blocks, its rail striped red and white.
        var wood = Palette.Wood.ToVector();
        const float Left = -2.4f;
        const float Right = 2.4f;
        var rz = z - 1.2f;
        foreach (var x in (ReadOnlySpan<float>)[Left, Right])
        {
            mesh.Bar(new Vector3(x, 0, rz - 0.35f), new Vector3(x, 1.1f, rz), 0.07f, wood);
            mesh.Bar(new Vector3(x, 0, rz + 0.35f), new Vector3(x, 1.1f, rz), 0.07f, wood);
        }
        const int Stripes = 8;
        for (var s = 0; s < Stripes; s++)
        {
            var a = Left + (Right - Left) * s / Stripes;
            var b = Left + (Right - Left) * (s + 1) / Stripes;
            mesh.Box(
                new Vector3((a + b) / 2, 1.0f, rz - 0.05f),
                new Vector3(b - a, 0.22f, 0.05f),
                s % 2 == 0 ? red : white,
                cell: 5f,
                bottom: true
            );
        }
        mesh.Box(
            new Vector3(0, 1.55f, rz),
            new Vector3(2.5f, 0.62f, 0.05f),
            Palette.Metal.ToVector(),
            cell: 5f,
            bottom: true
        );
        signs.Letter(
            mesh,
            words,
            new(-1.2f, 1.27f, rz - 0.03f),
            new(-1.2f, 1.83f, rz - 0.03f),
            new(1.2f, 1.83f, rz - 0.03f),
            new(1.2f, 1.27f, rz - 0.03f),
            Vector3.One
        );
        mesh.Bar(new Vector3(-0.8f, 1.1f, rz), new Vector3(-0.8f, 1.3f, rz), 0.04f, wood);
        mesh.Bar(new Vector3(0.8f, 1.1f, rz), new Vector3(0.8f, 1.3f, rz), 0.04f, wood);
    }

    /// <summary>
    /// Bins, hydrants, bags and litter, kept to the pavements and the gutters, and off the
    /// pavement before each alley's mouth (<paramref name="mouths"/>), where zombies step out.
    /// </summary>
    public void Clutter(float length, int seed, IReadOnlyList<Vector3> mouths)
    {
        var dice = new RandomSource((ulong)seed * 97 + 13);
        var metal = Palette.Metal.ToVector();
        bool InTheWay(float side, float z) =>
            mouths.Any(mouth => MathF.Sign(mouth.X) == side && MathF.Abs(mouth.Z - z) < 2.6f);
        for (var z = 3f; z < length - 2f; z += dice.Range(5f, 9f))
        {
            var side = dice.Value < 0.5f ? -1f : 1f;
            var x = side * dice.Range(RoadHalfWidth + 0.5f, RoadHalfWidth + 1.2f);
            // Across the road instead; with alleys both sides, nothing here.
            if (InTheWay(side, z))
            {
                side = -side;
                x = -x;
            }
            var kind = InTheWay(side, z) ? -1 : (int)(dice.Value * 4f);
            switch (kind)
            {
                case < 0:
                    break;
                case 0:
                    var bin = new Vector3(x, KerbHeight + 0.5f, z);
                    mesh.Box(
                        bin,
                        new Vector3(0.6f, 1f, 0.6f),
                        Palette.Accents[0].ToVector() * 0.7f,
                        cell: 1f
                    );
                    mesh.Box(
                        bin + new Vector3(0, 0.53f, 0),
                        new Vector3(0.66f, 0.06f, 0.66f),
                        metal,
                        cell: 1f
                    );
                    occluders.Add(bin, new Vector3(0.6f, 1f, 0.6f));
                    break;
                case 1:
                    var foot = new Vector3(x, KerbHeight, z);
                    mesh.Bar(
                        foot,
                        foot + new Vector3(0, 0.7f, 0),
                        0.24f,
                        Palette.Accents[1].ToVector() * 0.8f
                    );
                    mesh.Bar(
                        foot + new Vector3(-0.18f, 0.45f, 0),
                        foot + new Vector3(0.18f, 0.45f, 0),
                        0.1f,
                        Palette.Accents[1].ToVector() * 0.8f
                    );
                    break;
                case 2:
                    for (var bag = 0; bag < 3; bag++)
                    {
                        var at = new Vector3(
                            x + dice.Range(-0.4f, 0.4f),
                            KerbHeight + 0.22f,
                            z + dice.Range(-0.5f, 0.5f)
                        );
                        mesh.Box(
                            Matrix4x4.CreateScale(0.55f, 0.45f, 0.5f)
                                * Matrix4x4.CreateRotationY(dice.Range(0f, 3f))
                                * Matrix4x4.CreateTranslation(at),
                            new Vector3(0.08f, 0.08f, 0.09f),
                            cell: 5f
                        );
                    }
                    occluders.Add(
                        new Vector3(x, KerbHeight + 0.22f, z),
                        new Vector3(1f, 0.45f, 1f)
                    );
                    break;
                default:
                    var bench = new Vector3(x, KerbHeight + 0.45f, z);
                    mesh.Box(
                        bench,
                        new Vector3(0.45f, 0.06f, 1.8f),
                        Palette.Wood.ToVector(),
                        cell: 2f,
                        bottom: true
                    );
                    mesh.Box(
                        bench + new Vector3(side * 0.22f, 0.3f, 0),
                        new Vector3(0.05f, 0.4f, 1.8f),
                        Palette.Wood.ToVector(),
                        cell: 2f,
                        bottom: true
                    );
                    mesh.Bar(
                        bench - new Vector3(0, 0.45f, 0.7f),
                        bench - new Vector3(0, 0, 0.7f),
                        0.06f,
                        metal
                    );
                    mesh.Bar(
                        bench - new Vector3(0, 0.45f, -0.7f),
                        bench - new Vector3(0, 0, -0.7f),
                        0.06f,
                        metal
                    );
                    break;
            }
            // Paper and rubbish in the gutter, and the last two sheets blown out across the road.
            for (var sheet = 0; sheet < 5; sheet++)
            {
                var across =
                    sheet < 3
                        ? side * dice.Range(RoadHalfWidth - 1.2f, RoadHalfWidth - 0.1f)
                        : dice.Range(-RoadHalfWidth + 0.5f, RoadHalfWidth - 0.5f);
                var at = new Vector3(across, 0.01f, z + dice.Range(-2f, 2f));
                var turn = Matrix4x4.CreateRotationY(dice.Range(0f, 3f));
                var s = dice.Range(0.15f, 0.35f);
                var a = Vector3.Transform(new Vector3(-s, 0, -s), turn) + at;
                var b = Vector3.Transform(new Vector3(-s, 0, s), turn) + at;
                var c = Vector3.Transform(new Vector3(s, 0, s), turn) + at;
                var d = Vector3.Transform(new Vector3(s, 0, -s), turn) + at;
                mesh.Quad(
                    SceneryLayer.Grain,
                    a,
                    b,
                    c,
                    d,
                    new Vector3(0.75f, 0.72f, 0.64f) * dice.Range(0.7f, 1.05f),
                    cell: 5f
                );
            }
        }
    }

    /// <summary>
    /// What a fight leaves in the carriageway: broken concrete and bricks, a cone knocked over, the
    /// kerb's barriers. Kept low and clear of the middle, so it never hides a zombie's feet from the
    /// player's stop.
    /// </summary>
    public void Debris(float from, float to, int seed)
    {
        var dice = new RandomSource((ulong)seed * 131 + 29);
        var rubble = Palette.Pavement.ToVector() * 0.85f;
        var brick = Palette.Walls[0].ToVector();
        for (var z = from; z < to; z += dice.Range(1.5f, 2.8f))
        {
            var x = dice.Range(0.8f, RoadHalfWidth - 0.3f) * (dice.Value < 0.5f ? -1f : 1f);
            var piece = dice.Value;
            var size =
                piece < 0.55f
                    ? new Vector3(
                        dice.Range(0.1f, 0.3f),
                        dice.Range(0.05f, 0.14f),
                        dice.Range(0.1f, 0.28f)
                    )
                    : new Vector3(0.22f, 0.07f, 0.11f);
            var turn =
                Matrix4x4.CreateRotationX(dice.Range(-0.3f, 0.3f))
                * Matrix4x4.CreateRotationY(dice.Range(0f, MathF.PI))
                * Matrix4x4.CreateTranslation(x, size.Y * 0.4f, z);
            var tint = (piece < 0.55f ? rubble : brick) * dice.Range(0.75f, 1.05f);
            if (piece < 0.55f)
                Rubble.Concrete(mesh, Matrix4x4.CreateScale(size) * turn, tint, dice);
            else
                Rubble.Brick(mesh, Matrix4x4.CreateScale(size) * turn, tint, dice);
        }
        // One pair along each kerb, the left at the player's feet with the board that closed the
        // road standing across its far block, out to the left of the nearest of the crowd, where
        // the first stop reads it whole.
        KerbBarrier(-1f, from + 1.2f);
        KerbBarrier(1f, from + 9f);
        if (place.Signs.Contains(Closed))
        {
            Board(Closed, -1f, from + 1.2f + 2.1f);
            // The barricades' own warning on the near block of the right-hand pair, read past the
            // crowd's shoulders beside the burning drum.
            Board(place.Signs[^1], 1f, from + 9f);
        }
        // Heaps where the street's cordon was knocked down, at the kerbs either side of the
        // player's feet: low enough to step over, near enough to fill the corners of the view.
        if (place.Signs.Contains(Closed))
            foreach (
                var (side, at) in (ReadOnlySpan<(float, float)>)
                    [(-1f, from + 2.5f), (1f, from + 2f)]
            )
                Heap(new Vector3(side * (RoadHalfWidth - 1.4f), 0, at), dice, rubble, brick);
        // Cones still standing where the cordon lined them up along the right-hand barriers.
        for (var c = 0; c < 3; c++)
            Cone(new Vector3(RoadHalfWidth - 1.05f - c * 0.15f, 0, from + 8.4f + c * 1.3f), null);
        // A cone knocked flat, rolled towards the gutter.
        Cone(new Vector3(3.1f, 0, from + (to - from) * 0.6f), 70f);
    }

    /// <summary>A cone standing, or knocked flat along <paramref name="lying"/> degrees.</summary>
    public void Cone(Vector3 foot, float? lying) =>
        mesh.Append(SceneryLayer.Grain, TrafficCone.Model, TrafficCone.Placement(foot, lying));

    // Far above any parked car's group: a heap's pieces lie inside its own shadow box, and lit by
    // it they baked black.
    public const int HeapGroup = 1000;

    /// <summary>A low heap of broken blocks and bricks, the big pieces at its heart, the small thrown wide.</summary>
    private void Heap(Vector3 centre, RandomSource dice, Vector3 rubble, Vector3 brick)
    {
        mesh.Group = HeapGroup;
        for (var piece = 0; piece < 16; piece++)
        {
            var spread = 0.25f + piece * 0.06f;
            var at =
                centre
                + new Vector3(dice.Range(-spread, spread), 0, dice.Range(-spread, spread) * 1.4f);
            var big = piece < 5;
            var isBrick = !big && dice.Value < 0.6f;
            var size =
                big
                    ? new Vector3(
                        dice.Range(0.3f, 0.5f),
                        dice.Range(0.14f, 0.26f),
                        dice.Range(0.25f, 0.45f)
                    )
                : isBrick ? new Vector3(0.22f, 0.07f, 0.11f)
                : new Vector3(
                    dice.Range(0.08f, 0.2f),
                    dice.Range(0.05f, 0.1f),
                    dice.Range(0.08f, 0.18f)
                );
            var placement =
                Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateRotationX(dice.Range(-0.35f, 0.35f))
                * Matrix4x4.CreateRotationZ(dice.Range(-0.3f, 0.3f))
                * Matrix4x4.CreateRotationY(dice.Range(0f, MathF.PI))
                * Matrix4x4.CreateTranslation(at + new Vector3(0, size.Y * 0.4f, 0));
            var tint = (isBrick ? brick : rubble) * dice.Range(0.7f, 1.05f);
            if (isBrick)
                Rubble.Brick(mesh, placement, tint, dice);
            else
                Rubble.Concrete(mesh, placement, tint, dice, large: big);
        }
        mesh.Group = 0;
        occluders.Add(centre + new Vector3(0, 0.12f, 0), new Vector3(1f, 0.25f, 1.2f), HeapGroup);
    }

    /// <summary>
    /// A board on two posts standing across a barrier block, lettered to face the player: big and
    /// high enough to read over the crowd's shoulders from the first stop.
    /// </summary>
    private void Board(string words, float side, float z)
    {
        // Across the block, a little out over the road, so the posts stand on the concrete.
        var x = side * (RoadHalfWidth - 0.75f);
        const float Half = 1.1f;
        const float Top = BarrierBlock.Height;
        const float Low = Top + 0.12f;
        const float High = Low + 0.54f;
        var legs = Palette.Wood.ToVector();
        // Both posts on the block's top, either side of its middle.
        var block = side * (RoadHalfWidth - 0.45f);
        foreach (var dx in (ReadOnlySpan<float>)[-0.15f, 0.15f])
            mesh.Bar(
                new Vector3(block + dx, Top, z + 0.02f),
                new Vector3(block + dx, High + 0.06f, z + 0.02f),
                0.05f,
                legs
            );
        mesh.Box(
            new Vector3(x, (Low + High) / 2, z),
            new Vector3(2 * Half + 0.08f, High - Low + 0.08f, 0.04f),
            Palette.Metal.ToVector(),
            cell: 5f
        );
        signs.Letter(
            mesh,
            words,
            new Vector3(x - Half, Low, z - 0.025f),
            new Vector3(x - Half, High, z - 0.025f),
            new Vector3(x + Half, High, z - 0.025f),
            new Vector3(x + Half, Low, z - 0.025f),
            Vector3.One
        );
    }

    /// <summary>
    /// Two concrete blocks along the kerb, striped red and white where they face the road: the
    /// cordon that failed, and a loud colour at the edge of the player's view.
    /// </summary>
    public void KerbBarrier(float side, float z)
    {
        var concrete = Palette.Pavement.ToVector() * 1.25f;
        var red = Palette.Accents[1].ToVector();
        var white = new Vector3(0.9f, 0.88f, 0.82f);
        var x = side * (RoadHalfWidth - 0.45f);
        for (var block = 0; block < 2; block++)
        {
            var zc = z + block * 2.1f;
            BarrierBlock.Lay(mesh, x, zc - 0.95f, zc + 0.95f, concrete);
            // Reflective bands the length of the face, slanting towards the far end on the left and
            // back on the right, so both face the road; they give back a little of any light, as
            // the tape does, or in the shade the white went the concrete's grey.
            const float Low = 0.4f;
            const float High = 0.84f;
            var (faceLow, faceHigh) = (
                x - side * (BarrierBlock.FaceAt(Low) + 0.004f),
                x - side * (BarrierBlock.FaceAt(High) + 0.004f)
            );
            for (var st = 0; st < 7; st++)
            {
                float Along(float u) => zc - side * (u + st * 0.25f);
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(faceLow, Low, Along(-0.93f)),
                    new(faceHigh, High, Along(-0.81f)),
                    new(faceHigh, High, Along(-0.56f)),
                    new(faceLow, Low, Along(-0.68f)),
                    st % 2 == 0 ? red : white,
                    cell: 5f,
                    selfLight: 0.2f
                );
            }
            occluders.Add(
                new Vector3(x, BarrierBlock.Height / 2, zc),
                new Vector3(0.5f, BarrierBlock.Height, 1.9f)
            );
        }
    }
}
