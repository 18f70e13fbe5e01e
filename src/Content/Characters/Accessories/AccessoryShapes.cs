using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>The accessories' recipes, in the body's space, laid on the surfaces the fit finds.</summary>
internal static class AccessoryShapes
{
    private static readonly Rgba Dark = Rgba.Hex("#1A1A1A");

    public static Shape Of(Accessory accessory, BodyFit fit)
    {
        var main = new Material("accessory", accessory.Colour) { Variation = 0.04f, Gloss = 0.4f };
        var trim = new Material("accessory-trim", accessory.Trim ?? Dark) { Gloss = 0.5f };
        return accessory.Kind switch
        {
            AccessoryKind.Glasses => Glasses(fit, main),
            AccessoryKind.Cap => Cap(fit, main, trim),
            AccessoryKind.Headphones => Headphones(fit, main, trim),
            AccessoryKind.Badge => Badge(fit, main, trim),
            AccessoryKind.Stethoscope => Stethoscope(fit, main, trim),
            AccessoryKind.Watch => Watch(fit, main, trim),
            _ => Backpack(fit, main, trim),
        };
    }

    // Chunky frames: at ten metres a fine wire is under a pixel, a thick dark one reads as glasses.
    private static Shape Glasses(BodyFit fit, Material frame)
    {
        var h = fit.Head;
        var y = h.At(0, 0.112f, 0).Y;
        // Clear of the brow, the cheek and the bridge of the nose, not of the socket's floor:
        // the eyes themselves are laid in after meshing.
        var front =
            new[]
            {
                h.At(0.04f, 0.134f, 0.02f),
                h.At(0.05f, 0.092f, 0.02f),
                h.At(0.01f, 0.115f, 0.02f),
                h.At(0.062f, 0.112f, 0.02f),
            }.Max(inside => fit.Surface(inside, Vector3.UnitZ).Z) + h.Of(0.007f);
        // Measured at the temple: further back the arms may run into the hair, as real ones do.
        var side = fit.Surface(h.At(0, 0.112f, 0.07f), Vector3.UnitX).X + h.Of(0.005f);
        var tube = h.Of(0.0048f);
        var rim = Shape.Torus(
            new(h.At(0.042f, 0, 0).X, y, front),
            h.Of(0.023f),
            tube,
            Vector3.UnitZ
        );
        var hinge = new Vector3(h.At(0.066f, 0, 0).X, y + h.Of(0.004f), front - h.Of(0.004f));
        var bend = new Vector3(side, hinge.Y, front - h.Of(0.05f));
        var temple = Shape
            .Capsule(hinge, bend, tube)
            .Union(Shape.Capsule(bend, new(side, y - h.Of(0.004f), h.At(0, 0, -0.01f).Z), tube));
        var bridge = Shape.Capsule(
            new(h.At(0.02f, 0, 0).X, y + h.Of(0.006f), front),
            new(0, y + h.Of(0.008f), front + h.Of(0.002f)),
            tube
        );
        return rim.Union(temple).Union(bridge).Mirror().Paint(frame);
    }

