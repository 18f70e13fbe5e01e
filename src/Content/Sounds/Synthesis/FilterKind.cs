/*
 * Selects the coefficients Filtered works out, where BandPass is the fallback case.
 */
namespace Cordon.Content.Sounds;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
