using Cordon.Engine.Localization;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>Text pieces: plain, from a term of the text tables, and with an icon.</summary>
public static class Labels
{
    public static Piece Label(
        string text,
        TextStyle style,
        Alignment align = Alignment.MiddleLeft
    ) =>
        new Piece(
            "label",
            rect => AddText(rect, style, align).Value = style.Upper ? TextCase.Upper(text) : text
        ).Size(0, LineHeight(style));

    /// <summary>A term of the text tables in the current language, with its parameters.</summary>
    public static Piece Term(
        string key,
        TextStyle style,
        Alignment align = Alignment.MiddleLeft,
        params (string Name, object? Value)[] parameters
    ) =>
        new Piece(
            key,
            rect =>
            {
                // A term's length follows the language: a German word a third longer than the
                // English shrinks to fit its label rather than run out of it.
                var text = AddText(rect, style, align);
                text.AutoSize = true;
                text.MaxSize = style.Size;
                text.MinSize = style.Size * 0.65f;
                var localized = rect.Owner.Add(new LocalizedText { Upper = style.Upper });
                if (parameters.Length > 0)
                    localized.SetParameters(parameters);
                localized.Term = key;
            }
        ).Size(0, LineHeight(style));

    /// <summary>A paragraph that wraps inside its width.</summary>
    public static Piece Paragraph(
        string key,
        TextStyle style,
        float height,
        params (string Name, object? Value)[] parameters
    ) =>
        new Piece(
            key,
            rect =>
            {
                var text = AddText(rect, style, Alignment.UpperLeft);
                text.Wrap = true;
                text.LineSpacing = 1.12f;
                var localized = rect.Owner.Add(new LocalizedText());
                if (parameters.Length > 0)
                    localized.SetParameters(parameters);
                localized.Term = key;
            }
        ).Size(0, height);

    internal static Text AddText(RectTransform rect, TextStyle style, Alignment align)
    {
        var text = rect.Owner.Add(
            new Text
            {
                FontSize = style.Size,
                Font = Fonts.Get(style.Weight),
                Color = style.Color,
                Alignment = align,
                Wrap = false,
            }
        );
        text.RaycastTarget = false;
        return text;
    }

    internal static float LineHeight(TextStyle style) => MathF.Ceiling(style.Size * 1.3f);
}
