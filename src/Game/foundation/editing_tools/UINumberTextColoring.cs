/*
 * Reads the sign of the number in the sibling Text and sets that label's colour to match. Enabling
 * forces a recolour; after that, each late update passes on only a changed string reference, and
 * CheckChangedText then compares the contents. The sign comes from a full parse, then the first
 * number-like match, then the leading character.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Helpers;

/// <summary>Colours a label by the sign of the number it shows: "+15" green, "-3" red.</summary>
public sealed class UINumberTextColoring : Component, ILateUpdate
{
    public const string NUMBER_REGEX = @"([\+\-]?[\d\.\,]+)(?=.*)";

    private Text? _text;
    private string? _currentText;

    public Color PositiveColor { get; set; } = new(0, 1, 0, 1);

    public Color NegativeColor { get; set; } = new(1, 0, 0, 1);

    public bool UseRegexAsFallback { get; init; } = true;

    public bool UseFirstSymbolAsFallback { get; init; } = true;

    protected override void OnCreate() => _text = GetComponent<Text>();

    protected override void OnEnable()
    {
        // Forced, because the colours may have been changed while the text stayed the same.
        if (_text is not null)
            CheckChangedText(_text.Value, true);
    }

    // Every change of the label's text marks its layout for rebuilding; comparing the string once a
    // frame catches the same changes without the label having to announce them, and costs nothing.
    public void OnLateUpdate()
    {
        if (_text is not null && !ReferenceEquals(_text.Value, _currentText))
            CheckChangedText(_text.Value, false);
    }

    public void CheckChangedText(string text, bool force)
    {
        if (!force && text == _currentText)
            return;
        _currentText = text;
        if (_text is not null)
            _text.Color = GetColorOfText(text);
    }

    public Color GetColorOfText(string text) => GetColorOfText(IsPositive(text));

    public Color GetColorOfText(bool isPositive) => isPositive ? PositiveColor : NegativeColor;

    public bool IsPositive(string text)
    {
        // Zero counts as positive. Parsing follows the current culture, so its separators decide
        // what is read as a number.
        if (TryParse(text, out var number))
            return number >= 0;
        if (UseRegexAsFallback)
        {
            // Handles a number inside other text: "-3 HP" fails the full parse, matches "-3" and
            // gives negative.
            var match = NumberPattern.Match(text);
            if (match.Success && TryParse(match.Value, out var found))
                return found >= 0;
        }
        // Reached when no number could be read: a lone "-" is negative, while "abc" or an empty
        // text is positive.
        if (UseFirstSymbolAsFallback)
            return !text.StartsWith('-');
        return true;
    }

    private static bool TryParse(string text, out double number) =>
        double.TryParse(
            text,
            NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.CurrentCulture,
            out number
        );

    private static readonly Regex NumberPattern = new(NUMBER_REGEX, RegexOptions.CultureInvariant);
}
