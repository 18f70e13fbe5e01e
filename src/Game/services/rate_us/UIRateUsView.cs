using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Tarvik.RateUs;

/// <summary>
/// The rating window: stars on a slider, a rate button that wakes at one star, and a close.
/// Every way it goes away answers once, so whoever waits on it goes on.
/// </summary>
public sealed class UIRateUsView : Component
{
    public static class FlowKeys
    {
        public const string COMMON = "common";
        public const string RATE_US = "rateus";
    }

    private RateUs? _rateUs;
    private FlowController? _flow;
    private string? _placement;
    private string? _returnNode;
    private bool _isAnswered = true;

    public required UIView View { get; init; }

    public required Button RateButtonActive { get; init; }

    /// <summary>The rate button's dim look while no star is chosen.</summary>
    public required SceneObject RateButtonInactive { get; init; }

    public Button? CloseButton { get; init; }

    public required Slider RateSlider { get; init; }

    /// <summary>The stars that light up to the slider's value; a tap on one chooses it.</summary>
    public IReadOnlyList<Button> StarButtons { get; init; } = [];

    /// <summary>The star pictures, in the order of the buttons.</summary>
    public IReadOnlyList<Graphic> StarImages { get; init; } = [];

    public Color LitStar { get; init; } = Color.White;

    public Color DimStar { get; init; } = Color.White.WithAlpha(0.25f);

    /// <summary>The node the window stands on; leaving it returns to where the player was.</summary>
    public string NodeName { get; init; } = "UIRateUs";

    public void Construct(RateUs rateUs, FlowController flow)
    {
        if (_rateUs is not null)
            _rateUs.Requested -= OnRequested;
        _rateUs = rateUs;
        _flow = flow;
        rateUs.Requested += OnRequested;
    }

    protected override void OnCreate()
    {
        RateSlider.ValueChanged += ApplyValue;
        for (var i = 0; i < StarButtons.Count; i++)
        {
            var stars = i + 1;
            StarButtons[i].Clicked += () => RateSlider.Set(stars, notify: true);
        }
        RateButtonActive.Clicked += OnRateClicked;
        if (CloseButton is not null)
            CloseButton.Clicked += OnCloseClicked;
        View.ShowStarted += OnShowStarted;
        View.HideStarted += OnHideStarted;
        View.Hidden += OnHidden;
    }

    protected override void OnDestroy()
    {
        if (RateSlider != null)
            RateSlider.ValueChanged -= ApplyValue;
        if (RateButtonActive != null)
            RateButtonActive.Clicked -= OnRateClicked;
        if (CloseButton != null)
            CloseButton.Clicked -= OnCloseClicked;
        if (View != null)
        {
            View.ShowStarted -= OnShowStarted;
            View.HideStarted -= OnHideStarted;
            View.Hidden -= OnHidden;
        }
        if (_rateUs is not null)
            _rateUs.Requested -= OnRequested;
    }

    private void OnRequested(string placement)
    {
        _placement = placement;
        _isAnswered = false;
        var active = _flow?.ActiveNode?.Name;
        if (active is not null && active != NodeName)
            _returnNode = active;
        UISignals.Current.Send(FlowKeys.COMMON, FlowKeys.RATE_US);
    }

    private void OnShowStarted()
    {
        RateButtonActive.Interactable = true;
        if (CloseButton is not null)
            CloseButton.Interactable = true;
        RateButtonInactive.SetActive(true);
        ApplyValue(_rateUs?.EstimateOnOpen ?? 0);
    }

    private void ApplyValue(float value)
    {
        var stars = (int)MathF.Ceiling(value);
        RateButtonActive.Owner.SetActive(stars > 0);
        RateButtonInactive.SetActive(stars <= 0);
        RateSlider.Set(stars, notify: false);
        for (var i = 0; i < StarImages.Count; i++)
            StarImages[i].Color = i < stars ? LitStar : DimStar;
    }

    private void OnRateClicked() => Answer((int)RateSlider.Value);

    private void OnCloseClicked() => Answer(null);

    // Back to the screen first, so that a queue waiting on the answer finds the menu in place.
    private void Answer(int? stars)
    {
        if (_isAnswered || _rateUs is null)
            return;
        _isAnswered = true;
        var placement = _placement ?? "";
        if (_returnNode is not null && _flow?.ActiveNode?.Name == NodeName)
            _flow.GoTo(_returnNode);
        else
            View.Hide();
        if (stars is { } amount)
            _rateUs.Rate(amount, placement);
        else
            _rateUs.Close(placement);
    }

    private void OnHideStarted()
    {
        RateButtonActive.Interactable = false;
        if (CloseButton is not null)
            CloseButton.Interactable = false;
        // Hidden by anything but its buttons, it counts as a close.
        Answer(null);
    }

    private void OnHidden() => _placement = null;
}
