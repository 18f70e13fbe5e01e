using Cordon.Engine.UI;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// What the popups around the guns share: a card with a close cross in its corner over a centred
/// column, and the rows they build that column from. Their buttons carry fixed object names, so a
/// tool finds them in any language: the cross, the main action and the quieter second choice.
/// </summary>
public static class PopupCards
{
    public const string CloseName = "popup.close";
    public const string ActionName = "popup.action";
    public const string SecondName = "popup.second";

    public static Piece Card(float spacing, Action<Button> close, params Piece[] rows) =>
        Surfaces.Card(
            Stack(
                Round(Icon.Cross, null, 68)
                    .At(TopRight, 14, 14)
                    .Then(r => close(Named(r, CloseName))),
                Column(spacing, Alignment.UpperCenter, rows).Fill(0, 0, 0, 4)
            )
        );

    /// <summary>The popup's emblem, centred above its words.</summary>
    public static Piece Emblem(Icon icon, float size = 84) =>
        Stack(Indicators.Glyph(icon, size, Palette.Amber).At(Centre)).Size(0, size);

    public static Piece Kicker(string term) =>
        Term(term, TypeScale.Kicker, Alignment.MiddleCenter).Size(700, 30);

    public static Piece Title(string term) =>
        Term(term, TypeScale.Title, Alignment.MiddleCenter).Size(760, 70);

    /// <param name="height">Room for two lines by default; German may want a third.</param>
    public static Piece Body(string term, float height = 70) =>
        Paragraph(term, TypeScale.Body, height)
            .Size(700, height)
            .Then(r => r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter);

    /// <summary>
    /// The amber button that does what the popup is for; a tutorial may point at it by
    /// <paramref name="tutorialButton"/>.
    /// </summary>
    public static Piece Action(
        string term,
        Icon icon,
        float width,
        Action<Button> made,
        string? tutorialButton = null
    ) =>
        Stack(
                Primary(term, null, icon)
                    .Size(width, 100)
                    .At(Centre)
                    .Then(r =>
                    {
                        made(Named(r, ActionName));
                        // A quieter choice may lie below, so the finger comes from above.
                        if (tutorialButton is not null)
                            TutorialButtons.MarkLate(
                                r,
                                tutorialButton,
                                Tarvibase.Tutorials.ETutorialFingerPosition.UP_RIGHT
                            );
                    })
            )
            .Size(0, 100);

    /// <summary>A quieter choice below the main one; an object instead of it when it cannot be taken yet.</summary>
    public static Piece Second(
        string term,
        Icon icon,
        Action<Button> made,
        string laterTerm,
        Action<RectTransform> later,
        Action<RectTransform> row
    ) =>
        Stack(
                Secondary(term, null, icon)
                    .Size(420, 84)
                    .At(Centre)
                    .Then(r => made(Named(r, SecondName))),
                Term(laterTerm, TypeScale.Label, Alignment.MiddleCenter)
                    .Size(600, 84)
                    .At(Centre)
                    .Then(later)
            )
            .Size(0, 84)
            .Then(row);

    private static Button Named(RectTransform rect, string name)
    {
        rect.Owner.Name = name;
        return ButtonOf(rect);
    }
}
