/*
 * Marks a soft-currency ad product as the kind UIAdStoreGroupView pays out.
 */
using Cordon.Engine.UI;

namespace _project.Store;

public sealed class UIAdExtraCashItem : UIPayoutSoftAdProduct;
