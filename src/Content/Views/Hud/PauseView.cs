using _project.Game.Hud;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Surfaces;

namespace Cordon.Content.Views;

/// <summary>The settings view the HUD's pause button opens: while it is up, the run stands still.</summary>
public static class PauseView
{
    public static Template Template { get; } = new("UIPauseView", () => Build().Owner);

    public static UIView Build()
    {
        var view = Screens.Screen(
            UIGameplayView.FlowKeys.CATEGORY_COMMON,
            UIGameplayView.FlowKeys.VIEW_SETTINGS,
            new Piece(
                "pause",
                rect =>
                {
                    new Piece("dim", r => Image(r, UISprites.White, Palette.Shade.WithAlpha(0.6f)))
                        .Fill()
                        .Build(rect);
                    Card(
                            Column(
                                18,
                                Alignment.UpperCenter,
                                Term("hud.paused.kicker", TypeScale.Kicker, Alignment.MiddleCenter),
                                Term("hud.paused.title", TypeScale.Title, Alignment.MiddleCenter),
                                Paragraph("hud.paused.body", TypeScale.Body, 80)
                                    .Size(560, 80)
                                    .Then(r =>
                                        r.Owner.GetComponent<Text>()!.Alignment =
                                            Alignment.UpperCenter
                                    ),
                                Gap(),
                                Primary("hud.resume", new Press(Resume), Icon.Play)
                            )
                        )
                        .Size(720, 470)
                        .At(Centre)
                        .Build(rect);
                }
            ).Fill(),
            layer: UISortLayers.Popups - 1,
            motion: Motions.Pop
        );
        view.Back = Resume;
        return view;
    }

    // By name, so the run's pause hears the view go as it heard it come.
    private static void Resume() =>
        UIViews.Current.Hide(
            UIGameplayView.FlowKeys.CATEGORY_COMMON,
            UIGameplayView.FlowKeys.VIEW_SETTINGS
        );
}
