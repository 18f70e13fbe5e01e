using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Consents.Flow;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The privacy window as a popup over the loading screen. It has only an accept button: the
/// consent flow asks once, and the banner after it is where a player may refuse.
/// </summary>
public sealed class PrivacyWindowView(Runtime runtime) : IPrivacyWindow
{
    public const string PopupName = "UIPrivacyWindow";

    private PrivacyWindowTexts texts = new("", "", "", "", "", "", "");
    private TaskCompletionSource? accepted;

    public Task ShowAsync(PrivacyWindowTexts texts, bool fromSettings)
    {
        this.texts = texts;
        accepted = new TaskCompletionSource();
        ConsentTexts.Load(runtime);
        var popups = UIPopups.Of(runtime);
        if (!popups.Has(PopupName))
            popups.Register(Popup(PopupName, 1040, 560, Card));
        var popup = popups.Get(PopupName);
        // Asked for while the start-up scenes come and go: it must outlive the scene it opened in.
        popup.Transform.Root.Owner.KeepAcrossScenes();
        popup.Show();
        return accepted.Task;
    }

    private Piece Card(UIView view)
    {
        view.BlocksBack = true;
        return Surfaces.Card(
            Column(
                20,
                Alignment.UpperCenter,
                Term("consent.simulated", TypeScale.Kicker, Alignment.MiddleCenter),
                Label(texts.Header, TypeScale.Title, Alignment.MiddleCenter),
                // Room for two lines, no more: the card is sized to its content, so a taller box reads
                // as something that failed to load beneath the sentence.
                Plain(texts.Description, TypeScale.Body, 72),
                Links(),
                Gap(),
                Primary("privacy.accept", new Press(() => Accept(view))).Size(420, 104)
            )
        );
    }

    // The links are shown, not opened: nothing in this build reaches the network. A line each,
    // since German names them at twice the length and one line runs past the card.
    private Piece Links() =>
        Column(
                8,
                Alignment.MiddleCenter,
                Label(
                    $"{texts.TermsButton}: {texts.TermsLink}",
                    TypeScale.Caption,
                    Alignment.MiddleCenter
                ),
                Label(
                    $"{texts.PrivacyButton}: {texts.PrivacyLink}",
                    TypeScale.Caption,
                    Alignment.MiddleCenter
                )
            )
            .Size(0, 84);

    private void Accept(UIView view)
    {
        view.Hide();
        var done = accepted;
        accepted = null;
        done?.TrySetResult();
    }

    internal static Piece Plain(string text, TextStyle style, float height) =>
        new Piece(
            "paragraph",
            rect =>
            {
                var label = AddText(rect, style, Alignment.UpperCenter);
                label.Wrap = true;
                label.LineSpacing = 1.12f;
                label.Value = text;
            }
        ).Size(0, height);
}
