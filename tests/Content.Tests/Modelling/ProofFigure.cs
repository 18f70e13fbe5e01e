/*
 * Builds a humanoid test figure as one signed-distance shape, together with the skeleton and mesh
 * settings that go with it. Recipe is the way in: it calls Body, which blends the torso with
 * shapes from Arm and Leg, lays clothes over them and joins on the result of Head. Height runs
 * along y with the soles near zero, the face looks toward +z, and bones marked R lie at positive
 * x. Joint positions are written out in Body and again in Skeleton, so a limb moved in one must be
 * moved in the other. All roughness comes from fixed offsets to a single seed, which makes a
 * figure repeatable.
 */
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

/// <summary>
/// A zombie-like figure that exercises every operator a real one uses: lofted tapered limbs, a skull
/// with carved sockets and mouth, glowing eyes, teeth, clawed hands, clothes as inflated layers.
/// </summary>
internal static class ProofFigure
{
    public static readonly Material Skin = new("skin", Rgba.Hex("#93A880"))
    {
        Variation = 0.18f,
        VariationScale = 0.06f,
    };
    public static readonly Material Shirt = new("shirt", Rgba.Hex("#CFC8B4")) { Variation = 0.1f };
    public static readonly Material Trousers = new("trousers", Rgba.Hex("#2E3A55"))
    {
        Variation = 0.12f,
    };
    public static readonly Material Socket = new("socket", Rgba.Hex("#1A1414"));
    public static readonly Material Gums = new("gums", Rgba.Hex("#7D0D14"));
    public static readonly Material Teeth = new("teeth", Rgba.Hex("#E6DCB8"));
    /// <summary>
    /// Submesh is the index into the finished mesh's Submeshes where these triangles land, so code
    /// that looks for the eyes should index by this value.
    /// </summary>
    public static readonly Material Eyes = new("eyes", Rgba.Hex("#FFD23A"))
    {
        Glow = 1f,
        Submesh = 1,
    };
    public static readonly Material Stump = new("stump", Rgba.Hex("#9A2228"));

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Shape Body(int seed)
    {
        // Left unpainted and smooth because it is used twice: the skin roughens it, and the shirt
        // swells it to lie just outside. A change here therefore moves both together.
        var torso = Shape
            .Ellipsoid(V(0, 0.96f, 0), V(0.16f, 0.11f, 0.105f))
            .SmoothUnion(Shape.Tapered(V(0, 1.0f, 0), 0.12f, V(0, 1.28f, -0.01f), 0.15f), 0.06f)
            .SmoothUnion(Shape.Ellipsoid(V(0, 1.33f, 0), V(0.2f, 0.12f, 0.11f)), 0.05f)
            .SmoothUnion(
                Shape.Capsule(V(0.03f, 1.43f, 0.03f), V(0.17f, 1.41f, 0.0f), 0.03f).Mirror(),
                0.03f
            );
        var neck = Shape.Tapered(V(0, 1.40f, -0.01f), 0.06f, V(0, 1.56f, 0.01f), 0.048f);
        // The arms are built one by one, not mirrored like the legs, because their poses differ:
        // the right hangs down while the left reaches forward to z 0.45.
        var rightArm = Arm(V(0.19f, 1.40f, 0), V(0.31f, 1.16f, 0.06f), V(0.34f, 0.93f, 0.16f));
        var leftArm = Arm(V(-0.19f, 1.40f, 0), V(-0.29f, 1.31f, 0.22f), V(-0.28f, 1.33f, 0.45f));
        var legs = Leg(V(0.09f, 0.93f, 0), V(0.11f, 0.51f, 0.03f), V(0.12f, 0.09f, 0)).Mirror();
        var skin = torso
            .SmoothUnion(neck, 0.04f)
            .SmoothUnion(rightArm, 0.05f)
            .SmoothUnion(leftArm, 0.05f)
            .SmoothUnion(legs, 0.05f)
            .Displace(new Noise(seed, 0.08f, 0.004f))
            .Paint(Skin);

        // Sleeves are capsules that stop short of the elbows; at 0.06 plus 0.012 of swelling they
        // clear the 0.058 shoulder ring. The half-space's normal points out of its solid, so
        // -UnitY keeps what lies above y 0.9, and its noise makes the hem ragged. The subtracted
        // ellipsoid tears a hole in the shirt alone, as the skin is joined only later.
        var shirt = torso
            .SmoothUnion(Shape.Capsule(V(0.19f, 1.40f, 0), V(0.28f, 1.2f, 0.05f), 0.06f), 0.04f)
            .SmoothUnion(Shape.Capsule(V(-0.19f, 1.40f, 0), V(-0.26f, 1.34f, 0.15f), 0.06f), 0.04f)
            .Inflate(0.012f)
            .Intersect(
                Shape
                    .HalfSpace(V(0, 0.9f, 0), -Vector3.UnitY)
                    .Displace(new Noise(seed + 1, 0.05f, 0.02f))
            )
            .Subtract(
                Shape
                    .Ellipsoid(V(0.05f, 1.12f, 0.12f), V(0.07f, 0.09f, 0.06f))
                    .Displace(new Noise(seed + 2, 0.03f, 0.015f))
            )
            .Paint(Shirt);
        // The hip ellipsoid and leg joints repeat the numbers used for the skin, and must keep
        // matching them or the legs will poke through. Half extents of 0.4 about y 0.6 hold the
        // cloth between 0.2 and 1.0. The ragged edge at 0.18 moves by up to 0.03, so it bites only
        // where it rises past 0.2.
        var trousers = Shape
            .Ellipsoid(V(0, 0.96f, 0), V(0.16f, 0.11f, 0.105f))
            .SmoothUnion(
                Leg(V(0.09f, 0.93f, 0), V(0.11f, 0.51f, 0.03f), V(0.12f, 0.09f, 0)).Mirror(),
                0.05f
            )
            .Inflate(0.013f)
            .Intersect(Shape.Box(V(0, 0.6f, 0), V(0.4f, 0.4f, 0.3f)))
            .Intersect(
                Shape
                    .HalfSpace(V(0, 0.18f, 0), -Vector3.UnitY)
                    .Displace(new Noise(seed + 3, 0.04f, 0.03f))
            )
            .Paint(Trousers);

        // The tiny blend radius keeps cloth edges crisp. A blend takes the material of the nearer
        // surface, so cloth shows wherever its swollen layer lies outside the skin.
        return skin.SmoothUnion(shirt, 0.004f)
            .SmoothUnion(trousers, 0.004f)
            .SmoothUnion(Head(seed), 0.03f);
    }

