namespace Tarvik.Advertisement;

/// <summary>The ad a level's result view offers: none, an interstitial or a rewarded one.</summary>
public enum AdType
{
    None = 0,
    Interstitial = 1,
    Rewarded = 2,
}
