using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// The wound laid over a hole a cut leaves, as rings from the hole's edge in: the skin rolled
/// over at the rim and torn ragged, the darker meat sunk a little under it, and, where the cut
/// crossed the bone, the bone's pale end standing out of the meat with the marrow dark in it.
/// Only its outer ring meets the hole, so the part stays closed. A flat red disc across the cut
/// read as a plate stuck on, not as a limb torn off.
/// </summary>
internal sealed class StumpCap
{
    // Most corners the meat and the bone are laid with: the torn rim keeps every corner of the
    // hole, as its raggedness is what reads, but the meat under it is a soft round.
    private const int MeatCorners = 12;
    private const int BoneSides = 6;

    // How thick the bone is for the hole, and how far its end stands out of the meat.
    private const float BoneRadius = 0.14f;
    private const float BoneStands = 0.55f;

    // Heights off the cut, for the hole's radius: the rolled skin stands proud and the meat sinks
    // under it, each lower than the ring outside it so a cloth layer's wound, a little wider,
    // lies over the skin's inside it rather than through it.
    private const float RimHeight = 0.07f;
    private const float MeatHeight = 0.04f;
    private const float DomeHeight = 0.12f;

    private const int SmoothingPasses = 4;

    // Wet, but not so wet the key light blows the meat out to one white blot.
    private const float TornWetness = 0.2f;
    private const float MeatWetness = 0.12f;

    private static readonly Vector3 TornEdge = Rgba.Hex("#3E0E10").ToVector();
    private static readonly Rgba Bone = Rgba.Hex("#A89C7C") with { A = 50 };
    private static readonly Rgba Marrow = Rgba.Hex("#5A161A") with { A = 190 };

    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Rgba> Colours { get; } = [];

    /// <summary>Corners of <see cref="Positions"/>, three a triangle.</summary>
    public List<int> Triangles { get; } = [];

    private readonly Vector3 normal;
    private readonly Vector3 core;
    private readonly Vector3 u;
    private readonly Vector3 v;
    private readonly float start;

    /// <summary>
    /// The wound over `loop`, its corners and the colour the part has at each. `bone` is where the
    /// severed bone crosses the cut; it shows only if it lies within the hole. `meat` is the
    /// wound's own colour.
    /// </summary>
    public StumpCap(IReadOnlyList<(Vector3 At, Rgba Colour)> loop, Vector3 bone, Rgba meat)
    {
        var centre = Vector3.Zero;
        foreach (var (at, _) in loop)
            centre += at;
        centre /= loop.Count;
        var sum = Vector3.Zero;
        var radius = 0f;
        for (var i = 0; i < loop.Count; i++)
        {
            var (a, b) = (loop[i].At, loop[(i + 1) % loop.Count].At);
            sum += Vector3.Cross(a - centre, b - centre);
            radius += Vector3.Distance(a, centre);
        }
        // The wound runs against the border's direction, so it faces away from the part.
        normal = sum.LengthSquared() > 0f ? -Vector3.Normalize(sum) : Vector3.UnitY;
        radius = MathF.Max(radius / loop.Count, 1e-4f);
        (u, v) = Across(normal);
        var onCut = bone - normal * Vector3.Dot(bone - centre, normal);
        var boned = Within(loop, onCut);
        core = boned ? onCut : centre;
        start = Angle(loop[0].At);
        var seed = loop.Count * 0.618f + centre.X * 37f + centre.Y * 71f + centre.Z * 113f;

        // The rings inside are laid round the border smoothed, as the cut's outline zigzags where
        // it runs through long triangles, and rings shrunk from the zigzag folded over themselves.
        var smooth = new Vector3[loop.Count];
        for (var i = 0; i < loop.Count; i++)
            smooth[i] = loop[i].At - core - normal * Vector3.Dot(loop[i].At - core, normal);
        for (var pass = 0; pass < SmoothingPasses; pass++)
        {
            var last = smooth[^1];
            var first = smooth[0];
            for (var i = 0; i < loop.Count; i++)
            {
                var after = i + 1 < loop.Count ? smooth[i + 1] : first;
                (last, smooth[i]) = (smooth[i], (last + smooth[i] * 2f + after) * 0.25f);
            }
        }
        var rim = new int[loop.Count];
        var torn = new int[loop.Count];
        var wet = meat.ToVector();
        for (var i = 0; i < loop.Count; i++)
        {
            var (at, colour) = loop[i];
            rim[i] = Add(at, normal + Flat(at - core) * 0.6f, colour);
            // Torn unevenly: some tongues of skin reach well in over the meat, some barely past
            // the edge.
            var reach = 0.78f + 0.15f * Hash(seed + i);
            var tear = Rgba.FromLinear(
                Vector3.Lerp(colour.ToVector(), TornEdge, 0.55f + 0.3f * Hash(seed + i + 0.5f)),
                TornWetness
            );
            torn[i] = Add(
                core + smooth[i] * reach + normal * (RimHeight * radius),
                normal + Flat(smooth[i]) * 0.3f,
                tear
            );
        }
        Band(rim, torn);

        var corners = Math.Min(MeatCorners, loop.Count);
        var deep = new int[corners];
        for (var k = 0; k < corners; k++)
        {
            var at = Positions[torn[k * loop.Count / corners]] - core;
            var sunk = core + (at - normal * Vector3.Dot(at, normal)) * 0.55f;
            var shade = 0.22f + 0.14f * Hash(seed + 3.3f * k);
            deep[k] = Add(
                sunk + normal * (MeatHeight * radius),
                normal + Flat(at) * 0.15f,
                Rgba.FromLinear(wet * shade, MeatWetness)
            );
        }
        Band(torn, deep);

        if (!boned)
        {
            var middle = Add(
                core + normal * (DomeHeight * radius),
                normal,
                Rgba.FromLinear(wet * 0.35f, MeatWetness)
            );
            Band(deep, [middle]);
            return;
        }
        var thickness = BoneRadius * radius;
        var collar = new int[BoneSides];
        var root = new int[BoneSides];
        var end = new int[BoneSides];
        var foot = core + normal * (MeatHeight * radius);
        var top = foot + normal * (BoneStands * thickness);
        for (var k = 0; k < BoneSides; k++)
        {
            var angle = start - 2f * MathF.PI * (k + 0.5f) / BoneSides;
            var way = u * MathF.Cos(angle) + v * MathF.Sin(angle);
            // The meat drawn tight round the bone, so its edge is sharp rather than a blur of
            // meat into bone across the triangles between them.
            collar[k] = Add(
                foot + way * (thickness * 1.3f),
                normal + way * 0.3f,
                Rgba.FromLinear(wet * 0.3f, MeatWetness)
            );
            root[k] = Add(foot + way * thickness, way, Bone);
            // Snapped, not sawn: the end juts further on one side.
            var snapped = top + normal * (0.3f * thickness * Hash(seed + 7.7f * k));
            end[k] = Add(
                snapped + way * (thickness * 0.85f),
                Vector3.Normalize(way + normal),
                Bone
            );
        }
        Band(deep, collar);
        Band(collar, root);
        Band(root, end);
        // A pale face across the break, the marrow dark only at its heart.
        var face = new int[BoneSides];
        for (var k = 0; k < BoneSides; k++)
            face[k] = Add(top + (Positions[end[k]] - top) * 0.5f, normal, Bone);
        Band(end, face);
        var marrow = Add(top - normal * (0.15f * thickness), normal, Marrow);
        Band(face, [marrow]);
    }