    /// <summary>A peaked cap over whatever hair there is, solid inside as the helmet is.</summary>
    private static Shape Cap(BodyFit fit, Material cloth, Material button)
    {
        var h = fit.Head;
        var band = h.At(0, 0.15f, 0).Y;
        var top = fit.Surface(h.At(0, 0.12f, 0), Vector3.UnitY).Y + h.Of(0.008f);
        var front = fit.Surface(new(0, band, h.At(0, 0, 0).Z), Vector3.UnitZ).Z;
        var back = fit.Surface(new(0, band, h.At(0, 0, 0).Z), -Vector3.UnitZ).Z;
        var side = fit.Surface(new(0, band, (front + back) / 2f), Vector3.UnitX).X;
        var centre = new Vector3(0, band, (front + back) / 2f);
        // Loose enough that no tuft of hair pokes through the crown.
        var radii = new Vector3(
            side - centre.X + h.Of(0.014f),
            top - band + h.Of(0.006f),
            (front - back) / 2f + h.Of(0.014f)
        );
        var crown = Shape
            .Ellipsoid(centre, radii)
            .Intersect(Shape.HalfSpace(centre, -Vector3.UnitY))
            .Paint(cloth);
        var peakAt = new Vector3(0, band + h.Of(0.006f), front);
        var peak = Shape
            .Ellipsoid(peakAt, new Vector3(radii.X * 0.85f, h.Of(0.008f), h.Of(0.07f)))
            .Intersect(Shape.HalfSpace(peakAt - new Vector3(0, 0, h.Of(0.03f)), -Vector3.UnitZ))
            .TurnAbout(peakAt, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.18f))
            .Paint(cloth);
        var knob = Shape.Sphere(new(0, top + h.Of(0.006f), centre.Z), h.Of(0.011f)).Paint(button);
        return crown.SmoothUnion(peak, h.Of(0.006f)).Union(knob);
    }

    private static Shape Headphones(BodyFit fit, Material shell, Material trim)
    {
        var h = fit.Head;
        var ear = h.At(0, 0.1f, 0);
        var side = fit.Surface(ear, Vector3.UnitX).X;
        var top = fit.Surface(h.At(0, 0.12f, 0), Vector3.UnitY).Y + h.Of(0.01f);
        var cup = new Vector3(side + h.Of(0.012f), ear.Y, ear.Z);
        // Over the crown from cup to cup, hugging the hair, and dark: the crown is the head's
        // outline seen from the front, where a pale band read as a halo round the hair.
        var rings = new Ring[7];
        for (var i = 0; i < rings.Length; i++)
        {
            var angle = MathF.PI / 2f * i / (rings.Length - 1);
            var across = (cup.X + h.Of(0.01f)) * MathF.Cos(angle);
            var up = ear.Y + (top - ear.Y) * MathF.Sin(angle) + h.Of(0.03f) * MathF.Cos(angle);
            rings[i] = new Ring(new(across, up, ear.Z), h.Of(0.009f));
        }
        var bandShape = Shape.SmoothLoft(3, rings).Paint(trim);
        var cupShape = Shape
            .Ellipsoid(
                cup + new Vector3(h.Of(0.01f), 0, 0),
                h.Of(new Vector3(0.02f, 0.036f, 0.032f))
            )
            .Paint(shell)
            .SmoothUnion(
                Shape.Ellipsoid(cup, h.Of(new Vector3(0.014f, 0.032f, 0.028f))).Paint(trim),
                h.Of(0.004f)
            );
        return bandShape.SmoothUnion(cupShape, h.Of(0.006f)).Mirror();
    }

    private static float NeckY(BodyFit fit) => fit.Rig.HeadOf(Neck).Y;

    private static float Trunk(BodyFit fit) => NeckY(fit) - fit.Rig.HeadOf(Hips).Y;

    /// <summary>A point on the chest's front (or back), a little proud of the cloth.</summary>
    private static Vector3 OnFront(BodyFit fit, float x, float y, float proud, float facing = 1f)
    {
        var inside = new Vector3(x, y, fit.Rig.HeadOf(Chest).Z);
        return fit.Surface(inside, Vector3.UnitZ * facing) + Vector3.UnitZ * facing * proud;
    }

    /// <summary>A card on a cord round the neck, hanging on the chest.</summary>
    private static Shape Badge(BodyFit fit, Material cord, Material card)
    {
        var s = fit.Rig.Build.Height;
        var neck = NeckY(fit);
        var at = OnFront(fit, 0, neck - 0.4f * Trunk(fit), 0.006f * s);
        var half = new Vector3(0.028f, 0.04f, 0.004f) * s;
        var face = Shape.Box(at, half, 0.002f * s).Paint(card);
        var stripe = Shape
            .Box(
                at + new Vector3(0, half.Y * 0.6f, 0.001f * s),
                half * new Vector3(1.05f, 0.3f, 1.1f),
                0.002f * s
            )
            .Paint(cord);
        var rings = new Ring[6];
        for (var i = 0; i < rings.Length; i++)
        {
            var t = i / (rings.Length - 1f);
            var x = (0.05f - 0.038f * t) * s;
            var y = neck - 0.01f * s + (at.Y + half.Y - neck + 0.01f * s) * t;
            rings[i] = new Ring(OnFront(fit, x, y, 0.006f * s), 0.005f * s);
        }
        var lanyard = Shape.SmoothLoft(3, rings).Mirror().Paint(cord);
        return lanyard.Union(face.Union(stripe));
    }

    /// <summary>Round the back of the neck, down both sides of the chest, the bell on the left.</summary>
    private static Shape Stethoscope(BodyFit fit, Material tube, Material metal)
    {
        var s = fit.Rig.Build.Height;
        var neck = NeckY(fit);
        // High enough to go round the neck itself: at its foot the way out runs on over the shoulders.
        var centre = new Vector3(0, neck + 0.025f * s, fit.Rig.HeadOf(Neck).Z);
        var radius = 0.0065f * s;
        var rings = new List<Ring>();
        // Behind the neck first, then round to the front at the collar.
        for (var i = 0; i <= 4; i++)
        {
            var angle = MathF.PI * (1f - 0.14f * i);
            var away = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var reach = MathF.Min(fit.Reach(centre, away), 0.085f * s);
            rings.Add(new Ring(centre + away * (reach + radius), radius));
        }
        for (var i = 1; i <= 5; i++)
        {
            var y = neck - (0.05f + 0.035f * i) * s;
            rings.Add(new Ring(OnFront(fit, (0.075f - 0.004f * i) * s, y, radius), radius));
        }
        var loop = Shape.SmoothLoft(3, [.. rings]).Mirror().Paint(tube);
        var end = rings[^1].Centre;
        var bell = Shape
            .Cone(end, 0.016f * s, end + new Vector3(0, 0, 0.008f * s), 0.014f * s)
            .Move(new Vector3(0, -0.018f * s, 0))
            .Paint(metal);
        return loop.SmoothUnion(bell, 0.004f * s);
    }

    /// <summary>A band round the left wrist, its face on the back of the wrist.</summary>
    private static Shape Watch(BodyFit fit, Material strap, Material face)
    {
        var s = fit.Rig.Build.Height;
        var elbow = fit.Rig.HeadOf(LeftForearm);
        var axis = Vector3.Normalize(fit.Rig.TailOf(LeftForearm) - elbow);
        var at = Vector3.Lerp(elbow, fit.Rig.TailOf(LeftForearm), 0.84f);
        // The back of a hanging wrist looks outward; fall back to up for an arm held level.
        var outward = new Vector3(MathF.Sign(elbow.X), 0, 0);
        var back = outward - axis * Vector3.Dot(outward, axis);
        if (back.LengthSquared() < 0.1f)
            back = Vector3.UnitY - axis * Vector3.Dot(Vector3.UnitY, axis);
        back = Vector3.Normalize(back);
        var across = Vector3.Normalize(Vector3.Cross(axis, back));
        var reach = MathF.Max(
            MathF.Max(fit.Reach(at, back), fit.Reach(at, -back)),
            MathF.Max(fit.Reach(at, across), fit.Reach(at, -across))
        );
        var tube = 0.0055f * s;
        var band = Shape.Torus(at, reach + tube * 0.6f, tube, axis).Paint(strap);
        var top = at + back * (fit.Reach(at, back) + tube);
        var dial = Shape
            .Cone(top - back * 0.002f * s, 0.014f * s, top + back * 0.006f * s, 0.0125f * s)
            .Paint(face);
        return band.SmoothUnion(dial, 0.002f * s);
    }

    /// <summary>A school bag on the back, its straps over the shoulders.</summary>
    private static Shape Backpack(BodyFit fit, Material canvas, Material webbing)
    {
        var s = fit.Rig.Build.Height;
        var neck = NeckY(fit);
        var trunk = Trunk(fit);
        var width = 0.62f * MathF.Abs(fit.Rig.HeadOf(LeftUpperArm).X);
        var middle = neck - 0.42f * trunk;
        var backAt = OnFront(fit, 0, middle, 0, facing: -1f);
        var depth = 0.06f * s;
        var bag = Shape
            .Box(
                backAt - new Vector3(0, 0, depth - 0.006f * s),
                new Vector3(width, 0.3f * trunk, depth),
                0.03f * s
            )
            .SmoothUnion(
                Shape.Box(
                    backAt - new Vector3(0, 0.12f * trunk, 2f * depth - 0.01f * s),
                    new Vector3(width * 0.7f, 0.12f * trunk, 0.025f * s),
                    0.015f * s
                ),
                0.01f * s
            )
            .Paint(canvas);
        var x = 0.085f * s;
        var over = fit.Surface(new(x, neck - 0.12f * s, fit.Rig.HeadOf(Chest).Z), Vector3.UnitY);
        // Long hair or a hood lies on the shoulder, and the way up would run on through it.
        over.Y = MathF.Min(over.Y, neck + 0.01f * s);
        var strapRadius = 0.008f * s;
        // Laid on the front ring by ring down the chest, a little proud: from two points the
        // curve between ran as a chord under the chest's swell, and the strap came up out of
        // the top and sank back in as two dark rods.
        // The shoulder's front and back slopes too, found on the way out at a slant, or the
        // strap cut under the cloth between the shoulder's top and the chest.
        var inside = new Vector3(x, neck - 0.06f * s, fit.Rig.HeadOf(Chest).Z);
        var slope = Vector3.Normalize(new Vector3(0, 1, 1));
        var fore = fit.Surface(inside, slope) + slope * 1.4f * strapRadius;
        var aft =
            fit.Surface(inside, slope * new Vector3(1, 1, -1))
            + slope * new Vector3(1, 1, -1) * 1.4f * strapRadius;
        const int down = 5;
        var rings = new Ring[down + 4];
        rings[0] = new Ring(
            OnFront(fit, x, neck - 0.1f * s, strapRadius, facing: -1f),
            strapRadius
        );
        rings[1] = new Ring(aft, strapRadius);
        rings[2] = new Ring(over + new Vector3(0, strapRadius, 0), strapRadius);
        rings[3] = new Ring(fore, strapRadius);
        for (var i = 0; i < down; i++)
        {
            var t = i / (down - 1f);
            var y = neck - (0.1f + 0.14f * t) * s;
            rings[i + 4] = new Ring(
                OnFront(fit, x * (1f + 0.25f * t), y, 1.4f * strapRadius),
                strapRadius
            );
        }
        // Woven and dull, where the pack's other trim may shine: glossy, each strap's crown
        // caught the low sun as a thin pale line down his chest.
        var strap = Shape
            .SmoothLoft(3, rings)
            .Mirror()
            .Paint(webbing with { Name = "accessory-webbing", Gloss = 0.05f });
        return bag.SmoothUnion(strap, 0.006f * s);
    }
}
