using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// Everything that makes one kind of body: its build, skin, face, hair, clothes, armour and, for
/// bosses, what grows on it. Kinds derive from one another with `with`, a few lines each.
/// </summary>
public sealed record BodyKind
{
    public required string Name { get; init; }

    /// <summary>Wounds, teeth, tears and hair tufts fall out of this; two kinds never share one.</summary>
    public required int Seed { get; init; }

    public Physique Build { get; init; } = new();

    public Rgba Skin { get; init; } = BodyMaterials.ZombieSkin;

    public Face Face { get; init; } = new();

    public Hair Hair { get; init; } = Hair.Bald;

    public Outfit Outfit { get; init; } = new([]);

    /// <summary>What else its dyed clothes and hair may come in, one zombie to the next.</summary>
    public Dyes Dyes { get; init; } = new();

    public IReadOnlyList<Gear> Armour { get; init; } = [];

    /// <summary>A living body has no wounds, claws or glowing eyes.</summary>
    public bool Living { get; init; }

    /// <summary>
    /// The first garment of the outfit that matches, on the dead only: the trimmings laid over the
    /// clothes (straps, creases, a duty belt's kit) are a zombie's, and none is laid on the living.
    /// </summary>
    public Garment? DeadWearing(Func<Garment, bool> match) =>
        Living ? null : Outfit.Garments.FirstOrDefault(match);

    /// <summary>Bosses only: glowing growths, a swelling blend shape and the lopsided limbs.</summary>
    public Mutation? Mutation { get; init; }

    /// <summary>One of the common dead: neither living nor a boss.</summary>
    public bool Walker => !Living && Mutation is null;

    /// <summary>
    /// What its near body may cost in all, teeth, fingers and nails included: a walker's four
    /// thousand with what its laid-on fingers and thumbs cost over the sticks they once were.
    /// Taken from the field, those left a medic's coat too few to cover her scrubs and a
    /// patrolman's trousers too few to keep their crease.
    /// </summary>
    public int TargetTriangles { get; init; } = WalkerTriangles;

    /// <summary>A walker's share, for a kind made from one that spends more on its near body.</summary>
    public const int WalkerTriangles = 4370;

    /// <summary>How it stands when it is only standing, lopsided and its own.</summary>
    public Pose Stance { get; init; } = Stances.Slouch;
}
