/*
 * Passes the before-show and before-hide calls on to two child groups and raises their
 * PurchaseSucceed as its own. Each SetupBeforeShow needs a matching SetupBeforeHide: two shows in
 * a row would subscribe twice and report one purchase twice.
 */
namespace _project.Store;

/// <summary>One in-app group and one ad group shown as one; either's purchase is this group's.</summary>
public sealed class UIExtraCashStoreGroupView : UIBaseStoreGroupView
{
    public required UIIapStoreGroupView IapGroupView { get; init; }

    public required UIAdStoreGroupView AdGroupView { get; init; }

    public override void SetupBeforeShow()
    {
        // Subscribed before the children set up, so a purchase they report from then on is not
        // missed.
        IapGroupView.PurchaseSucceed += RaisePurchaseSucceed;
        AdGroupView.PurchaseSucceed += RaisePurchaseSucceed;
        IapGroupView.SetupBeforeShow();
        AdGroupView.SetupBeforeShow();
    }

    public override void SetupBeforeHide()
    {
        IapGroupView.PurchaseSucceed -= RaisePurchaseSucceed;
        AdGroupView.PurchaseSucceed -= RaisePurchaseSucceed;
        IapGroupView.SetupBeforeHide();
        AdGroupView.SetupBeforeHide();
    }
}
