using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// The pool of blood nearest the player's feet, laid on the road as faces rather than painted into
/// its picture: there each of the picture's pixels stands four screen pixels wide and blurred the
/// pool's edge into a cloud. As faces its edge stays sharp however close: splashed out in tongues,
/// dark and deep in the middle with the sky's gloss on it, a darker line where the rim dried,
/// and the drops and a drag round it. A few hundred triangles.
/// </summary>
public static class RoadPool
{
    /// <summary>How far ahead of a stop the pool lies: at the foot of its view, cut by the frame's bottom.</summary>
    public const float Ahead = 3.3f;

    private const int Around = 56;

    // Under the litter, which lies higher so a sheet blown onto the pool never fights it.
    private const float Lift = 0.005f;

    /// <summary>How far out into the painted pool the rim reaches: into its darker dried edge, short of its blur.</summary>
    private const float BodyReach = 0.88f;

    /// <summary>How the gloss lifts the blood's own colour: most in the red, a little towards the sky's violet.</summary>
    private static readonly Vector3 Gloss = new(2.1f, 2.4f, 2.9f);

    public static void Lay(SceneryMesh mesh, Vector3 centre, float radius, Vector3 blood, int seed)
    {
        var dice = new RandomSource((ulong)seed * 7919 + 3);
        // Wider across the road than along it, as it ran down the camber.
        var stretch = new Vector2(1.25f, 0.85f);
        var reach = Reach(dice);
        var at = centre + Vector3.UnitY * Lift;
        Vector3 Point(float angle, float scale) =>
            at
            + new Vector3(MathF.Cos(angle) * stretch.X, 0f, MathF.Sin(angle) * stretch.Y)
                * (radius * scale);

        // The wet middle is the road picture's own round pool, drawn into this outline: its
        // dark deep heart, glints and the thin film towards the rim, its soft edge cut away.
        var middle = mesh.Vertex(
            SceneryLayer.Road,
            at,
            Vector3.UnitY,
            Vector3.One,
            RoadPicture.ToUv(RoadPicture.PoolBody)
        );
        var inner = new int[Around];
        for (var i = 0; i < Around; i++)
            inner[i] = middle;
        foreach (var out_ in (ReadOnlySpan<float>)[0.45f, 1f])
        {
            var ring = new int[Around];
            for (var i = 0; i < Around; i++)
            {
                var angle = i * MathF.Tau / Around;
                var body =
                    RoadPicture.PoolBody
                    + new Vector2(MathF.Cos(angle), MathF.Sin(angle))
                        * (out_ * BodyReach * RoadPicture.PoolBodyRadius);
                // The low sky ahead given back off the far side of the wet middle.
                var away = MathF.IEEERemainder(angle - MathF.PI / 2f, MathF.Tau);
                var gloss = out_ < 1f ? MathF.Exp(-away * away * 2.5f) * (1f - out_ * 0.6f) : 0f;
                ring[i] = mesh.Vertex(
                    SceneryLayer.Road,
                    Point(angle, reach[i] * out_),
                    Vector3.UnitY,
                    Vector3.Lerp(Vector3.One, Gloss, gloss),
                    RoadPicture.ToUv(body)
                );
            }
            for (var i = 0; i < Around; i++)
            {
                var next = (i + 1) % Around;
                Up(mesh, SceneryLayer.Road, inner[i], ring[next], ring[i]);
                if (inner[i] != inner[next])
                    Up(mesh, SceneryLayer.Road, inner[i], inner[next], ring[next]);
            }
            inner = ring;
        }
        Drops(mesh, at, radius, stretch, reach, blood * 0.55f, dice);
        Drag(mesh, at, radius, stretch, reach, blood * 0.8f, dice);
    }

    /// <summary>How far the edge runs out at each step round: a wavy body and tongues with rounded heads.</summary>
    private static float[] Reach(RandomSource dice)
    {
        var (p0, p1) = (dice.Range(0f, MathF.Tau), dice.Range(0f, MathF.Tau));
        var tongues = new (float Towards, float Width, float Length)[(int)dice.Range(8f, 12f)];
        for (var t = 0; t < tongues.Length; t++)
            tongues[t] = (
                dice.Range(0f, MathF.Tau),
                dice.Range(0.06f, 0.16f),
                dice.Range(0.08f, 0.35f)
            );
        var reach = new float[Around];
        for (var i = 0; i < Around; i++)
        {
            var angle = i * MathF.Tau / Around;
            var r = 1f + 0.09f * MathF.Sin(2f * angle + p0) + 0.06f * MathF.Sin(3f * angle + p1);
            foreach (var (towards, width, length) in tongues)
            {
                var away = MathF.IEEERemainder(angle - towards, MathF.Tau) / width;
                r += length * MathF.Exp(-away * away);
            }
            reach[i] = r * dice.Range(0.94f, 1.04f);
        }
        return reach;
    }

