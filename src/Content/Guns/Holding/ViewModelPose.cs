using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Guns;

/// <summary>
/// Where the held gun sits in the camera's frame. At the hip it rides low and right, small enough
/// that the street ahead stays open; aimed, its sight line lies on the camera's axis.
/// </summary>
public static class ViewModelPose
{
    public static GunFrame Hip(GunDesign design) =>
        design.Class switch
        {
            // Held out two-handed, near and a little right, turned a third in with its top
            // rolled towards the eye: the eye meets the slide's left wall, its top and rear sight
            // and the two gloves round the grip, and the muzzle stands below and right of the
            // crosshair. Pointed along the eye's line, the player saw only the back of the slide,
            // a small dark block between two fists; further out, it shrank to a small shape.
            // Turned only a quarter in, the support hand's fingers round the grip's front lay
            // behind the grip from the eye and the two hands read as a pair of fists.
            // A little higher and further out and hardly canted, so the eye meets the slide's
            // flank and the frame under it standing over the hands, rather than looking down past
            // the slide's top on to the backs of both gloves.
            GunClass.Pistol or GunClass.Revolver => new(
                new Vector3(0.16f, -0.11f, 0.49f),
                Rotation.Euler(0f, -30f, 2f)
            ),
            // Out at arm's length, so the limbs stay inside the lower right: nearer, they spanned a
            // third of the width. Its bow tipped up and held a little higher, so the fingers round
            // the grip stand above the bottom edge rather than only the wrist.
            GunClass.Crossbow => new(
                new Vector3(0.3f, -0.23f, 0.63f),
                Rotation.Euler(-4f, -6f, -6f)
            ),
            // Further out and lower than the rifles, so the scope rides on the right of the street
            // rather than in its middle distance; near enough that the firing hand on the grip
            // comes into the frame, not only the barrel and the sleeve.
            GunClass.Sniper => TurnedIn(design, new Vector3(0.39f, -0.252f, 0.718f)),
            // A little nearer in than the rifles: a short gun held as far out showed as a small
            // block between the sleeve and the crosshair. Held higher than them for its nearness,
            // or its fist sank out past the bottom edge.
            GunClass.SubMachineGun => TurnedIn(design, new Vector3(0.24f, -0.155f, 0.48f)),
            // A rifle held near, its grip half a metre ahead of the eye, a little further right
            // and lower than the shotguns and turning in the more for it: the receiver, sight and
            // magazine fill the lower right from the middle to the corner with the stock running
            // out past it, and the fist on the grip stands just above the bottom edge. Out at
            // arm's length it read as a thin gun pointing steeply up at the crosshair, small
            // beside the street; held further right, its sight and the receiver's back stood over
            // the right pavement's middle distance and hid the figure walking there from the
            // knees down.
            GunClass.Rifle => TurnedIn(design, new Vector3(0.27f, -0.175f, 0.5f)),
            // Low right and as near as the rifles, yet high enough that the magazine, the grip and
            // the fist on it stand whole above the bottom edge: lower at this reach, the fist sank
            // out of the frame; out at arm's length, the gun read as a thin stick beside the street.
            _ => TurnedIn(design, new Vector3(0.25f, -0.154f, 0.5f)),
        };

    /// <summary>
    /// A long gun held at `grip`, turned in across the eye's line until its muzzle stands a little
    /// right of the crosshair, upright and its barrel tipped up: the eye meets its left flank
    /// (receiver, magazine, grip, stock and the gloves on them) with a little of its top, and the
    /// barrel points up and left at the crosshair. Pointed nearly along the eye's line, the gun
    /// came at the eye end on and the receiver's flank filled the view as a flat grey slab; with
    /// its top rolled towards the eye, the player looked down on a broad receiver with the
    /// magazine and the fist tucked under it. Each gun is turned by its own length: at one angle
    /// for all, a long shotgun's muzzle crossed the crosshair into the street's middle while a
    /// short gun still came at the eye end on.
    /// </summary>
    private static GunFrame TurnedIn(GunDesign design, Vector3 grip)
    {
        var muzzle = new Vector3(0f, design.BoreHeight, MuzzleReach(design));
        var turn = LeastTurn;
        for (; turn < MostTurn; turn += 0.5f)
        {
            var at = grip + Vector3.Transform(muzzle, Rotation.Euler(Lift, -turn, 0f));
            if (at.X <= MuzzleRight * at.Z)
                break;
        }
        return new(grip, Rotation.Euler(Lift, -turn, 0f));
    }

