using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace _project.Store;

/// <summary>One section of the store. Its subscriptions to services live only while its screen is shown.</summary>
public abstract class UIBaseStoreGroupView : Component
{
    public event Action? PurchaseSucceed;

    public event Action<bool>? ActiveStateChanged;

    public bool IsActive => Owner.ActiveSelf;

    public virtual void SetupBeforeShow() { }

    public virtual void SetupBeforeHide() { }

    public virtual void Show() { }

    public virtual void Hide() { }

    public virtual Tween? GetShowAnimation() => null;

    public void SetGroupActive(bool isActive)
    {
        Owner.SetActive(isActive);
        ActiveStateChanged?.Invoke(isActive);
    }

    protected void RaisePurchaseSucceed() => PurchaseSucceed?.Invoke();
}
