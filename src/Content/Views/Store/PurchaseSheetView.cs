/*
 * Asks the player to confirm a simulated purchase and hands the answer back as a task. Ask chooses
 * the texts, builds a screen from Content, shows it and returns at once; the task completes later,
 * when a button or Back reaches the local Answer, which also hides the view. The view's Hidden
 * event then removes the screen. Each call builds a sheet of its own, so nothing but the optional
 * runtime is kept between purchases.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.StandIns;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The simulated store's sheet: what is bought and for how much, said plainly to be simulated,
/// with a way to buy and a way out. Back cancels.
/// </summary>
public sealed class PurchaseSheetView(Runtime? runtime = null) : IPurchaseSheetView
{
    public const string Category = "Store";
    public const string SheetName = "UIPurchaseSheet";

    // Over the purchase's own wait popup, which it answers.
    private const int Layer = UISortLayers.Tutorial + 400;

    /// <summary>
    /// Looked up on each read, so an instance made without a runtime follows whichever one is
    /// current when Ask runs.
    /// </summary>
    private Runtime Game => runtime ?? Runtime.Current;

    /// <summary>
    /// The result is true only for the buy button; cancel and Back both give false.
    /// </summary>
    public Task<bool> Ask(PurchaseSheet sheet)
    {
        var texts = StoreTexts.Load(Game);
        // The store's listing is in one language; the game's own names for its products read in the player's.
        var term = "product." + sheet.ProductId;
        // Only the name's term is tested. For the id "gems", "product.gems" decides, and
        // "product.gems.body" is then read without a test, so a product needs both terms or
        // neither. Without them the listing's own title and description stay.
        if (texts.HasTerm(term))
            sheet = sheet with { Title = texts.Get(term), Description = texts.Get(term + ".body") };
        var answer = new TaskCompletionSource<bool>();
        // Declared ahead of Answer because the buttons' callbacks are made before the screen they
        // have to hide exists.
        UIView? view = null;
        void Answer(bool confirmed)
        {
            // The first answer wins: a second press, or Back after a press, would otherwise call
            // SetResult on a finished task, which throws.
            if (view is null || answer.Task.IsCompleted)
                return;
            answer.SetResult(confirmed);
            view.Hide();
        }
        view = Screens.Screen(Category, SheetName, Content(sheet, Answer), Layer, Motions.Pop);
        view.Back = () => Answer(false);
        // Removal hangs on Hidden and not on the answer, so however the view comes to be hidden,
        // its screen goes with it.
        view.Hidden += () => Screens.Remove(view);
        // The caller is still awaiting the answer when a scene changes; a sheet lost with its
        // scene would leave no button to complete the task.
        view.Transform.Root.Owner.KeepAcrossScenes();
        view.Show();
        return answer.Task;
    }

    private static Piece Content(PurchaseSheet sheet, Action<bool> answer) =>
        new Piece(
            "sheet",
            rect =>
            {
                // Built before the card so that the card draws over it.
                new Piece(
                    "dim",
                    r => Surfaces.Image(r, UISprites.White, Palette.Shade.WithAlpha(0.55f))
                )
                    .Fill()
                    .Build(rect);
                Surfaces
                    .Card(
                        Column(
                            14,
                            Alignment.UpperCenter,
                            Term("purchase.sheet.kicker", TypeScale.Kicker, Alignment.MiddleCenter),
                            Term("purchase.sheet.title", TypeScale.Title, Alignment.MiddleCenter),
                            Gap(6),
                            Row(
                                    24,
                                    Alignment.MiddleCenter,
                                    Label(sheet.Title, TypeScale.Heading, Alignment.MiddleRight),
                                    Label(
                                        sheet.PriceText,
                                        TypeScale.Heading.In(Palette.Amber),
                                        Alignment.MiddleLeft
                                    )
                                )
                                .Size(0, 56),
                            Label(sheet.Description, TypeScale.Caption, Alignment.MiddleCenter),
                            Paragraph("purchase.sheet.body", TypeScale.Body, 84)
                                .Size(760, 84)
                                .Then(r =>
                                    r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter
                                ),
                            Gap(),
                            Row(
                                    28,
                                    Alignment.MiddleCenter,
                                    Secondary(
                                        "purchase.sheet.cancel",
                                        new Press(() => answer(false)),
                                        Icon.Cross
                                    ),
                                    Primary(
                                        "purchase.sheet.buy",
                                        new Press(() => answer(true)),
                                        Icon.Check
                                    )
                                )
                                .Size(0, 104)
                        )
                    )
                    .Size(900, 560)
                    .At(Centre)
                    .Build(rect);
            }
        ).Fill();
}
