using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.StandIns;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>The consent banner as a popup: accept or refuse every listed service at once.</summary>
public sealed class ConsentBannerView(Runtime runtime) : IConsentBannerView
{
    public const string PopupName = "UIConsentBanner";

    private string services = "";
    private TaskCompletionSource<bool>? answer;

    public Task<bool> Show(IReadOnlyList<string> services)
    {
        var texts = ConsentTexts.Load(runtime);
        // The stand-in names each service by its id; the player reads the service's own name.
        this.services = string.Join(
            ", ",
            services.Select(id => texts.TryGet("consent.service." + id, out var name) ? name : id)
        );
        answer = new TaskCompletionSource<bool>();
        var popups = UIPopups.Of(runtime);
        if (!popups.Has(PopupName))
            popups.Register(Popup(PopupName, 1120, 500, Card));
        var popup = popups.Get(PopupName);
        // Asked for while the start-up scenes come and go: it must outlive the scene it opened in.
        popup.Transform.Root.Owner.KeepAcrossScenes();
        popup.Show();
        return answer.Task;
    }

    private Piece Card(UIView view)
    {
        view.BlocksBack = true;
        return Surfaces.Card(
            Column(
                20,
                Alignment.UpperCenter,
                Term("consent.simulated", TypeScale.Kicker, Alignment.MiddleCenter),
                Term("consent.banner.title", TypeScale.Title, Alignment.MiddleCenter),
                // Centred under the centred title, not hung from the card's left edge.
                Paragraph("consent.banner.body", TypeScale.Body, 120, ("SERVICES", services))
                    .Then(r => r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter),
                Gap(),
                Row(
                    28,
                    Alignment.MiddleCenter,
                    // Equal weight: refusing is as easy to find and to hit as accepting.
                    Secondary("consent.refuse_all", new Press(() => Answer(view, false)))
                        .Size(400, 104),
                    Primary("consent.accept_all", new Press(() => Answer(view, true)))
                        .Size(400, 104)
                )
            )
        );
    }

    private void Answer(UIView view, bool accepted)
    {
        view.Hide();
        var done = answer;
        answer = null;
        done?.TrySetResult(accepted);
    }
}
