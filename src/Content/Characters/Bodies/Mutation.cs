using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// What makes a boss strange: one arm grown past the other, glowing growths where the skin has
/// split, and a swelling that the blend shape leans towards as the glow pulses.
/// </summary>
public sealed record Mutation
{
    /// <summary>The left arm's girth and hand against the right's; 1 keeps them alike.</summary>
    public float LeftArmGrowth { get; init; } = 1f;

    /// <summary>Centres (at unit height, before the body is scaled) and radii of the glowing boils.</summary>
    public IReadOnlyList<(Vector3 Centre, float Radius)> Growths { get; init; } = [];

    /// <summary>
    /// How far the growths stand out of the skin, of a full mound's: low, they burn set into the
    /// hide rather than sitting on it as balls.
    /// </summary>
    public float GrowthRise { get; init; } = 1f;

    /// <summary>
    /// How far each growth's burning heart sinks into its mound: 0 blistered out over it, 1 down
    /// in a crater the swollen flesh stands round as a rim, where it burns out of the hide
    /// rather than sitting on it as a ball.
    /// </summary>
    public float HeartSink { get; init; }

    /// <summary>
    /// How far its claws reach past the fingertips, of a cat's short hook: drawn out past it, they
    /// sweep round as a beast's hooked talons, where short they read as lumps on a big hand.
    /// </summary>
    public float TalonReach { get; init; } = 1f;

    /// <summary>
    /// The colour the boils burn with, the boss's own: never the yellow of a hit's sparks, or a
    /// boil read as a wound being struck.
    /// </summary>
    public Rgba Glow { get; init; } = Rgba.Hex("#D040FF");

    /// <summary>
    /// The pus a boil has come to a head with, where it is infected rather than burning: a small
    /// head of it at the crown over livid, inflamed shoulders. Null burns the whole dome with the glow.
    /// </summary>
    public Rgba? Pus { get; init; }

    /// <summary>
    /// The colour its eyes burn with, its own as its boils' is: with the walkers' yellow a boss
    /// met the player with a walker's stare. Null keeps the walkers'.
    /// </summary>
    public Rgba? Eyes { get; init; }

    /// <summary>How far the growths and belly swell at the blend shape's full weight, in metres.</summary>
    public float Swelling { get; init; } = 0.025f;

    /// <summary>Ribs laid bare through a hole in the chest.</summary>
    public bool OpenRibs { get; init; }

    /// <summary>A mouth stretched past a man's: the slender one's grin.</summary>
    public float MouthWidth { get; init; } = 1f;

    /// <summary>
    /// Muscle heaped over the shoulder blades and up behind the neck, so the head hangs in front
    /// of the shoulders rather than above them: 0 none, 1 a brute's.
    /// </summary>
    public float Hump { get; init; }

    /// <summary>
    /// How far the gut hangs under its own weight: 0 none, 1 dropped towards the groin in rolls
    /// with creases between them, the breasts and the flanks sagging over them.
    /// </summary>
    public float Sag { get; init; }

    /// <summary>Bony spikes broken out through the skin.</summary>
    public IReadOnlyList<Spike> Spikes { get; init; } = [];

    /// <summary>
    /// The bone its spikes turn to past their dark roots, where it is paler than the worn horn's
    /// grey-brown: short pale cones read as bone broken out of the hump, where the dark horn
    /// read as a demon's. Null keeps the horn.
    /// </summary>
    public Rgba? Bone { get; init; }

    /// <summary>
    /// How far the skull has grown past a man's: 0 none, 1 a ridge of bone jutting over the eyes
    /// and a jaw slung wide and low under them.
    /// </summary>
    public float Brute { get; init; }

    /// <summary>
    /// More glowing eyes opened in the skull beside and above the pair, each mirrored across the
    /// face: centre and radius in head coordinates.
    /// </summary>
    public IReadOnlyList<(Vector3 Centre, float Radius)> MoreEyes { get; init; } = [];

    /// <summary>
    /// The head's own hide where it is paler than the body's, drawn tight over the skull: the
    /// face then reads as a skull's against a dark body. Null keeps the body's.
    /// </summary>
    public Rgba? FaceSkin { get; init; }

    /// <summary>
    /// The hide of its bare chest and belly where they face the player, paler than its flanks'
    /// and back: in its back's one dark grey the torso met the player as a navy sack between the
    /// arms, its muscles lost in it. Null keeps the body's.
    /// </summary>
    public Rgba? Front { get; init; }

