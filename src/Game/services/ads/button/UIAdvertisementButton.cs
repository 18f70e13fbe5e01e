using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;

namespace Tarvik.Advertisement;

/// <summary>
/// An ad button that looks pressable only while its kind of ad is ready. It does not listen for
/// loads: while waiting, a routine on its own object watches for the ad and lights it up.
/// </summary>
public sealed class UIAdvertisementButton : Component
{
    public enum AdType
    {
        Rewarded = 0,
        Interstitial = 1,
    }

    private Advertisement? _advertisement;
    private Button? _button;
    private Routine? _waitingForLoadingRoutine;

    public AdType Kind { get; init; } = AdType.Rewarded;

    /// <summary>While the ad is not ready, keep watching for it.</summary>
    public bool IsWaitForLoading { get; init; } = true;

    public IReadOnlyList<SceneObject> ShowObjectsWhenAdvertisementNotReady { get; init; } = [];

    public IReadOnlyList<SceneObject> HideObjectsWhenAdvertisementNotReady { get; init; } = [];

    public bool IsAdAvailable =>
        _advertisement is not null
        && (
            Kind == AdType.Interstitial
                ? _advertisement.IsInterstitialAvailable
                : _advertisement.IsRewardedAvailable
        );

    public void Construct(Advertisement advertisement) => _advertisement = advertisement;

    public void Refresh()
    {
        if (IsAdAvailable)
        {
            ApplyLook(true);
            return;
        }
        ApplyLook(false);
        if (!IsWaitForLoading)
            return;
        StopRoutine(_waitingForLoadingRoutine);
        _waitingForLoadingRoutine = StartRoutine(WaitForLoading());
    }

    /// <summary>The buttons group's switch: on refreshes, off shows the disabled look.</summary>
    public void ToggleEnable(bool isEnabled)
    {
        if (isEnabled)
            Refresh();
        else
            ApplyLook(false);
    }

    public void ToggleInteraction(bool isInteractable)
    {
        if (_button is not null)
            _button.Interactable = isInteractable;
    }

    protected override void OnCreate() => _button = GetComponent<Button>();

    protected override void OnEnable() => Refresh();

    private IEnumerator WaitForLoading()
    {
        yield return new WaitUntil(() => IsAdAvailable);
        _waitingForLoadingRoutine = null;
        ApplyLook(true);
    }

    private void ApplyLook(bool isReady)
    {
        foreach (var obj in ShowObjectsWhenAdvertisementNotReady)
            obj.SetActive(!isReady);
        foreach (var obj in HideObjectsWhenAdvertisementNotReady)
            obj.SetActive(isReady);
        ToggleInteraction(isReady);
    }
}