    public static Shape Head(int seed)
    {
        var skull = Shape
            .Ellipsoid(V(0, 1.68f, 0.02f), V(0.1f, 0.125f, 0.115f))
            .SmoothUnion(
                Shape.Capsule(V(-0.05f, 1.70f, 0.105f), V(0.05f, 1.70f, 0.105f), 0.028f),
                0.03f
            )
            .SmoothUnion(Shape.Sphere(V(0.062f, 1.645f, 0.085f), 0.032f).Mirror(), 0.03f)
            .SmoothUnion(
                Shape.Tapered(V(0, 1.665f, 0.12f), 0.012f, V(0, 1.635f, 0.14f), 0.018f),
                0.015f
            );
        // Turning by 0.2 radians about x, through a hinge at y 1.62, drops the jaw open: the
        // ellipsoid's centre goes from y 1.578, z 0.06 to about y 1.567, z 0.05.
        var jaw = Shape
            .Ellipsoid(V(0, 1.578f, 0.06f), V(0.07f, 0.04f, 0.075f))
            .SmoothUnion(Shape.Sphere(V(0, 1.56f, 0.11f), 0.025f), 0.03f)
            .TurnAbout(V(0, 1.62f, 0.0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f));
        // Paint comes before the carving so that the cuts can lay Socket and Gums on their own
        // faces; painting afterwards would cover them with Skin.
        var head = skull
            .SmoothUnion(jaw, 0.035f)
            .Displace(new Noise(seed + 10, 0.03f, 0.002f))
            .Paint(Skin)
            .SmoothSubtract(
                Shape.Sphere(V(0.044f, 1.672f, 0.125f), 0.028f).Mirror(),
                0.012f,
                Socket
            )
            .SmoothSubtract(
                Shape.Ellipsoid(V(0, 1.598f, 0.135f), V(0.05f, 0.028f, 0.05f)),
                0.01f,
                Gums
            );
        // Each eye fits within the sphere that carved its socket: the centres are about 0.0136
        // apart, and adding the 0.0135 radius gives 0.0271, under 0.028.
        var eyes = Shape.Sphere(V(0.044f, 1.668f, 0.112f), 0.0135f).Mirror().Paint(Eyes);
        // Three upper teeth point down and are mirrored into six, then one lower tooth pointing up
        // is mirrored into two. Hard unions keep them from melting into the gums.
        var teeth = Shape
            .Tapered(V(0.008f, 1.618f, 0.158f), 0.0065f, V(0.008f, 1.595f, 0.16f), 0.002f)
            .Union(
                Shape.Tapered(V(0.027f, 1.614f, 0.152f), 0.006f, V(0.027f, 1.594f, 0.155f), 0.002f)
            )
            .Union(
                Shape.Tapered(V(0.043f, 1.607f, 0.14f), 0.0055f, V(0.042f, 1.585f, 0.143f), 0.0015f)
            )
            .Mirror()
            .Union(
                Shape
                    .Tapered(V(0.018f, 1.576f, 0.155f), 0.006f, V(0.019f, 1.596f, 0.156f), 0.0015f)
                    .Mirror()
            )
            .Paint(Teeth);
        return head.Union(eyes).Union(teeth);
    }

