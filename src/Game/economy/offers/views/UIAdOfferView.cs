using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.Advertisement;

namespace _project.Offers;

/// <summary>
/// An offer paid with a rewarded ad: its button and the looks for an ad ready or not follow the
/// ads, and a click waits for the ad's answer before another is taken.
/// </summary>
public abstract class UIAdOfferView : UIOfferView
{
    public required Button AdButton { get; init; }

    public required string AdPlacement { get; init; }

    /// <summary>Shown while a rewarded ad is ready.</summary>
    public IReadOnlyList<SceneObject> AdActiveElements { get; init; } = [];

    /// <summary>Shown while none is.</summary>
    public IReadOnlyList<SceneObject> AdNotActiveElements { get; init; } = [];

    protected Advertisement? Advertisement { get; private set; }

    /// <summary>An ad asked for and not answered yet; the button takes no second click meanwhile.</summary>
    protected bool IsAdButtonClicked { get; set; }

    public void Construct(Advertisement? advertisement = null)
    {
        Advertisement = advertisement;
        if (advertisement is not null)
            advertisement.RewardedLoaded += OnRewardedLoaded;
        RefreshAdElements();
    }

    protected override void Initialize()
    {
        base.Initialize();
        AdButton.Clicked += OnAdButtonClicked;
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        if (AdButton != null)
            AdButton.Clicked -= OnAdButtonClicked;
        if (Advertisement is not null)
            Advertisement.RewardedLoaded -= OnRewardedLoaded;
    }

    protected override void SetEnabled(bool isEnabled)
    {
        IsAdButtonClicked = !isEnabled;
        if (isEnabled)
            RefreshAdElements();
    }

    // A failed ad leaves the button as the ads now stand, so a ready one can be tried again.
    protected virtual void OnShowRewardCompleted(bool isSuccess)
    {
        if (isSuccess)
            return;
        IsAdButtonClicked = false;
        RefreshAdElements();
    }

    protected void RefreshAdElements()
    {
        var ready = Advertisement is { IsInitialized: true, IsRewardedAvailable: true };
        AdButton.Interactable = ready;
        foreach (var element in AdActiveElements)
            element.SetActive(ready);
        foreach (var element in AdNotActiveElements)
            element.SetActive(!ready);
    }

    private void OnRewardedLoaded()
    {
        if (!IsAdButtonClicked)
            RefreshAdElements();
    }

    private void OnAdButtonClicked()
    {
        if (IsAdButtonClicked)
            return;
        IsAdButtonClicked = true;
        AdButton.Interactable = false;
        // The ads answer a refused request too, through the callback; only their absence is answered here.
        if (Advertisement is null)
            OnShowRewardCompleted(false);
        else
            Advertisement.TryShowRewardedVideo(AdPlacement, OnShowRewardCompleted);
    }
}
