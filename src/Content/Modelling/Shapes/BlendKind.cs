namespace Cordon.Content.Modelling;

internal enum BlendKind
{
    Union,
    Subtract,
    Intersect,
}
