using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>One mesh of a gun: its recipe, where it hangs, and the part it rides on.</summary>
public sealed record GunPiece(
    string Name,
    ModelRecipe Recipe,
    Shape Shape,
    Vector3 Pivot,
    string Parent
);
