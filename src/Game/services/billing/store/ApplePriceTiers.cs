namespace Tarvik.IAP;

/// <summary>The Apple stores' price tiers in US dollars.</summary>
public static class ApplePriceTiers
{
    public const int kNumTiers = 88;

    private static readonly int[] wholeDollars = Build();

    /// <summary>0 for tier 0 (free); else the tier's whole dollars less a cent. An unknown tier is 0.</summary>
    public static double ActualDollarsForAppleTier(int tier)
    {
        if (tier < 0 || tier >= kNumTiers)
            return 0;
        var dollars = wholeDollars[tier];
        return dollars == 0 ? 0 : dollars - 0.01;
    }

    private static int[] Build()
    {
        var table = new int[kNumTiers];
        var running = 1;
        for (var tier = 1; tier < kNumTiers; tier++)
        {
            // Two tiers sit off the ladder without moving it.
            if (tier == 63)
            {
                table[tier] = 125;
                continue;
            }
            if (tier == 69)
            {
                table[tier] = 175;
                continue;
            }
            table[tier] = running;
            running += tier switch
            {
                < 50 => 1,
                < 60 => 5,
                < 77 => 10,
                < 82 => 50,
                _ => 100,
            };
        }
        return table;
    }
}