    private static Shape Arm(Vector3 shoulder, Vector3 elbow, Vector3 wrist)
    {
        var limb = Shape.SmoothLoft(
            4,
            new Ring(shoulder, 0.058f),
            new Ring(Vector3.Lerp(shoulder, elbow, 0.4f), 0.054f),
            new Ring(elbow, 0.04f),
            new Ring(Vector3.Lerp(elbow, wrist, 0.3f), 0.042f),
            new Ring(wrist, 0.03f)
        );
        var along = Vector3.Normalize(wrist - elbow);
        // Points across the hand, level with the ground. The forearm must not be vertical, since
        // the cross product would then be zero and normalizing it would give NaN.
        var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY));
        // The three semi-axes are equal, so this is a ball of radius 0.045 * 1.3 * 0.75, about
        // 0.044.
        var palm = Shape.Ellipsoid(
            wrist + along * 0.05f,
            new Vector3(0.045f, 0.045f, 0.045f) * 1.3f * 0.75f
        );
        var hand = palm;
        for (var finger = 0; finger < 4; finger++)
        {
            // Subtracting 1.5 centres the four fingers, at -0.027, -0.009, 0.009 and 0.027 along
            // side. Those roots lie inside the palm, so the narrow blend has solid to join.
            var root = wrist + along * 0.075f + side * (finger - 1.5f) * 0.018f;
            var tip = root + along * 0.07f - Vector3.UnitY * 0.02f;
            hand = hand.SmoothUnion(Shape.Tapered(root, 0.01f, tip, 0.004f), 0.01f);
        }
        hand = hand.SmoothUnion(
            Shape.Tapered(
                wrist + along * 0.04f - side * 0.035f,
                0.011f,
                wrist + along * 0.09f - side * 0.05f,
                0.005f
            ),
            0.01f
        );
        return limb.SmoothUnion(hand, 0.015f);
    }

    private static Shape Leg(Vector3 hip, Vector3 knee, Vector3 ankle)
    {
        var limb = Shape.SmoothLoft(
            4,
            new Ring(hip, 0.085f),
            new Ring(Vector3.Lerp(hip, knee, 0.35f), 0.075f),
            new Ring(knee, 0.05f),
            new Ring(Vector3.Lerp(knee, ankle, 0.3f), 0.052f),
            new Ring(ankle, 0.035f)
        );
        var kneecap = Shape.Sphere(knee + V(0, 0, 0.035f), 0.03f);
        // With the ankle at y 0.09, the sole lies at 0.09 - 0.045 - 0.03 = 0.015. The box is set
        // forward, reaching z 0.15 at the toes and -0.05 at the heel.
        var foot = Shape.Box(ankle + V(0, -0.045f, 0.05f), V(0.045f, 0.03f, 0.1f), 0.025f);
        return limb.SmoothUnion(kneecap, 0.02f).SmoothUnion(foot, 0.03f);
    }

    /// <summary>
    /// The trailing number is the parent's position in this list, and hips, the root, has none.
    /// Inserting or reordering bones shifts the positions after it, so the parent numbers must be
    /// updated too.
    /// </summary>
    public static Skeleton Skeleton { get; } =
        new([
            new("hips", V(0, 0.93f, 0), V(0, 1.05f, 0)),
            new("spine", V(0, 1.05f, 0), V(0, 1.25f, 0), 0),
            new("chest", V(0, 1.25f, 0), V(0, 1.40f, 0), 1),
            new("neck", V(0, 1.42f, 0), V(0, 1.56f, 0.01f), 2),
            new("head", V(0, 1.60f, 0.02f), V(0, 1.75f, 0.02f), 3),
            new("jaw", V(0, 1.62f, 0.03f), V(0, 1.58f, 0.11f), 4),
            new("collar.R", V(0.03f, 1.42f, 0.02f), V(0.17f, 1.41f, 0), 2),
            new("upperarm.R", V(0.19f, 1.40f, 0), V(0.31f, 1.16f, 0.06f), 6),
            new("forearm.R", V(0.31f, 1.16f, 0.06f), V(0.34f, 0.93f, 0.16f), 7),
            new("hand.R", V(0.34f, 0.93f, 0.16f), V(0.36f, 0.8f, 0.27f), 8),
            new("collar.L", V(-0.03f, 1.42f, 0.02f), V(-0.17f, 1.41f, 0), 2),
            new("upperarm.L", V(-0.19f, 1.40f, 0), V(-0.29f, 1.31f, 0.22f), 10),
            new("forearm.L", V(-0.29f, 1.31f, 0.22f), V(-0.28f, 1.33f, 0.45f), 11),
            new("hand.L", V(-0.28f, 1.33f, 0.45f), V(-0.27f, 1.31f, 0.6f), 12),
            new("thigh.R", V(0.09f, 0.93f, 0), V(0.11f, 0.51f, 0.03f), 0),
            new("shin.R", V(0.11f, 0.51f, 0.03f), V(0.12f, 0.09f, 0), 14),
            new("foot.R", V(0.12f, 0.06f, 0), V(0.12f, 0.03f, 0.14f), 15),
            new("thigh.L", V(-0.09f, 0.93f, 0), V(-0.11f, 0.51f, 0.03f), 0),
            new("shin.L", V(-0.11f, 0.51f, 0.03f), V(-0.12f, 0.09f, 0), 17),
            new("foot.L", V(-0.12f, 0.06f, 0), V(-0.12f, 0.03f, 0.14f), 18),
        ]);

    /// <summary>
    /// The Detail entries are centred on the head, right hand and left hand, so they must follow if
    /// the pose changes.
    /// </summary>
    public static ModelRecipe Recipe(int seed, float cellSize = 0.006f) =>
        new()
        {
            Name = "proof-figure",
            Shape = Body(seed),
            CellSize = cellSize,
            TargetTriangles = 4000,
            Detail =
            [
                new(V(0, 1.64f, 0.05f), 0.16f, 8f),
                new(V(0.36f, 0.85f, 0.22f), 0.12f, 3f),
                new(V(-0.27f, 1.32f, 0.53f), 0.12f, 3f),
            ],
            Skeleton = Skeleton,
        };
}