    /// <summary>How far ahead of the grip the muzzle ends.</summary>
    private static float MuzzleReach(GunDesign design) =>
        design.ReceiverFront + design.BarrelLength + design.MuzzleLength;

    /// <summary>How far right of the crosshair a long gun's muzzle stands at the hip: the tangent of about seven degrees.</summary>
    private const float MuzzleRight = 0.12f;

    /// <summary>
    /// The least and most a long gun turns in, in degrees: less, it came at the eye end on; more,
    /// a short gun's support hand lay along the eye's line and its cuff hid the fingers.
    /// </summary>
    private const float LeastTurn = 18f;

    private const float MostTurn = 26f;

    /// <summary>
    /// How far a long gun's barrel tips up, in degrees: enough that the stock falls to the bottom
    /// right corner and the grip below the receiver stands clear of the bottom edge. Tipped up
    /// further, a gun held near pointed steeply up at the crosshair and its receiver rode high
    /// over the street.
    /// </summary>
    private const float Lift = -3.5f;

    /// <summary>How far ahead of the eye the back of the sight sits when aiming.</summary>
    public static float EyeRelief(GunShapes shapes)
    {
        var design = shapes.Design;
        // A handgun's sights further out than a long gun's, or the two hands round its grip
        // filled the bottom half of the aimed view.
        if (design.Class.IsHandgun())
            return 0.38f;
        // A scope puts the eye close behind its eyepiece, the lens a window onto the street: the
        // tube's rim rings the middle of the view and the target stands in it. Held as far back as
        // a rifle's irons, the eyepiece's back filled the middle of the view and hid the target.
        if (design.Sight == SightKind.Scope)
            return 0.055f;
        // The cheek on the comb, the eye just behind the receiver: near enough that the stock,
        // its top taken down its middle and both edges every half centimetre back to the butt,
        // shows at most in the bottom fifth of the view, under the receiver running down out of
        // the frame. With the butt held ahead of the eye, the whole stock stood up the middle of
        // the view from its bottom edge to the sights like a plank; with all of it under the
        // view, a shotgun's receiver came so near that it filled the bottom half and its rear
        // sight hid the bead.
        var rear = shapes.Points.SightRear;
        var low = 0.6f * MathF.Tan(Player.ActorTemplate.HeldFieldOfView * MathF.PI / 360f);
        var butt = -design.ReceiverBack - design.StockLength;
        var eye = float.NegativeInfinity;
        for (var z = -design.ReceiverBack - 0.0025f; z > butt; z -= 0.005f)
            foreach (var x in (float[])[-0.012f, 0f, 0.012f])
                if (TopOf(shapes.Body, x, z, rear.Y) is { } top)
                    eye = MathF.Max(eye, z - (rear.Y - top) / low);
        // With no stock, only the receiver's end, a hand's width ahead.
        if (float.IsNegativeInfinity(eye))
            eye = -design.ReceiverBack - 0.035f;
        // Never nearer than a hand's width, or the sight's back filled the view.
        return MathF.Max(0.13f, rear.Z - eye);
    }

    /// <summary>How high the gun reaches at `x`, `z`, looking down from `from`; null where it has nothing.</summary>
    private static float? TopOf(Modelling.Shape body, float x, float z, float from)
    {
        for (var y = from; y > from - 0.15f; y -= 0.001f)
            if (body.Distance(new Vector3(x, y, z)) < 0f)
                return y;
        return null;
    }

    /// <summary>The aimed placement, relative to the hip one: what the aim layer adds on top.</summary>
    public static GunFrame AimOffset(GunShapes shapes)
    {
        var hip = Hip(shapes.Design);
        var sight = shapes.Points.SightRear;
        var front = shapes.Points.SightFront;
        // Level the sight line itself, not the gun: a tall front post tips the gun a little down.
        var tilt = MathF.Atan2(front.Y - sight.Y, front.Z - sight.Z);
        var level = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
        var aimed = new Vector3(0, 0, EyeRelief(shapes)) - Vector3.Transform(sight, level);
        var undo = Quaternion.Inverse(hip.Rotation);
        return new(Vector3.Transform(aimed - hip.Position, undo), undo * level);
    }
}
