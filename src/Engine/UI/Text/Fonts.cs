/*
 * Maps a weight to its font file and hands every caller the same loaded Font for that weight.
 */
namespace Cordon.Engine.UI;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>The game's typeface, loaded on first use from the fonts folder beside the build.</summary>
public static class Fonts
{
    /// <summary>
    /// Get indexes this by casting FontWeight to int, so the entries must stay in the enum's order.
    /// </summary>
    private static readonly Lazy<Font>[] faces =
    [
        new(() => Load("Inter-Regular")),
        new(() => Load("Inter-Medium")),
        new(() => Load("Inter-SemiBold")),
        new(() => Load("Inter-Bold")),
    ];

    public static Font Regular => Get(FontWeight.Regular);

    public static Font Bold => Get(FontWeight.Bold);

    public static Font Get(FontWeight weight) => faces[(int)weight].Value;

    private static Font Load(string name) =>
        Font.Load(Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf"));
}