    /// <summary>
    /// The crown's and brow's own hide, duskier than the pale face under them: where the key
    /// strikes the top of the skull, the face's pale lights as glare. Null keeps the face's.
    /// </summary>
    public Rgba? Crown { get; init; }

    /// <summary>
    /// How far the growths' hearts burn hot out towards their rims: 0 a faint glow deep in each,
    /// 1 an ember filling its crater to the torn rim, so even a small one glows at range.
    /// </summary>
    public float Heat { get; init; }

    /// <summary>Knobs and horns of bone out of the skull, in head coordinates; they ride on the head.</summary>
    public IReadOnlyList<Spike> Horns { get; init; } = [];

    /// <summary>
    /// How far its tentacles thin from a thick root to a long whip, their knuckles swollen and
    /// pinched the deeper for it: 0 drawn in evenly to a quarter at the tip and ringed by a tenth,
    /// 1 a whip, where hanging down a broad gut the even ones read as tubes.
    /// </summary>
    public float FeelerWhip { get; init; }

    /// <summary>Tentacles grown out of the flesh, smooth and tapering, curling as they hang.</summary>
    public IReadOnlyList<Tentacle> Tentacles { get; init; } = [];

    /// <summary>
    /// Open sores weeping in the hide, raw in the middle and swollen round: centres (at unit
    /// height, before the body is scaled; moved onto the skin) and radii.
    /// </summary>
    public IReadOnlyList<(Vector3 Centre, float Radius)> Sores { get; init; } = [];

    /// <summary>Splits in the skin that the glow burns through, between swollen lips.</summary>
    public IReadOnlyList<Split> Splits { get; init; } = [];
}

/// <summary>
/// A split in the skin: from one end to the other (at unit height, before the body is scaled;
/// moved onto the skin), and how wide it gapes at its middle, in metres at unit height. It runs
/// ragged, never straight.
/// </summary>
public readonly record struct Split(Vector3 From, Vector3 To, float Width);

/// <summary>
/// A tentacle: where it grows out (at unit height, before the body is scaled; moved onto the
/// skin), which way it sets off, how long and how thick at the root, in metres at unit height,
/// and how far it curls from that way: down under its own weight, and round to the side by `Twist`.
/// </summary>
public readonly record struct Tentacle(
    Vector3 Root,
    Vector3 Pointing,
    float Length,
    float Radius,
    float Droop = 0.8f,
    float Twist = 0.5f
)
{
    /// <summary>The rings of its tube, root to tip.</summary>
    public const int Rings = 9;

    /// <summary>
    /// The rings' centres from `root`, `length` long: set off along `Pointing`, bent a little more
    /// each step, down by the droop and round the way it sets off by the twist, both times
    /// `bend`, so it hangs in a curl, not a rod.
    /// </summary>
    public void Curl(Span<Vector3> spine, Vector3 root, float length, float bend)
    {
        var heading = Vector3.Normalize(Pointing);
        var round = Vector3.Normalize(Vector3.Cross(heading, Vector3.UnitY) + new Vector3(0.001f));
        var step = length / (spine.Length - 1);
        var at = root;
        for (var r = 0; r < spine.Length; r++)
        {
            spine[r] = at;
            at += heading * step;
            heading = Vector3.Normalize(
                heading + (-Vector3.UnitY * Droop + round * Twist) * (bend * 0.9f / spine.Length)
            );
        }
    }
}

/// <summary>
/// A bony spike: where it breaks out (at unit height, before the body is scaled; moved onto the
/// skin), which way it grows, how long it is and how thick at the root, in metres at unit height.
/// </summary>
public readonly record struct Spike(Vector3 Root, Vector3 Pointing, float Length, float Radius)
{
    /// <summary>`count` spikes evenly from `first` to `last`, shrinking to `taper` of the first's size.</summary>
    public static IEnumerable<Spike> Row(Spike first, Vector3 last, int count, float taper = 0.6f)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0f : i / (count - 1f);
            var size = 1f + (taper - 1f) * t;
            yield return first with
            {
                Root = Vector3.Lerp(first.Root, last, t),
                Length = first.Length * size,
                Radius = first.Radius * size,
            };
        }
    }
}
