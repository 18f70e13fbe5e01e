namespace Cordon.Engine.Localization;

/// <summary>Capitals for labels in any of the game's languages.</summary>
public static class TextCase
{
    /// <summary>
    /// Upper case, with the German sharp s written "SS" as German capitals are: the invariant
    /// upper case leaves it small ("SCHLIEßEN").
    /// </summary>
    public static string Upper(string text)
    {
        var upper = text.ToUpperInvariant();
        return upper.Contains('ß', StringComparison.Ordinal)
            ? upper.Replace("ß", "SS", StringComparison.Ordinal)
            : upper;
    }
}
