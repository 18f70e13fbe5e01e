namespace Cordon.Engine.Localization;

/// <summary>A language of the text tables: its name as the tables head it, its code, and whether it is offered.</summary>
public sealed record Language(string Name, string Code, bool Enabled = true)
{
    // Scripts written right to left, by the language part of the code.
    private static readonly HashSet<string> RightToLeftCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        "ar",
        "arc",
        "dv",
        "fa",
        "ha",
        "he",
        "iw",
        "khw",
        "ks",
        "ku",
        "ps",
        "sd",
        "ur",
        "yi",
    };

    public bool IsRightToLeft => IsRightToLeftCode(Code);

    public static bool IsRightToLeftCode(string code)
    {
        var dash = code.IndexOfAny(['-', '_']);
        return RightToLeftCodes.Contains(dash < 0 ? code : code[..dash]);
    }
}
