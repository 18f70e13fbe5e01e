using Tarvik.IAP;

namespace _project.Store;

/// <summary>The removal of ads in its store group.</summary>
public sealed class UIIapNoAdsItem : UIBaseIapProduct;
