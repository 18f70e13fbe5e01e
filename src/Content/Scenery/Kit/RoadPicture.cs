using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// A town road has a double centre line, a crossing and a stop line; a yard road a dashed lane line,
/// yellow edges and a hatched bay where the crossing would be, since nobody walks across a dock,
/// and the quay's railway laid flush in it.
/// </summary>
public enum RoadMarkings
{
    Town,
    Yard,
}

/// <summary>
/// The carriageway's one picture, 10 m across and 30 m along: worn asphalt with its own colour,
/// lines, a crossing, patches, a drain cover, cracks, oil and blood. It repeats along the street.
/// </summary>
public static class RoadPicture
{
    /// <summary>How far along the street the picture runs before it repeats, in metres.</summary>
    public const float Tile = 30f;

    public const int Width = 512;
    public const int Length = 1536;
    private const float PixelsPerMetre = Width / 10f;

    /// <summary>The picture's pixel under a point of the road, metres across from its middle and along it.</summary>
    private static Vector2 ToPixel(Vector2 metres) =>
        new((metres.X + 5f) * PixelsPerMetre, metres.Y * PixelsPerMetre);

    private static Vector2 ToMetres(Vector2 pixel) =>
        new(pixel.X / PixelsPerMetre - 5f, pixel.Y / PixelsPerMetre);

    /// <summary>A mark's centre in pixels: where it was placed, else anywhere a margin in from the edges.</summary>
    private static Vector2 CentreOf(Vector2? at, RandomSource dice, float across, float along) =>
        at is { } metres
            ? ToPixel(metres)
            : new Vector2(dice.Range(across, Width - across), dice.Range(along, Length - along));

