namespace Cordon.Content.Modelling;

internal enum BlendKind
{
    Union,
    Subtract,
    Intersect,

    /// <summary>An intersection whose cut faces keep the first shape's material.</summary>
    Within,
}