    private int Add(Vector3 at, Vector3 towards, Rgba colour)
    {
        Positions.Add(at);
        Normals.Add(Vector3.Normalize(towards));
        Colours.Add(colour);
        return Positions.Count - 1;
    }

    /// <summary>
    /// Joins an outer ring to one inside it, each walked the border's way round, however many
    /// corners each has: each step takes the next corner of whichever ring comes round sooner.
    /// Each triangle is wound by the rings' order, never by which way it happens to face, so
    /// the wound stays closed where a ragged border folds a ring over itself.
    /// </summary>
    private void Band(int[] outer, int[] inner)
    {
        var first = 0;
        for (var j = 1; j < inner.Length; j++)
            if (Progress(inner[j]) < Progress(inner[first]))
                first = j;
        float Outer(int i) => i == outer.Length ? 2f * MathF.PI : Progress(outer[i]);
        float Inner(int j) =>
            Progress(inner[(first + j) % inner.Length]) + (j == inner.Length ? 2f * MathF.PI : 0f);
        var (a, b) = (0, 0);
        while (a < outer.Length || b < inner.Length)
        {
            var here = inner[(first + b) % inner.Length];
            if (b == inner.Length || a < outer.Length && Outer(a + 1) <= Inner(b + 1))
            {
                Triangles.AddRange([outer[(a + 1) % outer.Length], outer[a], here]);
                a++;
            }
            else
            {
                var next = inner[(first + b + 1) % inner.Length];
                // A ring of one corner, a point, is joined by the outer ring's steps alone.
                if (next != here)
                    Triangles.AddRange([outer[a % outer.Length], here, next]);
                b++;
            }
        }
    }

    /// <summary>
    /// How far round from the border's first corner a corner lies, the border's way: clockwise
    /// seen from the wound's side, as the wound faces away from the part.
    /// </summary>
    private float Progress(int corner)
    {
        var turn = start - Angle(Positions[corner]);
        turn %= 2f * MathF.PI;
        return turn < 0f ? turn + 2f * MathF.PI : turn;
    }

    private float Angle(Vector3 at)
    {
        var offset = at - core;
        return MathF.Atan2(Vector3.Dot(offset, v), Vector3.Dot(offset, u));
    }

    /// <summary>The way out from the core across the cut, of unit length.</summary>
    private Vector3 Flat(Vector3 offset)
    {
        var across = offset - normal * Vector3.Dot(offset, normal);
        return across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : Vector3.Zero;
    }

    /// <summary>Whether `point` on the cut lies inside the border, by the crossings of a ray out along it.</summary>
    private bool Within(IReadOnlyList<(Vector3 At, Rgba Colour)> loop, Vector3 point)
    {
        var inside = false;
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i].At - point;
            var b = loop[(i + 1) % loop.Count].At - point;
            var (ay, by) = (Vector3.Dot(a, v), Vector3.Dot(b, v));
            if (ay > 0f == by > 0f)
                continue;
            var x = Vector3.Dot(a, u) + (Vector3.Dot(b, u) - Vector3.Dot(a, u)) * ay / (ay - by);
            if (x > 0f)
                inside = !inside;
        }
        return inside;
    }

    private static (Vector3 U, Vector3 V) Across(Vector3 axis)
    {
        var other = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var first = Vector3.Normalize(Vector3.Cross(axis, other));
        return (first, Vector3.Cross(axis, first));
    }

    /// <summary>A fixed scatter in [0, 1), so a body's wounds tear the same way every build.</summary>
    private static float Hash(float x)
    {
        var h = MathF.Sin(x * 12.9898f) * 43758.547f;
        return h - MathF.Floor(h);
    }
}
