using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>The few solids guns are made of, in the gun's frame (z forward, y up).</summary>
internal static class Forms
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Shape None => Nothing.Instance;

    /// <summary>
    /// Furniture in its material; wood takes a grain of dark wavy streaks running along the gun,
    /// or along `grain` where the piece runs another way (a pistol grip, down its length).
    /// Printed, not shaded in: a flank is a few large triangles, and a grain in the colour alone
    /// spread across them as one flat orange-brown.
    /// </summary>
    public static Shape Furnished(Shape shape, Material material, Quaternion? grain = null)
    {
        var painted = shape.Paint(material);
        if (material != GunPalette.Wood)
            return painted;
        // Streaks are laid along z in the grain's own frame, then turned back onto the piece.
        var turn = grain ?? Quaternion.Identity;
        var pivot = shape.Bounds.Centre;
        var bounds = grain is null
            ? shape.Bounds
            : shape.TurnAbout(pivot, Quaternion.Inverse(turn)).Bounds;
        // Streaks near a cell wide, in long gentle waves: a finer or more wandering line fell
        // between the vertices the simplifier kept and showed as scattered dark shards. The flanks
        // take layers stacked in height and the top and bottom layers stacked across, so every
        // face cuts its streaks as lines along the piece: one stack of layers lying flat cut the
        // rounded top of a stock in broad blotches.
        const float Spacing = 0.0085f;
        const float Half = 0.0009f;
        var centre = bounds.Centre;
        var across = None;
        for (var y = bounds.Min.Y + Spacing / 2f; y < bounds.Max.Y; y += Spacing)
            across = across.Union(
                Shape.Box(V(centre.X, y, centre.Z), V(bounds.Size.X, Half, bounds.Size.Z))
            );
        var along = None;
        for (var x = bounds.Min.X + Spacing / 2f; x < bounds.Max.X; x += Spacing)
            along = along.Union(
                Shape.Box(V(x, centre.Y, centre.Z), V(Half, bounds.Size.Y, bounds.Size.Z))
            );
        // Which face a point lies under, by the diagonals of the piece's cross-section.
        var slope = new Vector2(1f / MathF.Max(bounds.Size.X, 0.001f), 1f / bounds.Size.Y);
        var flank = Shape
            .HalfSpace(centre, Vector3.Normalize(V(-slope.X, slope.Y, 0)))
            .Intersect(Shape.HalfSpace(centre, Vector3.Normalize(V(-slope.X, -slope.Y, 0))));
        var flanks = flank.Union(
            flank.TurnAbout(centre, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI))
        );
        var streaks = across.Intersect(flanks).Union(along.Subtract(flanks));
        streaks = streaks.Displace(new Noise((int)(bounds.Centre.Z * 1000f), 0.06f, 0.0012f, 2));
        if (grain is not null)
            streaks = streaks.TurnAbout(pivot, turn);
        return painted.Print(streaks, GunPalette.WoodGrain);
    }

    /// <summary>A round bar along z at height `y`, flat at both ends.</summary>
    public static Shape Rod(float y, float from, float to, float radius, float x = 0f) =>
        Shape.Cone(V(x, y, from), radius, V(x, y, to), radius);

    /// <summary>A block from `from` to `to` along z, centred at (x, y), with bevelled edges.</summary>
    public static Shape Block(
        float y,
        float from,
        float to,
        float halfWidth,
        float halfHeight,
        float bevel = 0.003f,
        float x = 0f
    ) => Shape.Box(V(x, y, (from + to) / 2f), V(halfWidth, halfHeight, (to - from) / 2f), bevel);

    /// <summary>
    /// A flat-sided solid whose side view is the convex outline `profile` (z, y pairs, in order),
    /// `halfWidth` thick either side: stocks, grips, frames. Its edges round off by `bevel`.
    /// </summary>
    public static Shape Prism(IReadOnlyList<Vector2> profile, float halfWidth, float bevel)
    {
        var centre = Vector2.Zero;
        foreach (var corner in profile)
            centre += corner;
        centre /= profile.Count;
        Shape solid = Shape
            .HalfSpace(V(halfWidth, 0, 0), Vector3.UnitX)
            .Intersect(Shape.HalfSpace(V(-halfWidth, 0, 0), -Vector3.UnitX));
        for (var i = 0; i < profile.Count; i++)
        {
            var a = profile[i];
            var b = profile[(i + 1) % profile.Count];
            var edge = b - a;
            var normal = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
            if (Vector2.Dot(normal, a - centre) < 0f)
                normal = -normal;
            solid = solid.SmoothIntersect(
                Shape.HalfSpace(V(0, a.Y, a.X), V(0, normal.Y, normal.X)),
                bevel
            );
        }
        // Half-spaces reach forever; the outline's own box gives the mesher somewhere to stop.
        var low = new Vector2(profile.Min(c => c.X), profile.Min(c => c.Y));
        var high = new Vector2(profile.Max(c => c.X), profile.Max(c => c.Y));
        var middle = (low + high) / 2f;
        var half = (high - low) / 2f + new Vector2(0.002f);
        return solid.Intersect(
            Shape.Box(V(0, middle.Y, middle.X), V(halfWidth + 0.002f, half.Y, half.X))
        );
    }

    /// <summary>Turns a part about the x axis so its lower end swings forward by `degrees`.</summary>
    public static Quaternion Rake(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);

    /// <summary>The pistol grip every gun shares, so one right hand fits them all: down and 18 degrees back.</summary>
    public static readonly Vector3 GripAxis = Vector3.Normalize(
        V(0, -MathF.Cos(0.314f), -MathF.Sin(0.314f))
    );

    public const float GripLength = 0.1f;

    /// <summary>Turns the gun's z onto the grip's axis: the way a wooden grip's grain runs.</summary>
    private static readonly Quaternion DownTheGrip = Quaternion.CreateFromAxisAngle(
        Vector3.UnitX,
        MathF.PI / 2f + 0.314f
    );

    public static Shape PistolGrip(Material furniture, float length = GripLength)
    {
        var top = V(0, 0.004f, -0.002f);
        var bottom = top + GripAxis * length;
        var core = Shape
            .Tapered(top, 0.0165f, bottom, 0.0185f)
            .SmoothIntersect(Shape.Box(V(0, -0.05f, -0.02f), V(0.0135f, 0.2f, 0.2f)), 0.005f);
        // Finger grooves down the front strap: where the middle, ring and little fingers lie.
        var front = Vector3.Normalize(Vector3.Cross(GripAxis, Vector3.UnitX));
        for (var finger = 0; finger < 3; finger++)
        {
            var at = top + GripAxis * (0.03f + finger * 0.022f) + front * 0.027f;
            core = core.SmoothSubtract(Shape.Sphere(at, 0.012f), 0.006f);
        }
        return Furnished(
            core.SmoothIntersect(Shape.HalfSpace(bottom - GripAxis * 0.002f, GripAxis), 0.004f),
            furniture,
            DownTheGrip
        );
    }

    /// <summary>
    /// The guard ring below the receiver, open at the top where it meets the frame, in steel
    /// rubbed bright by the trigger finger: a bar a few millimetres round in the receiver's own
    /// steel has no edge to catch the key, and the guard was lost against the dark under the gun.
    /// </summary>
    public static Shape TriggerGuard(float y, float z) =>
        Shape
            .Torus(V(0, y - 0.006f, z), 0.02f, 0.0032f, Vector3.UnitX)
            .Intersect(Shape.HalfSpace(V(0, y - 0.004f, 0), Vector3.UnitY))
            .Intersect(Shape.HalfSpace(V(0, 0, z - 0.013f), -Vector3.UnitZ))
            .Union(
                Shape.Capsule(V(0, y - 0.027f, z - 0.013f), V(0, y - 0.024f, z - 0.03f), 0.0035f)
            )
            .Paint(GunPalette.Rubbed);

    public static MovingPart Trigger(float y, float z)
    {
        var pivot = V(0, y, z);
        var blade = Shape
            .Tapered(pivot, 0.0034f, pivot + V(0, -0.011f, 0.001f), 0.003f)
            .SmoothUnion(
                Shape.Tapered(
                    pivot + V(0, -0.011f, 0.001f),
                    0.003f,
                    pivot + V(0, -0.02f, -0.004f),
                    0.0024f
                ),
                0.003f
            )
            .Intersect(Shape.Box(pivot, V(0.003f, 0.05f, 0.05f)))
            .Paint(GunPalette.Metal);
        return new(PartNames.Trigger, blade, pivot);
    }

    /// <summary>A bore opening at a muzzle: a dark hole a little way in.</summary>
    public static Shape BoreHole(float y, float muzzleZ, float radius, float x = 0f) =>
        Rod(y, muzzleZ - 0.025f, muzzleZ + 0.01f, radius, x);
}
