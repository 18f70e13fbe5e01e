using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;

namespace _project.Effects;

/// <summary>
/// A decal's material of its own, taken once when the decal is made, so decals of one kind change
/// apart; the shared material keeps the starting values that every new life reads again.
/// </summary>
public sealed class OwnDecalMaterial
{
    private readonly Material _shared;

    private OwnDecalMaterial(Decal decal)
    {
        _shared = decal.Material;
        Own = _shared.Copy();
        decal.Material = Own;
    }

    public Material Own { get; }

    /// <summary>Null where there is no decal to animate.</summary>
    public static OwnDecalMaterial? Of(Decal? decal) => decal is null ? null : new(decal);

    /// <summary>Sets the property back to its starting value, and answers that value.</summary>
    public float Restart(string property)
    {
        var value = _shared.GetFloat(property);
        Own.SetFloat(property, value);
        return value;
    }
}
