using Tarvik.IAP;

namespace _project.Store;

/// <summary>A currency pack of the extra-cash group.</summary>
public sealed class UIIapExtraCashItem : UIBaseIapProduct;
