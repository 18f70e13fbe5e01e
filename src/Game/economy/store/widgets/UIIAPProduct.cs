using Tarvik.IAP;

namespace _project.Store;

/// <summary>A plain product button of a store group.</summary>
public sealed class UIIAPProduct : UIBaseIapProduct;
