namespace Tarvik.Extensions;

/// <summary>How values are rounded where the player reads them.</summary>
public static class ValuesBeautifier
{
    /// <summary>The shown damage is ten times the internal amount, rounded half to even.</summary>
    public static int BeautifyDamage(float value) =>
        (int)MathF.Round(value * 10f, MidpointRounding.ToEven);

    public static float BeautifyReloadingSpeedMultiplier(float value) =>
        MathF.Round(value * 10f, MidpointRounding.ToEven) / 10f;

    public static int BeautifyAmmoSize(int value) => value;
}
