namespace Cordon.Content.Characters;

/// <summary>
/// How a body is built, as factors of an average man of 1.8 m: a kind changes a few of them and the
/// joints, limbs, clothes and colliders all follow.
/// </summary>
public sealed record Physique
{
    /// <summary>Scales the whole body evenly, which keeps its fields true distances.</summary>
    public float Height { get; init; } = 1f;

    /// <summary>Thickness of limbs and trunk.</summary>
    public float Girth { get; init; } = 1f;

    public float Shoulders { get; init; } = 1f;

    public float Hips { get; init; } = 1f;

    /// <summary>0 flat, 1 a big round gut.</summary>
    public float Belly { get; init; }

    public float Bust { get; init; }

    /// <summary>
    /// How far the trunk draws in between the ribs and the hips: 0 a man's straight flank, 1 a
    /// woman's waist a fifth narrower, so a fitted dress has somewhere to be belted.
    /// </summary>
    public float Waist { get; init; }

    /// <summary>Heads stay large against the body so that faces read from far off.</summary>
    public float HeadSize { get; init; } = 1.2f;

    /// <summary>Big, so a clawed hand reads at fighting range, not only across a table.</summary>
    public float HandSize { get; init; } = 1.5f;

    public float ArmLength { get; init; } = 1f;

    /// <summary>
    /// Thickness of the upper arms and the muscle capping the shoulders, as a share of the
    /// limbs' girth: a lean man's are a little less than his forearms' share of it.
    /// </summary>
    public float UpperArms { get; init; } = 1f;

    public float LegLength { get; init; } = 1f;

    public float NeckLength { get; init; } = 1f;

    /// <summary>
    /// How far a walk juts the neck forward off the hunched shoulders, as a share of a man's: less
    /// stands it up, so the throat shows between the jaw and the collar of a walker seen close.
    /// </summary>
    public float NeckThrust { get; init; } = 1f;

    /// <summary>
    /// How much further a walk bows the chest over, in degrees, handed back at the head: the
    /// shoulders roll forward and down, the back heaves up behind them and the head hangs out
    /// ahead of them with the face still turned on the player.
    /// </summary>
    public float Stoop { get; init; }

    /// <summary>
    /// How far past upright a walk carries the head tipped back, in degrees, the chin up and the
    /// face turned up on the player: a head as big as a brute's, carried merely upright, showed a
    /// player below it as much crown as face.
    /// </summary>
    public float ChinUp { get; init; }

    /// <summary>Extra bulk on shoulders, arms and chest, for brutes.</summary>
    public float Muscle { get; init; }

    /// <summary>The arms' angle out from the body at rest, in degrees.</summary>
    public float ArmSpread { get; init; } = 38f;
}