    public static TextureData Paint(Palette palette, int seed)
    {
        var picture = TextureData.Blank(Width, Length);
        var asphalt = palette.Road.ToVector();
        var grain = new Noise(seed, 0.6f, 1f, 4);
        var fine = new Noise(seed + 1, 0.05f, 1f, 2);
        var wear = new Noise(seed + 2, 0.25f, 1f, 3);
        // Broad blotches of grime and old repairs a few metres across: without them the lanes
        // read as one flat slab under the dusk light, however fine the grain.
        var grime = new Noise(seed + 3, 3.5f, 1f, 3);
        Parallel.For(
            0,
            Length,
            y =>
            {
                for (var x = 0; x < Width; x++)
                {
                    var m = new Vector3(x / PixelsPerMetre - 5f, 0f, y / PixelsPerMetre);
                    // The stones in the asphalt, a pixel each: close to, a smooth tone read as
                    // a rubber mat rather than a road; the few pale ones are the worn chippings.
                    var stone = (Noise.Hash(seed + 9, x, y, 0) & 0xFFFF) / 65535f;
                    var tone =
                        (0.9f + 0.16f * grain.Sample(m) + 0.1f * fine.Sample(m))
                        * (1f + 0.7f * grime.Sample(m))
                        * (1f - 0.14f * TyreTracks(m.X))
                        * (0.9f + 0.2f * stone + (stone > 0.965f ? 0.3f : 0f));
                    var gutter = Math.Clamp(
                        1f - MathF.Min(x, Width - 1 - x) / (PixelsPerMetre * 0.6f),
                        0f,
                        1f
                    );
                    var colour = asphalt * tone * (1f - 0.3f * gutter);
                    var paint =
                        palette.Markings == RoadMarkings.Yard
                            ? YardMarking(m.X, m.Z)
                            : Marking(m.X, m.Z);
                    if (paint.Amount > 0f)
                    {
                        var worn = Math.Clamp(0.75f + 0.9f * wear.Sample(m * 3f), 0f, 1f);
                        colour = Vector3.Lerp(colour, paint.Colour * tone, paint.Amount * worn);
                    }
                    picture[x, y] = Rgba.FromLinear(colour);
                }
            }
        );
        var dice = new RandomSource((ulong)seed * 2654435761UL + 7);
        for (var i = 0; i < 4; i++)
            Patch(picture, dice, asphalt);
        if (palette.Markings == RoadMarkings.Yard)
            Rails(picture, seed);
        Drain(picture, new Vector2(3.1f, 9f));
        Manhole(picture, new Vector2(-1.7f, 19.6f), dice);
        Manhole(picture, new Vector2(2.1f, 3.2f), dice);
        // In the foot of the first stop's view, left of the centre line, where the eye falls first.
        Manhole(picture, new Vector2(-2.2f, CrossingFrom - 1.3f), dice);
        for (var i = 0; i < 22; i++)
            Crack(
                picture,
                dice,
                new Vector2(dice.Range(0f, Width), dice.Range(0f, Length)),
                dice.Range(40f, 160f),
                2
            );
        // Long ones across the foot of the first stop's view, where the road is seen closest,
        // thrown with dice of their own so the marks after them keep their places.
        var broken = new RandomSource((ulong)seed * 69069UL + 5);
        foreach (var across in (ReadOnlySpan<float>)[-3.6f, -0.9f, 1.4f, 3.3f])
            Crack(
                picture,
                broken,
                ToPixel(new Vector2(across, broken.Range(13.2f, 15.6f))),
                broken.Range(150f, 240f),
                3
            );
        // Litter blown down the road since the street emptied: sheets of newspaper and flyers,
        // and grit knocked off the fronts. None in the water, where the sheen would lie over it.
        // Thrown with dice of their own, so the stains below keep the places they were painted in.
        var litter = new RandomSource((ulong)seed * 40503UL + 11);
        for (var i = 0; i < 64; i++)
            Paper(picture, litter);
        for (var i = 0; i < 12; i++)
            Grit(picture, litter, palette.Pavement.ToVector());
        // Brick knocked off the fronts into the foot of the first stop's view, in chips large
        // enough to read close to: the road there is what the eye sees nearest.
        var rubble = new RandomSource((ulong)seed * 22695477UL + 3);
        if (palette.Markings == RoadMarkings.Town)
            foreach (
                var at in (ReadOnlySpan<Vector2>)
                    [new(-3.4f, 14.3f), new(-1.5f, 13.6f), new(1.2f, 14.8f)]
            )
                Grit(picture, rubble, palette.Walls[0].ToVector() * 1.2f, at, 1.8f);
        if (palette.Sheen is { } sheen)
            foreach (var puddle in Puddles)
                Puddle(picture, puddle, sheen.ToVector(), seed);
        for (var i = 0; i < 5; i++)
            Stain(picture, dice, new Vector3(0.08f, 0.08f, 0.09f), dice.Range(0.3f, 0.8f), 0.55f);
        // Fresh blood is painted brighter than the palette's, since the bake darkens the road
        // beneath it to the dusk's blue shade and a true dark red turns there to black; and a
        // shade towards crimson, as the near pool is, or beside it the stains read as rust.
        var fresh = Vector3.Min(
            palette.Blood.ToVector() * new Vector3(1.25f, 0.8f, 1.05f),
            Vector3.One
        );
        for (var i = 0; i < 7; i++)
        {
            // None at the foot of the first stop's view, where the road is seen closest and a
            // painted edge blurs; the pool there is a finer picture of its own.
            var metres = dice.Range(0.45f, 1.2f) * palette.Gore;
            var at = ToMetres(CentreOf(null, dice, 40f, 60f));
            if (at.Y is > 11f and < 14.5f)
                at.Y -= 4.5f;
            Stain(picture, dice, fresh, metres, 0.95f, at);
        }
        for (var i = 0; i < 14; i++)
            Spatter(picture, dice, fresh);
        // A pool where it cannot be missed, on the crossing under the first fight; the one nearer,
        // at the foot of the stop's view, is a finer picture of its own, sharp that close.
        Stain(picture, dice, fresh, 0.95f * palette.Gore, 0.95f, at: new Vector2(-3.2f, 17.4f));
        // Sprays across the stripes where the first crowd is shot down: red reads best on white.
        foreach (
            var at in (ReadOnlySpan<Vector2>)[new(1.6f, 15.8f), new(-2.9f, 16.9f), new(0.4f, 18.2f)]
        )
            Spatter(picture, dice, fresh, at);
        // Where the crowd before the first stop has been shot down before: splashes of every size
        // across the road from the foot of the view to the far kerb, the further the larger so
        // they still read there, some dragged into runs, so the road the fight stands on reads
        // as fought over and not as two spills.
        var fallen = new RandomSource((ulong)seed * 1103515245UL + 13);
        foreach (
            var (at, metres) in (ReadOnlySpan<(Vector2, float)>)
                [
                    (new(1.9f, 14.2f), 0.55f),
                    (new(-1.1f, 17.3f), 0.9f),
                    (new(-1.6f, 20.6f), 1.1f),
                    (new(2.7f, 21.8f), 0.5f),
                    (new(-0.3f, 24.2f), 0.8f),
                    (new(3.5f, 17.4f), 0.28f),
                    (new(-3.6f, 22.4f), 0.5f),
                    (new(0.8f, 19.6f), 0.6f),
                ]
        )
            Stain(picture, fallen, fresh, metres * palette.Gore, 0.95f, at: at);
        foreach (
            var at in (ReadOnlySpan<Vector2>)
                [new(2.4f, 19.2f), new(-1.1f, 14.6f), new(1.1f, 23.0f), new(-2.5f, 21.0f)]
        )
            Spatter(picture, fallen, fresh, at);
        foreach (
            var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)
                [(new(-1.4f, 20.2f), new(-0.5f, 18.3f)), (new(2.0f, 14.4f), new(3.0f, 15.9f))]
        )
            Run(picture, fallen, fresh * 0.8f, from, to);
        return picture;
    }

    /// <summary>The picture's place of a point of the road, metres across from its middle and along it.</summary>
    public static Vector2 ToUv(Vector2 metres) => new(metres.X / 10f + 0.5f, metres.Y / Tile);

    /// <summary>
    /// Where rain lies on the road, in metres across (-5..5) and along (0..30) the picture, with its
    /// half size across and along: in the gutters and the wheel ruts, where a worn road holds water.
    /// </summary>
    public static IReadOnlyList<(Vector2 Centre, Vector2 Half)> Puddles { get; } =
    [
        (new(-3.9f, 3.0f), new(0.55f, 1.6f)),
        (new(3.4f, 6.5f), new(0.8f, 1.3f)),
        (new(1.9f, 11.4f), new(0.9f, 0.6f)),
        // Along the left gutter, not out on the crossing: there, under the first fight, the
        // low eye saw it as one flat dark slab across the road with the far gleam a streak on it.
        (new(-4.3f, 14.6f), new(0.45f, 1.3f)),
        (new(0.9f, 21.6f), new(0.7f, 0.9f)),
        (new(-2.6f, 18.8f), new(1.2f, 0.7f)),
        (new(3.2f, 20.6f), new(0.9f, 1.4f)),
        (new(-4.1f, 23.0f), new(0.5f, 1.8f)),
        (new(-1.0f, 27.2f), new(0.8f, 0.5f)),
    ];

    /// <summary>
    /// A shallow puddle: a rim of darker wet asphalt and a face darker still, barely tinted by the
    /// place's sheen, with a ragged shore of lobes and inlets. Water over a road is dark wherever
    /// it mirrors the facades; the bright sky it gives back at its far shore is added over it
    /// (<see cref="PuddleSheen"/>). A pale face read as a stain, not water, once the bake lit it.
    /// </summary>
    private static void Puddle(
        TextureData picture,
        (Vector2 Centre, Vector2 Half) puddle,
        Vector3 sheen,
        int seed
    )
    {
        var centre = ToPixel(puddle.Centre);
        var half = puddle.Half * PixelsPerMetre;
        var shore = new Noise(seed + (int)centre.Y, 0.35f, 1f, 3);
        var lobes = new Noise(seed + 5 + (int)centre.X, 0.09f, 1f, 2);
        var ripple = new Noise(seed + 11, 0.08f, 1f, 2);
        const float Rim = 5f;
        var reachX = (int)(half.X * 1.5f + Rim);
        var reachY = (int)(half.Y * 1.5f + Rim);
        for (var y = (int)centre.Y - reachY; y <= centre.Y + reachY; y++)
        for (var x = (int)centre.X - reachX; x <= centre.X + reachX; x++)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Length)
                continue;
            var offset = (new Vector2(x + 0.5f, y + 0.5f) - centre) / half;
            var m = new Vector3(x, 0, y) / PixelsPerMetre;
            // Scaled so 1 is the shore: a ragged oval, never a disc.
            var r = offset.Length() / (0.8f + 0.45f * shore.Sample(m) + 0.14f * lobes.Sample(m));
            var inside = (1f - r) * MathF.Min(half.X, half.Y);
            var under = picture[x, y].ToVector();
            if (inside > 0f)
            {
                var depth = Math.Clamp(inside / 6f, 0f, 1f);
                var face =
                    under * (0.4f + 0.05f * ripple.Sample(m) - 0.08f * depth)
                    + sheen * (0.025f + 0.015f * depth);
                // The far shore catches the light as a thin bright lip, which is what tells
                // water from a stain where there is little sky to mirror.
                if (offset.Y > 0f && inside < 10f)
                    face += sheen * (1.6f * MathF.Min(offset.Y, 1f) * (1f - inside / 10f));
                picture[x, y] = Rgba.FromLinear(
                    Vector3.Lerp(under * 0.55f, face, Math.Clamp(inside / 2f, 0f, 1f))
                );
            }
            else if (inside > -Rim)
                picture[x, y] = Rgba.FromLinear(under * (0.55f + 0.45f * (-inside / Rim)));
        }
    }

    /// <summary>
    /// Where a town road's crossing begins along each 30 m of picture: a few steps ahead of a
    /// block's first stop, so the stripes lie under the player's first fight and the double
    /// line runs up to them through the foot of the view.
    /// </summary>
    public const float CrossingFrom = 15f;

    /// <summary>0..1 where the wheels of each lane have polished the asphalt darker.</summary>
    private static float TyreTracks(float x)
    {
        var fromLane = MathF.Abs(MathF.Abs(x) - 2.5f);
        return Math.Clamp(1f - MathF.Abs(fromLane - 0.8f) / 0.3f, 0f, 1f);
    }

    private static (Vector3 Colour, float Amount) Marking(float x, float z)
    {
        // Fresh enough to stand out white through the dusk's blue shade, which the bake lays over it.
        var white = new Vector3(0.9f, 0.89f, 0.84f);
        var yellow = new Vector3(0.98f, 0.7f, 0.1f);
        float Band(float at, float half) =>
            Math.Clamp((half - MathF.Abs(x - at)) * PixelsPerMetre + 0.5f, 0f, 1f);
        var crossing =
            z is > CrossingFrom and < CrossingFrom + 4f && MathF.Abs(x) < 4.1f
                ? Math.Clamp(
                    (0.25f - MathF.Abs((x + 4.1f) % 0.9f - 0.45f)) * PixelsPerMetre,
                    0f,
                    1f
                )
                : 0f;
        if (crossing > 0f)
            return (white, crossing);
        // Broad and bright: the one line that leads the eye up the road to the sun.
        var centre = MathF.Max(Band(-0.15f, 0.075f), Band(0.15f, 0.075f));
        if (centre > 0f && !(z is > CrossingFrom - 0.45f and < CrossingFrom + 4.45f))
            return (yellow, centre);
        var edge = MathF.Max(Band(-4.35f, 0.07f), Band(4.35f, 0.07f));
        // Across the lane that comes up to the crossing only, so the double line runs through.
        var stop =
            z is > CrossingFrom - 1.4f and < CrossingFrom - 1f && x is > 0.35f and < 4.3f ? 1f : 0f;
        return (white, MathF.Max(edge, stop));
    }

    /// <summary>
    /// A sheet of paper lying flat: a pale rectangle turned any way, greyed with dirt, a newspaper's
    /// columns of print across some, a fold down the middle of others.
    /// </summary>
    private static void Paper(TextureData picture, RandomSource dice)
    {
        var centre = new Vector2(dice.Range(12f, Width - 12f), dice.Range(12f, Length - 12f));
        if (Wet(centre, 0.4f))
            return;
        var half = new Vector2(dice.Range(0.1f, 0.24f), dice.Range(0.07f, 0.17f)) * PixelsPerMetre;
        var angle = dice.Range(0f, MathF.PI);
        var (along, across) = (
            new Vector2(MathF.Cos(angle), MathF.Sin(angle)),
            new Vector2(-MathF.Sin(angle), MathF.Cos(angle))
        );
        var sheet = new Vector3(0.78f, 0.76f, 0.68f) * dice.Range(0.6f, 1f);
        var print = dice.Value < 0.5f;
        var fold = dice.Range(0.75f, 0.95f);
        var reach = (int)MathF.Ceiling(half.Length()) + 1;
        for (var y = (int)centre.Y - reach; y <= centre.Y + reach; y++)
        for (var x = (int)centre.X - reach; x <= centre.X + reach; x++)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Length)
                continue;
            var d = new Vector2(x + 0.5f, y + 0.5f) - centre;
            var u = Vector2.Dot(d, along);
            var v = Vector2.Dot(d, across);
            var amount = Math.Clamp(
                MathF.Min(half.X - MathF.Abs(u), half.Y - MathF.Abs(v)),
                0f,
                1f
            );
            if (amount <= 0f)
                continue;
            var colour = sheet * (u < 0f ? fold : 1f);
            if (print && MathF.Abs(v) < half.Y * 0.8f && ((int)((u + half.X) / 3f) % 3 != 0))
                colour *= 0.7f;
            picture[x, y] = Rgba.FromLinear(
                Vector3.Lerp(picture[x, y].ToVector(), colour, amount * 0.9f)
            );
        }
    }

    /// <summary>Whether a point of the picture lies within <paramref name="margin"/> metres of a puddle.</summary>
    private static bool Wet(Vector2 pixel, float margin)
    {
        var metres = ToMetres(pixel);
        foreach (var (centre, half) in Puddles)
        {
            var reach = half * 1.5f + new Vector2(margin);
            var d = (metres - centre) / reach;
            if (d.LengthSquared() < 1f)
                return true;
        }
        return false;
    }

    /// <summary>A scatter of grit and small broken pieces, each a pale speck on its dark shadow.</summary>
    private static void Grit(
        TextureData picture,
        RandomSource dice,
        Vector3 stone,
        Vector2? at = null,
        float size = 1f
    )
    {
        var centre = CentreOf(at, dice, 30f, 30f);
        var spread = dice.Range(0.3f, 0.8f) * PixelsPerMetre * size;
        if (Wet(centre, 1f))
            return;
        var pieces = (int)dice.Range(14f, 30f);
        for (var i = 0; i < pieces; i++)
        {
            var piece =
                centre
                + new Vector2(dice.Range(-1f, 1f), dice.Range(-1f, 1f)) * spread * dice.Value;
            var radius = dice.Range(0.8f, 2.6f) * size;
            Chip(picture, dice, piece, radius, stone * dice.Range(0.6f, 1f));
        }
    }

    /// <summary>
    /// A broken chip lying on the road: a few straight sides round a point, its shadow thrown
    /// beside it, one face catching the sky and the other turned from it. Round, the brick's
    /// chips lay in the road as red coins.
    /// </summary>
    private static void Chip(
        TextureData picture,
        RandomSource dice,
        Vector2 at,
        float radius,
        Vector3 colour
    )
    {
        var sides = 3 + (int)(dice.Value * 3f);
        Span<Vector2> corners = stackalloc Vector2[5];
        var turn = dice.Range(0f, MathF.Tau);
        for (var k = 0; k < sides; k++)
        {
            var angle = turn + (k + dice.Range(-0.3f, 0.3f)) * MathF.Tau / sides;
            corners[k] =
                new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * dice.Range(0.7f, 1.3f);
        }
        var ridge = dice.Range(0f, MathF.Tau);
        var across = new Vector2(MathF.Cos(ridge), MathF.Sin(ridge));
        var shadow = new Vector2(0.8f, -1f);
        var reach = (int)MathF.Ceiling(radius * 1.3f) + 3;
        for (var y = (int)at.Y - reach; y <= (int)at.Y + reach; y++)
        for (var x = (int)at.X - reach; x <= (int)at.X + reach; x++)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Length)
                continue;
            var d = new Vector2(x + 0.5f, y + 0.5f) - at;
            var inside = Math.Clamp(0.5f - Outside(corners[..sides], d), 0f, 1f);
            var shade = Math.Clamp(0.5f - Outside(corners[..sides], d - shadow) + 0.6f, 0f, 1f);
            var under = picture[x, y].ToVector();
            if (shade > 0f)
                under = Vector3.Lerp(under, colour * 0.12f, shade * 0.8f);
            var face = Vector2.Dot(d, across) > 0f ? 1.15f : 0.78f;
            picture[x, y] = Rgba.FromLinear(Vector3.Lerp(under, colour * face, inside * 0.95f));
        }
    }

    /// <summary>How far a point lies outside a convex outline whose corners run anticlockwise (negative inside).</summary>
    private static float Outside(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        var outside = float.MinValue;
        for (var k = 0; k < corners.Length; k++)
        {
            var edge = corners[(k + 1) % corners.Length] - corners[k];
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            outside = MathF.Max(outside, Vector2.Dot(point - corners[k], outward));
        }
        return outside;
    }

    private static (Vector3 Colour, float Amount) YardMarking(float x, float z)
    {
        var white = new Vector3(0.8f, 0.8f, 0.76f);
        var yellow = new Vector3(0.86f, 0.66f, 0.2f);
        float Band(float at, float half) =>
            Math.Clamp((half - MathF.Abs(x - at)) * PixelsPerMetre + 0.5f, 0f, 1f);
        // A loading bay on the right: a yellow box with diagonal hatching inside it.
        if (z is > 19f and < 25f && x is > 1.2f and < 4.2f)
        {
            var rim = MathF.Max(
                MathF.Max(Band(1.25f, 0.06f), Band(4.15f, 0.06f)),
                MathF.Abs(z - 19.05f) < 0.06f || MathF.Abs(z - 24.95f) < 0.06f ? 1f : 0f
            );
            var hatch = Math.Clamp(
                (0.12f - MathF.Abs(((x + z) % 0.8f + 0.8f) % 0.8f - 0.4f)) * PixelsPerMetre,
                0f,
                1f
            );
            return (yellow, MathF.Max(rim, hatch));
        }
        var lane = z % 6f < 3f ? Band(0f, 0.06f) : 0f;
        if (lane > 0f)
            return (white, lane);
        return (yellow, MathF.Max(Band(-4.35f, 0.08f), Band(4.35f, 0.08f)));
    }

    private static void Patch(TextureData picture, RandomSource dice, Vector3 asphalt)
    {
        var w = (int)dice.Range(60f, 180f);
        var h = (int)dice.Range(50f, 220f);
        var x0 = (int)dice.Range(10f, Width - w - 10);
        var y0 = (int)dice.Range(10f, Length - h - 10);
        var shade = dice.Range(0.72f, 0.86f);
        for (var y = y0; y < y0 + h; y++)
        for (var x = x0; x < x0 + w; x++)
        {
            var edge = x == x0 || x == x0 + w - 1 || y == y0 || y == y0 + h - 1;
            var under = picture[x, y].ToVector();
            picture[x, y] = Rgba.FromLinear(
                edge ? under * 0.6f : Vector3.Lerp(under, asphalt * shade, 0.7f)
            );
        }
    }

    /// <summary>
    /// The quay's railway, laid flush in the yard road right of its middle: two polished rail
    /// heads, each with the dark groove of its flangeway inside it and a bloom of rust either
    /// side, running the picture's whole length so the line goes on down the quay.
    /// </summary>
    private static void Rails(TextureData picture, int seed)
    {
        const float Gauge = 1.435f;
        const float Near = 1.7f;
        var steel = new Vector3(0.62f, 0.6f, 0.58f);
        var rust = new Vector3(0.36f, 0.2f, 0.1f);
        var wear = new Noise(seed + 7, 0.6f, 1f, 2);
        Parallel.For(
            0,
            Length,
            y =>
            {
                foreach (var rail in (ReadOnlySpan<float>)[Near, Near + Gauge])
                {
                    var from = (int)ToPixel(new Vector2(rail - 0.2f, 0)).X;
                    var to = (int)ToPixel(new Vector2(rail + 0.2f, 0)).X;
                    for (var x = from; x <= to; x++)
                    {
                        // Metres across from the rail's centre, positive towards the other rail.
                        var across =
                            (ToMetres(new Vector2(x + 0.5f, y)).X - rail)
                            * (rail == Near ? 1f : -1f);
                        var under = picture[x, y].ToVector();
                        var m = new Vector3(x, 0, y) / PixelsPerMetre;
                        var colour =
                            MathF.Abs(across) < 0.035f ? steel * (0.8f + 0.25f * wear.Sample(m))
                            : across is > 0.035f and < 0.085f ? under * 0.25f
                            : Vector3.Lerp(
                                under,
                                rust * (0.8f + 0.4f * wear.Sample(m * 2f)),
                                0.35f * (1f - (MathF.Abs(across) - 0.035f) / 0.165f)
                            );
                        picture[x, y] = Rgba.FromLinear(colour);
                    }
                }
            }
        );
    }

    private static void Drain(TextureData picture, Vector2 metres)
    {
        var centre = ToPixel(metres);
        var radius = 0.38f * PixelsPerMetre;
        for (var y = (int)(centre.Y - radius - 2); y <= centre.Y + radius + 2; y++)
        for (var x = (int)(centre.X - radius - 2); x <= centre.X + radius + 2; x++)
        {
            var d = Vector2.Distance(new Vector2(x, y), centre);
            if (d > radius + 1f)
                continue;
            var under = picture[x, y].ToVector();
            var ring = d > radius - 3f;
            var grid = ((x / 5) + (y / 5)) % 2 == 0;
            var shade =
                ring ? 0.35f
                : grid ? 0.5f
                : 0.7f;
            picture[x, y] = Rgba.FromLinear(under * shade + new Vector3(0.03f));
        }
    }

    /// <summary>
    /// A round iron cover sunk in the road: a worn bright rim, a dark gap round the lid and a lid
    /// ribbed in rings and cross bars, scuffed lighter where tyres cross it.
    /// </summary>
    private static void Manhole(TextureData picture, Vector2 metres, RandomSource dice)
    {
        var centre = ToPixel(metres);
        var radius = 0.36f * PixelsPerMetre;
        var iron = new Vector3(0.13f, 0.125f, 0.12f);
        var turn = dice.Range(0f, MathF.PI);
        for (var y = (int)(centre.Y - radius - 5); y <= centre.Y + radius + 5; y++)
        for (var x = (int)(centre.X - radius - 5); x <= centre.X + radius + 5; x++)
        {
            var offset = new Vector2(x, y) - centre;
            var d = offset.Length() / radius;
            if (d > 1.12f)
                continue;
            var under = picture[x, y].ToVector();
            Vector3 colour;
            if (d > 1f)
                colour = Vector3.Lerp(iron * 1.9f, under, (d - 1f) / 0.12f);
            else if (d > 0.93f)
                colour = iron * 0.4f;
            else
            {
                var angle = MathF.Atan2(offset.Y, offset.X) + turn;
                var ring = MathF.Abs(d * 5f % 1f - 0.5f) < 0.12f;
                var spoke = MathF.Abs(MathF.Sin(angle * 4f)) < 0.09f * (1.2f - d);
                var scuff = 1f + 0.35f * MathF.Max(0f, 1f - MathF.Abs(offset.X) / (radius * 0.6f));
                colour = iron * (ring || spoke ? 1.7f : 1f) * scuff;
            }
            picture[x, y] = Rgba.FromLinear(colour);
        }
    }

    /// <summary>A wandering dark line that may fork, thinning as it goes.</summary>
    private static void Crack(
        TextureData picture,
        RandomSource dice,
        Vector2 start,
        float length,
        int forks
    )
    {
        var at = start;
        var heading = dice.Range(0f, MathF.Tau);
        for (var step = 0f; step < length; step += 1f)
        {
            heading += dice.Range(-0.35f, 0.35f);
            at += new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            var x = (int)at.X;
            var y = (int)at.Y;
            if (x < 1 || y < 1 || x >= Width - 1 || y >= Length - 1)
                return;
            Darken(picture, x, y, 0.45f);
            if (step < length * 0.5f)
                Darken(picture, x + 1, y, 0.7f);
            if (forks > 0 && dice.Value < 0.012f)
                Crack(picture, dice, at, length * 0.4f, forks - 1);
        }
    }

    /// <summary>A pool with a ragged edge, runs and spatters round it.</summary>
    private static void Stain(
        TextureData picture,
        RandomSource dice,
        Vector3 colour,
        float metres,
        float strength,
        Vector2? at = null
    )
    {
        var centre = CentreOf(at, dice, 40f, 60f);
        var radius = metres * PixelsPerMetre;
        var phase = dice.Range(0f, 6f);
        var edgeNoise = new Noise((int)(phase * 1000f), 0.18f, 1f, 3);
        // Frays a few pixels deep all round: the broad lumps alone drew a soft, cloud-like rim
        // at the player's feet, where the road is seen four times its pixels' size.
        var fray = new Noise((int)(phase * 1000f) + 3, 0.08f, 1f, 2);
        var sheen = new Noise((int)(phase * 1000f) + 7, 0.22f, 1f, 2);
        var stretch = new Vector2(dice.Range(0.6f, 1f), dice.Range(1f, 1.8f));
        // Its own dice for its shape and drops, so every mark painted after it keeps its place.
        var own = new RandomSource((ulong)(phase * 1e6f) + 17);
        var tongues = Tongues(own);
        // The sky's streak across the deep middle, drawn long across the road as the low sun lies
        // along wet asphalt: one clear highlight tells a standing pool from a dry stain.
        var streakAt = new Vector2(own.Range(-0.25f, 0.25f), own.Range(-0.3f, 0.1f));
        var reach = (int)(radius * 3f);
        for (var y = (int)centre.Y - reach; y <= centre.Y + reach; y++)
        for (var x = (int)centre.X - reach; x <= centre.X + reach; x++)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Length)
                continue;
            // Pools spread unevenly and run along the road's slight fall, so they are never discs or stars.
            var d = (new Vector2(x, y) - centre) / stretch;
            var metresAt = new Vector3(x, 0, y) / PixelsPerMetre;
            var angle = MathF.Atan2(d.Y, d.X);
            var tongue = 0f;
            foreach (var (towards, width, length) in tongues)
            {
                var away = MathF.IEEERemainder(angle - towards, MathF.Tau) / width;
                tongue += length * MathF.Exp(-away * away);
            }
            var edge =
                radius
                * (
                    1f
                    + 0.45f * edgeNoise.Sample(metresAt)
                    - 0.3f
                    + tongue
                    + 0.08f * fray.Sample(metresAt)
                );
            // Sharp to the pixel: blood stands on the road with a hard edge, and a ramp of
            // a few pixels smeared it into a blur close to.
            var amount = Math.Clamp((edge - d.Length()) / 0.9f + 0.5f, 0f, 1f) * strength;
            if (amount <= 0f)
                continue;
            var under = picture[x, y].ToVector();
            // Deepest and darkest where it pooled, thinner and brighter out towards the ragged
            // edge, with a darker line where the very edge dried first. One even red read as paint.
            var outward = MathF.Min(d.Length() / MathF.Max(edge, 1f), 1f);
            var depth = 0.22f + 0.58f * Ramp.Smooth(0.2f, 0.85f, outward);
            var dried = 1f - 0.35f * Ramp.Smooth(0.86f, 0.97f, outward);
            // Soaked into the asphalt rather than laid over it: the stones' grain shows through
            // the red, most where the film is thin, or the pool read as a sheet of paint.
            var grain = Math.Clamp(
                Luma(under) / MathF.Max(Surround(picture, x, y), 1e-3f),
                0.7f,
                1.35f
            );
            var wet = colour * depth * dried * MathF.Pow(grain, 0.2f + 0.6f * outward);
            // The sky's glint in small broken patches over the deep middle, where the film ripples,
            // and a thin bright lip along the far shore, which tells a wet pool from a dry stain.
            var glint =
                Ramp.Smooth(0.3f, 0.5f, sheen.Sample(metresAt))
                * (1f - Ramp.Smooth(0.5f, 0.75f, outward));
            var fromStreak = (d / MathF.Max(edge, 1f) - streakAt) * new Vector2(0.9f, 3.2f);
            var streak =
                (1f - Ramp.Smooth(0.14f, 0.3f, fromStreak.Length() + 0.2f * fray.Sample(metresAt)))
                * Ramp.Smooth(0.15f, 0.45f, sheen.Sample(metresAt * 2f) + 0.3f)
                * (1f - Ramp.Smooth(0.55f, 0.8f, outward));
            var inside = edge - d.Length();
            var lip =
                Ramp.Smooth(0.8f, 1.6f, inside)
                * (1f - Ramp.Smooth(2f, 3.5f, inside))
                * Ramp.Smooth(0.2f, 0.8f, d.Y / MathF.Max(d.Length(), 1f));
            var shine = colour * 0.8f + new Vector3(0.24f, 0.2f, 0.26f);
            wet = Vector3.Lerp(
                wet,
                shine,
                MathF.Max(MathF.Max(glint * 0.3f, streak * 0.45f), lip * 0.6f)
            );
            picture[x, y] = Rgba.FromLinear(Vector3.Lerp(under, wet, amount));
        }
        // The drops it threw as it splashed down, round its rim, the larger near it.
        var drops = (int)(metres * 45f);
        for (var i = 0; i < drops; i++)
        {
            var angle = own.Range(0f, MathF.Tau);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var distance = radius * own.Range(1.2f, 2f);
            var size = MathF.Max(1f, own.Range(1f, 3.8f) * (2.3f - distance / radius));
            Blot(
                picture,
                centre + direction * distance * stretch,
                size,
                direction,
                own.Value < 0.5f ? own.Range(1.4f, 2.8f) : 1f,
                colour * 0.62f,
                0.9f * strength
            );
        }
    }

    /// <summary>Runs out past a pool's body: which way each points, how wide, and how far past it.</summary>
    private static (float Towards, float Width, float Length)[] Tongues(RandomSource dice)
    {
        var tongues = new (float, float, float)[(int)dice.Range(4f, 8f)];
        for (var i = 0; i < tongues.Length; i++)
            tongues[i] = (
                dice.Range(0f, MathF.Tau),
                dice.Range(0.04f, 0.16f),
                dice.Range(0.08f, 0.3f)
            );
        return tongues;
    }

    /// <summary>
    /// Where someone was shot down before the player came: a small dark blot and the drops and
    /// skid marks thrown one way from it, so the road reads as fought over rather than spilt on.
    /// </summary>
    private static void Spatter(
        TextureData picture,
        RandomSource dice,
        Vector3 blood,
        Vector2? at = null
    )
    {
        var centre = CentreOf(at, dice, 60f, 80f);
        var heading = dice.Range(0f, MathF.Tau);
        var dark = blood * 0.8f;
        // A ragged blot, not a disc: a round one reads as a dropped red coin.
        var metres = ToMetres(centre);
        Stain(picture, dice, dark, dice.Range(0.12f, 0.26f), 0.9f, at: metres);
        var drops = (int)dice.Range(24f, 40f);
        for (var i = 0; i < drops; i++)
        {
            var angle = heading + dice.Range(-0.7f, 0.7f) * dice.Value;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var distance = dice.Range(8f, 70f);
            // A few fat drops, more small ones and a spray of specks: drops of one size, round,
            // lay on the road as a scatter of red coins.
            var size = dice.Value;
            var largest =
                size < 0.15f ? 6f
                : size < 0.55f ? 3f
                : 1.4f;
            var radius = MathF.Max(0.8f, largest * (1f - distance / 80f) * dice.Range(0.5f, 1f));
            // Most skid on along the throw, drawn out into a tear.
            var streak = dice.Value < 0.65f ? dice.Range(1.6f, 4.5f) : dice.Range(1f, 1.3f);
            var drop = centre + direction * distance;
            // The rim of a fat drop dries first and darker.
            if (radius > 2f)
                Blot(picture, drop, radius, direction, streak, dark * 0.65f, 0.9f);
            Blot(picture, drop, radius > 2f ? radius - 1f : radius, direction, streak, dark, 0.85f);
            // And a skidding one sheds specks past its head.
            if (streak > 2.5f && radius > 1.5f)
                for (var k = 1; k <= 2; k++)
                    Blot(
                        picture,
                        drop + direction * (radius * streak * (0.8f + 0.7f * k)),
                        MathF.Max(0.7f, radius * (0.5f - 0.15f * k)),
                        direction,
                        1.2f,
                        dark,
                        0.8f
                    );
        }
    }

    /// <summary>
    /// A run smeared from a pool, metres from and to: wide and unbroken where it leaves the pool,
    /// narrowing and breaking into drops towards its end.
    /// </summary>
    private static void Run(
        TextureData picture,
        RandomSource dice,
        Vector3 blood,
        Vector2 from,
        Vector2 to
    )
    {
        var (start, end) = (ToPixel(from), ToPixel(to));
        var along = Vector2.Normalize(end - start);
        var length = Vector2.Distance(start, end);
        for (var step = 0f; step < length; step += 1.5f)
        {
            var t = step / length;
            // Past two thirds it breaks up: a dab only now and then.
            if (t > 0.65f && dice.Value < t * 0.8f)
                continue;
            var wander = new Vector2(-along.Y, along.X) * (MathF.Sin(step * 0.09f) * 2.5f);
            var radius = MathF.Max(1f, 7f * (1f - t * 0.85f) * dice.Range(0.8f, 1f));
            Blot(picture, start + along * step + wander, radius, along, 1.6f, blood, 0.85f);
        }
    }

    private static void Blot(
        TextureData picture,
        Vector2 at,
        float radius,
        Vector2 along,
        float streak,
        Vector3 colour,
        float strength
    )
    {
        var across = new Vector2(-along.Y, along.X);
        var reach = (int)MathF.Ceiling(radius * streak) + 2;
        for (var y = (int)at.Y - reach; y <= (int)at.Y + reach; y++)
        for (var x = (int)at.X - reach; x <= (int)at.X + reach; x++)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Length)
                continue;
            var d = new Vector2(x + 0.5f, y + 0.5f) - at;
            var along2 = Vector2.Dot(d, along) / streak;
            var across2 = Vector2.Dot(d, across);
            var r = MathF.Sqrt(along2 * along2 + across2 * across2);
            var amount = Math.Clamp((radius - r) / 1.2f, 0f, 1f) * strength;
            if (amount <= 0f)
                continue;
            picture[x, y] = Rgba.FromLinear(Vector3.Lerp(picture[x, y].ToVector(), colour, amount));
        }
    }

    private static float Luma(Vector3 colour) => Vector3.Dot(colour, new(0.3f, 0.59f, 0.11f));

    /// <summary>The road's brightness a few pixels round a point, which its own grain is told from.</summary>
    private static float Surround(TextureData picture, int x, int y)
    {
        var sum = 0f;
        var count = 0;
        // Only pixels the pool has not reached yet: it is laid row by row, left to right.
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(3, 0), (-3, 3), (0, 3), (3, 3)])
            if (x + dx >= 0 && y + dy >= 0 && x + dx < Width && y + dy < Length)
            {
                sum += Luma(picture[x + dx, y + dy].ToVector());
                count++;
            }
        return count > 0 ? sum / count : Luma(picture[x, y].ToVector());
    }

    private static void Darken(TextureData picture, int x, int y, float by) =>
        picture[x, y] = Rgba.FromLinear(picture[x, y].ToVector() * by);
}
