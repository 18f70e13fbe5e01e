/*
 * Writes a localized term into the Text on the same object, and writes it again when the term, the
 * parameters or the language changes. Each of these paths ends in Refresh, which does nothing
 * until OnCreate has found the Text, so values set earlier are only stored and then shown by
 * OnCreate.
 */
using Cordon.Engine.UI;

namespace Cordon.Engine.Localization;

/// <summary>Keeps the text beside it showing a term, with its parameters, in the current language.</summary>
public sealed class LocalizedText : UIComponent
{
    private Text? text;
    private string term = "";
    private (string Name, object? Value)[] parameters = [];

    public string Term
    {
        get => term;
        set
        {
            term = value;
            Refresh();
        }
    }

    /// <summary>Makes the text capitals, as buttons and titles show them.</summary>
    public bool Upper { get; init; }

    public void SetParameters(params (string Name, object? Value)[] values)
    {
        // Kept so that a later language change can fill the new text with the same values.
        parameters = values;
        Refresh();
    }

    protected override void OnCreate()
    {
        text =
            GetComponent<Text>()
            ?? throw new InvalidOperationException($"LocalizedText: '{Name}' has no text");
        Localizer.Of(Runtime).LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDestroy() =>
        Localizer.Of(Runtime).LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string _) => Refresh();

    private void Refresh()
    {
        // An empty term leaves the text as it stands.
        if (text is null || term.Length == 0)
            return;
        var value = Localizer.Of(Runtime).Get(term, parameters);
        text.Value = Upper ? TextCase.Upper(value) : value;
    }
}
