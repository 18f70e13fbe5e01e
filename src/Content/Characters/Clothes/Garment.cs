using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

public enum GarmentKind
{
    Shirt,
    Trousers,
    Dress,
    Vest,
    Shoes,
    Tie,
    Belt,
}

/// <summary>
/// One layer of clothing, cut from the body's own shape swollen by `Thickness`. `Length` runs 0..1
/// down the limb it covers: the sleeve of a shirt, the leg of trousers, the skirt of a dress.
/// </summary>
public sealed record Garment(GarmentKind Kind, Rgba Colour)
{
    public float Length { get; init; } = 1f;

    public float Thickness { get; init; } = 0.012f;

    /// <summary>
    /// How far over the hips a pair of trousers' waistband rides, at unit height; a belt buckles
    /// round it just under the top.
    /// </summary>
    public float Rise { get; init; } = UsualRise;

    /// <summary>Where most trousers' waistband rides: a hand over the hips, at unit height.</summary>
    public const float UsualRise = 0.1f;

    /// <summary>One big tear showing the skin and a wound beneath.</summary>
    public bool Torn { get; init; } = true;

    /// <summary>Bands of a second colour: a hi-vis vest's reflective strips, a tie's stripes.</summary>
    public Rgba? Stripe { get; init; }

    /// <summary>
    /// Worn in a colour each zombie draws from its kind's dyes (this one first), so three women of
    /// one kind are not three in one red dress. Undyed layers keep their own colour on everyone.
    /// </summary>
    public bool Dyed { get; init; }

    /// <summary>The colour the cloth is built in: the neutral a dyed layer is tinted from, else its own.</summary>
    public Rgba Cloth => Dyed ? Dyes.Neutral : Colour;

    /// <summary>The texture coordinates that have the figure dye a corner as this cloth; none when undyed.</summary>
    public Vector2 Tint => Dyed ? CollarWings.ClothTint : Vector2.Zero;

    /// <summary>A shirt's collar rolled round the neck, open at the throat.</summary>
    public bool Collar { get; init; }

    /// <summary>
    /// Done up to the throat, as a raincoat is: the cloth runs up the neck to a roll under the
    /// chin, so no edge crosses the shoulders.
    /// </summary>
    public bool HighNeck { get; init; }

    /// <summary>
    /// Cut as a coat: a top hung loose over the hips to the tops of the thighs, standing off the
    /// trousers there by a finger's width, so its hem is a ledge that casts its own shade.
    /// </summary>
    public bool Coat { get; init; }

    /// <summary>
    /// How soiled the cloth is, 1 as worn by most: its grime patches, dried blood and the depth of
    /// its creases scale with it. A white shirt wants less, or it greys to the dusk's lilac.
    /// </summary>
    public float Dirt { get; init; } = 1f;

    /// <summary>
    /// Cut to the figure, as a summer dress is: the bodice fitted to the chest, a belt at the narrow
    /// waist, and the skirt flaring from there past the hips to the knees in a few deep folds.
    /// </summary>
    public bool Waisted { get; init; }

    /// <summary>How wide a skirt hangs at its hem, 1 as a skirt flares; less hangs straighter.</summary>
    public float Flare { get; init; } = 1f;

    /// <summary>White spots printed over the cloth, whatever its dye: a summer dress's polka dots.</summary>
    public bool Dotted { get; init; }

    /// <summary>A shoe's strap across the instep, as a woman's dress shoe is buckled on.</summary>
    public bool Strapped { get; init; }

    /// <summary>
    /// How far, in metres, the hem hangs in rags above and below its line: cloth worn to shreds
    /// rather than cut. None keeps the usual frayed edge.
    /// </summary>
    public float Ragged { get; init; }

    /// <summary>
    /// Trousers that hang in drapes painted on their light, shaded in the crotch, under the belt,
    /// behind the knees and down the thighs, with the knees' fronts lit: for a figure whose
    /// triangles go to its flesh, as folds cut into the shape cost them.
    /// </summary>
    public bool Draped { get; init; }

    /// <summary>A uniform shirt, with a strap along the top of each shoulder.</summary>
    public bool Uniform { get; init; }

    /// <summary>Trousers pressed, with a crease down the front of each leg.</summary>
    public bool Pressed { get; init; }

    /// <summary>A belt carrying a policeman's kit: a steel buckle, pouches and a holster.</summary>
    public bool Duty { get; init; }
}

/// <summary>The garments worn, inner layers first.</summary>
public sealed record Outfit(IReadOnlyList<Garment> Garments);
