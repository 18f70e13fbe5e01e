using System.Globalization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Store;

/// <summary>A product paid with a rewarded ad.</summary>
public interface IAdItem
{
    string Id { get; }
}

/// <summary>An ad product with two looks: a rewarded ad ready, or not.</summary>
public abstract class UIBaseAdProduct : Component, IAdItem
{
    /// <summary>Also the analytics item type.</summary>
    public required string ItemId { get; init; }

    public required Button Button { get; init; }

    public required SceneObject ActiveItem { get; init; }

    public required SceneObject InactiveItem { get; init; }

    public virtual string Id => ItemId;

    public event Action<IAdItem>? ButtonClicked;

    public abstract void UpdateContentState();

    public void SetActive(bool isActive)
    {
        ActiveItem.SetActive(isActive);
        InactiveItem.SetActive(!isActive);
    }

    public void SetButtonInteractable(bool isInteractable) => Button.Interactable = isInteractable;

    protected override void OnCreate() => Button.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnClicked;
    }

    private void OnClicked() => ButtonClicked?.Invoke(this);
}

/// <summary>An ad product that pays soft currency.</summary>
public class UIPayoutSoftAdProduct : UIBaseAdProduct
{
    public required int PayoutSoftAmount { get; init; }

    public string RewardsFormat { get; init; } = "{0:F0}";

    public Text? ActiveRewardsAmountText { get; init; }

    public Text? InactiveRewardsAmountText { get; init; }

    public override void UpdateContentState()
    {
        var text = string.Format(CultureInfo.CurrentCulture, RewardsFormat, PayoutSoftAmount);
        if (ActiveRewardsAmountText is not null)
            ActiveRewardsAmountText.Value = text;
        if (InactiveRewardsAmountText is not null)
            InactiveRewardsAmountText.Value = text;
    }
}

public sealed class UIAdExtraCashItem : UIPayoutSoftAdProduct;
