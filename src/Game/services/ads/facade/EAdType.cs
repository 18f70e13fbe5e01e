namespace Tarvik.Advertisement;

/// <summary>The kinds of ad; the lower-cased names are what analytics receives.</summary>
public enum EAdType
{
    NONE = 0,
    INTERSTITIAL = 1,
    REWARDED = 2,
    BANNER = 3,
}
