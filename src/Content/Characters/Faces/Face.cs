namespace Cordon.Content.Characters;

/// <summary>How a face is set: the jaw's drop, the brow's anger, how sunken the cheeks are.</summary>
public sealed record Face
{
    /// <summary>Radians the jaw hangs open at rest; the clips open it further.</summary>
    public float JawOpen { get; init; } = 0.22f;

    /// <summary>
    /// How far below a man's the mouth opens, in head units, its teeth and the jaw's hinge line
    /// with it: 0 where a boss's opens, under the nose.
    /// </summary>
    public float MouthDrop { get; init; }

    /// <summary>0 level, 1 a heavy brow slanting down to the nose.</summary>
    public float Anger { get; init; } = 0.8f;

    public float Hollowness { get; init; } = 0.7f;

    public float NoseSize { get; init; } = 1f;

    /// <summary>Softer brow and jaw, fuller lips.</summary>
    public bool Soft { get; init; }

    // What sets one kind of walker's face apart from the next, each against a man's at 1. A
    // bosses' faces are settled by their growths and keep these as they are.

    /// <summary>How heavy the brow's ridge is and how far it stands out over the eyes.</summary>
    public float Brow { get; init; } = 1f;

    /// <summary>How broad the jaw is across its corners.</summary>
    public float Jaw { get; init; } = 1f;

    /// <summary>How big the chin is and how far it stands forward and down.</summary>
    public float Chin { get; init; } = 1f;

    /// <summary>How wide and deep the sockets are the eyes sit in.</summary>
    public float Sockets { get; init; } = 1f;

    /// <summary>How far a broken nose's tip is knocked to one side, in head units; 0 straight.</summary>
    public float NoseBreak { get; init; }

    /// <summary>The nose rotted or bitten off to the dark hole in the bone.</summary>
    public bool Noseless { get; init; }

    /// <summary>0 none, 1 heavy jowls hung off the jaw's corners, swelling the lower cheeks.</summary>
    public float Jowls { get; init; }

    /// <summary>0 smooth, 1 deep furrows across the forehead and down from the nose round the mouth.</summary>
    public float Age { get; init; }

    public EyeLook Eyes { get; init; } = EyeLook.Glowing;

    /// <summary>
    /// A boss's glowing eyes against their size at 1, smaller sitting further back in the socket,
    /// so the glow burns as a point in its dark rather than flaring across the face.
    /// </summary>
    public float EyeSize { get; init; } = 1f;

    /// <summary>The left eye gone, an empty wet socket with blood run down the cheek under it.</summary>
    public bool OneEyed { get; init; }

    public TeethLook Teeth { get; init; } = TeethLook.Fangs;

    /// <summary>How far the blood it has fed on runs round the mouth and down the chin, 1 a man's.</summary>
    public float Blood { get; init; } = 1f;
}