    /// <summary>Drops thrown out past the rim, fat near it and small far off, many drawn out where they skidded.</summary>
    private static void Drops(
        SceneryMesh mesh,
        Vector3 at,
        float radius,
        Vector2 stretch,
        float[] reach,
        Vector3 tint,
        RandomSource dice
    )
    {
        for (var d = 0; d < 24; d++)
        {
            var step = (int)dice.Range(0f, Around - 0.01f);
            var angle = step * MathF.Tau / Around + dice.Range(-0.05f, 0.05f);
            var out_ = reach[step] * dice.Range(1.08f, 1.7f);
            var direction = new Vector3(
                MathF.Cos(angle) * stretch.X,
                0f,
                MathF.Sin(angle) * stretch.Y
            );
            var size = radius * dice.Range(0.025f, 0.09f) * (2.1f - out_ / reach[step]);
            var skid = dice.Value < 0.55f ? dice.Range(1.6f, 3f) : 1f;
            Blot(
                mesh,
                at + direction * (radius * out_),
                Vector3.Normalize(direction),
                size * skid,
                size,
                6,
                tint,
                dice
            );
        }
    }

    /// <summary>A drag out of the rim where a body was pulled, wide where it leaves and breaking off.</summary>
    private static void Drag(
        SceneryMesh mesh,
        Vector3 at,
        float radius,
        Vector2 stretch,
        float[] reach,
        Vector3 tint,
        RandomSource dice
    )
    {
        var step = (int)dice.Range(0f, Around - 0.01f);
        var angle = step * MathF.Tau / Around;
        var along = Vector3.Normalize(
            new Vector3(MathF.Cos(angle) * stretch.X, 0f, MathF.Sin(angle) * stretch.Y)
        );
        var side = new Vector3(-along.Z, 0f, along.X);
        var start = at + along * (radius * reach[step] * 0.85f);
        const int Segments = 7;
        var length = radius * dice.Range(0.8f, 1.2f);
        int? left = null,
            right = null;
        for (var s = 0; s <= Segments; s++)
        {
            var t = s / (float)Segments;
            var half = radius * 0.14f * (1f - 0.85f * t);
            var point = start + along * (length * t) + side * (MathF.Sin(t * 5f) * 0.04f * radius);
            var l = mesh.Vertex(SceneryLayer.Grain, point + side * half, Vector3.UnitY, tint);
            var r = mesh.Vertex(SceneryLayer.Grain, point - side * half, Vector3.UnitY, tint);
            if (left is { } pl && right is { } pr)
            {
                Up(mesh, SceneryLayer.Grain, pl, pr, r);
                Up(mesh, SceneryLayer.Grain, pl, r, l);
            }
            (left, right) = (l, r);
        }
    }

    /// <summary>A ragged blot drawn out <paramref name="halfAlong"/> one way and <paramref name="halfAcross"/> the other.</summary>
    private static void Blot(
        SceneryMesh mesh,
        Vector3 centre,
        Vector3 along,
        float halfAlong,
        float halfAcross,
        int sides,
        Vector3 tint,
        RandomSource dice,
        float selfLight = 0f
    )
    {
        var side = new Vector3(-along.Z, 0f, along.X);
        var first = mesh.Vertex(
            SceneryLayer.Grain,
            centre,
            Vector3.UnitY,
            tint,
            selfLight: selfLight
        );
        var ring = new int[sides];
        for (var k = 0; k < sides; k++)
        {
            var a = k * MathF.Tau / sides;
            var r = dice.Range(0.78f, 1.12f);
            ring[k] = mesh.Vertex(
                SceneryLayer.Grain,
                centre
                    + (along * (MathF.Cos(a) * halfAlong) + side * (MathF.Sin(a) * halfAcross)) * r,
                Vector3.UnitY,
                tint,
                selfLight: selfLight
            );
        }
        for (var k = 0; k < sides; k++)
            Up(mesh, SceneryLayer.Grain, first, ring[k], ring[(k + 1) % sides]);
    }

    /// <summary>A triangle turned to face up, whichever way round its corners came.</summary>
    private static void Up(SceneryMesh mesh, SceneryLayer layer, int a, int b, int c)
    {
        var positions = mesh[layer].Positions;
        var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (normal.Y >= 0f)
            mesh.Triangle(layer, a, b, c);
        else
            mesh.Triangle(layer, a, c, b);
    }
}
