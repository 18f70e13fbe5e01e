/*
 * SetupOnShow subscribes to the currency's visual amount and to language changes, then draws the
 * balance at once. After that each VisualAmountChanged builds one sequence that counts the balance
 * to its new value while the difference fades in, counts down and fades out. Both the next
 * difference and a language redraw start from _currentAmount. SetupOnHide undoes the subscriptions
 * and also runs on destruction. Construct must come before SetupOnShow, which does nothing without
 * a currency.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Tarvik.Currency;

namespace _project.Economy.Money;

/// <summary>
/// The soft balance, following the currency's shown amount (which lags the real one until the game
/// lets it catch up) and floating each change over it as a signed difference.
/// </summary>
public sealed class UIMoneyPanel : Component
{
    private CurrencyController? _currencyController;
    private int _currentAmount;
    /// <summary>
    /// True from SetupOnShow to SetupOnHide, so hiding twice, or hiding and then being destroyed,
    /// unsubscribes only once.
    /// </summary>
    private bool _isFollowing;

    public required Text AmountText { get; init; }

    public string Format { get; init; } = "{0:N0}";

    public required SceneObject ChangeAmountPanel { get; init; }

    public required CanvasGroup ChangeAmountCanvasGroup { get; init; }

    public required Text ChangeAmountText { get; init; }

    public float ChangeAmountDuration { get; init; } = 1f;

    /// <summary>The amount on screen now.</summary>
    public int CurrentAmount => _currentAmount;

    public void Construct(CurrenciesController currencies) =>
        _currencyController = currencies.GetCurrency(CurrenciesKeys.Soft, true);

    public void SetupOnShow()
    {
        if (_currencyController is null)
            return;
        // Two shows without a hide between them would otherwise leave two handlers, and each
        // change would be animated twice.
        if (_isFollowing)
            _currencyController.VisualAmountChanged -= OnVisualAmountChanged;
        _currencyController.VisualAmountChanged += OnVisualAmountChanged;
        // A language chosen while the balance shows writes it with that language's marks.
        Localizer.Of(Runtime).LanguageChanged -= OnLanguageChanged;
        Localizer.Of(Runtime).LanguageChanged += OnLanguageChanged;
        _isFollowing = true;
        ChangeAmountPanel.SetActive(true);
        ChangeAmountCanvasGroup.Alpha = 0;
        ShowAtOnce((int)_currencyController.VisualAmount);
    }

    public void SetupOnHide()
    {
        // Killed without completing, so the balance may stop mid-count; the next SetupOnShow
        // writes the full visual amount.
        Tweening.Kill(this);
        if (_currencyController is not null && _isFollowing)
            _currencyController.VisualAmountChanged -= OnVisualAmountChanged;
        if (_isFollowing)
            Localizer.Of(Runtime).LanguageChanged -= OnLanguageChanged;
        _isFollowing = false;
    }

    protected override void OnDestroy() => SetupOnHide();

    private void ShowAtOnce(int value)
    {
        // An older count jumps to its end before the new value is written; in the other order its
        // last write would replace the new one.
        Tweening.Kill(this, complete: true);
        AmountText.Value = Formatted(value);
        _currentAmount = value;
    }

    private void OnLanguageChanged(string _) => AmountText.Value = Formatted(_currentAmount);

    private void OnVisualAmountChanged(float visualAmount)
    {
        var value = (int)visualAmount;
        // A change still running jumps to its end first, so this one counts from the right number.
        Tweening.Kill(this, complete: true);
        // The previous sequence ends by switching this panel off, so each change has to switch it
        // on again.
        ChangeAmountPanel.SetActive(true);
        ChangeAmountCanvasGroup.Alpha = 0;
        // With 500 on screen and 350 arriving, delta is -150, the sign is a minus and size is 150.
        // The balance counts from 500 to 350 while the difference runs from -150 to -1.
        var delta = value - _currentAmount;
        var sign = delta < 0 ? "-" : "+";
        var size = Math.Abs(delta);
        ChangeAmountText.Value = sign + Formatted(size);
        var whole = ChangeAmountDuration;
        var fade = whole / 5;
        var from = _currentAmount;
        // With the default duration of 1, the fade in takes the first 0.2, both counts run the
        // whole time and the fade out starts at 0.8. The difference stops at 1 so that it doesn't
        // fade away as a zero; Math.Min keeps a size of 0 at 0.
        Tweening
            .Sequence()
            .Append(ChangeAmountCanvasGroup.FadeTo(1, fade))
            .Join(Count(from, value, whole, v => SetShown(v)))
            .Join(
                Count(
                    size,
                    Math.Min(size, 1),
                    whole,
                    v => ChangeAmountText.Value = sign + Formatted(v)
                )
            )
            .Insert(whole - fade, ChangeAmountCanvasGroup.FadeTo(0, fade))
            .AppendCallback(() => ChangeAmountPanel.SetActive(false))
            .SetTarget(this);
    }

    /// <summary>
    /// Storing each step keeps _currentAmount equal to the text, so a language change mid-count
    /// rewrites the number then showing.
    /// </summary>
    private void SetShown(int value)
    {
        _currentAmount = value;
        AmountText.Value = Formatted(value);
    }

    private static Tween Count(int from, int to, float duration, Action<int> set) =>
        Tweening.Value(from, to, duration, v => set((int)MathF.Round(v))).SetEase(Ease.Linear);

    private string Formatted(int value) => string.Format(Localizer.Current.Numbers, Format, value);
}
