/*
 * Adds two things to the in-app group: it switches itself off when the ads removal is owned, and
 * it reveals its items in sequence. SetupBeforeShow hides the items, Show then plays the sequence,
 * and Hide or OnDestroy kills it. The ownership event is followed only between SetupBeforeShow and
 * SetupBeforeHide, so ownership is also read on each show.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Tarvik.Advertisement;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>The removal of ads: gone once it is owned, its items appearing one after another.</summary>
public sealed class UINoAdsStoreGroupView : UIIapStoreGroupView
{
    private Advertisement? _advertisement;

    public IReadOnlyList<SceneObject> AnimateItems { get; init; } = [];

    public float DelayBetweenItems { get; init; } = 0.1f;

    public void Construct(IAPManager iapManager, Advertisement advertisement)
    {
        Construct(iapManager);
        _advertisement = advertisement;
    }

    public override void SetupBeforeShow()
    {
        if (_advertisement is not null)
        {
            if (_advertisement.IsNoAdsBought)
                SetGroupActive(false);
            _advertisement.NoAdsStateChanged += OnNoAdsStateChanged;
        }
        base.SetupBeforeShow();
        foreach (var item in AnimateItems)
            item.SetActive(false);
    }

    public override void SetupBeforeHide()
    {
        if (_advertisement is not null)
            _advertisement.NoAdsStateChanged -= OnNoAdsStateChanged;
        base.SetupBeforeHide();
    }

    public override Tween GetShowAnimation()
    {
        var sequence = Tweening.Sequence();
        // With three items and a delay of 0.1 they appear at 0, 0.1 and 0.2, and the sequence ends
        // at 0.3.
        foreach (var item in AnimateItems)
            sequence.AppendCallback(() => item.SetActive(true)).AppendInterval(DelayBetweenItems);
        // The target is what lets Kill(this) in Hide and OnDestroy find this sequence.
        return sequence.SetTarget(this);
    }

    public override void Show() => GetShowAnimation();

    public override void Hide() => Tweening.Kill(this, complete: true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tweening.Kill(this);
    }

    private void OnNoAdsStateChanged(bool isBought)
    {
        // Ownership is read from the service, not from the argument; the group is only ever
        // switched off here, never back on.
        if (_advertisement is { IsNoAdsBought: true })
            SetGroupActive(false);
    }
}
