using _project.Game.Menus.StartScreen;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>The screen while a level loads: the street darkened, where the player is going, and a hint.</summary>
public static class LevelLoadingView
{
    public static Template Template { get; } = new(MenuViewNames.LevelLoading, () => Build().Owner);

    public static UILevelLoadingView Build()
    {
        var view = Screen(
            MenuViewNames.Gameplay,
            MenuViewNames.LevelLoading,
            new Piece(
                "loading",
                rect =>
                {
                    Surfaces.Backdrop().Build(rect);
                    new Piece(
                        "dim",
                        r =>
                            Surfaces
                                .Image(r, UISprites.White, Palette.Shade.WithAlpha(0.55f))
                                .RaycastTarget = false
                    )
                        .Fill()
                        .Build(rect);
                    // The loading screen fades out over this one on a start straight into a level,
                    // so the two titles share their lines: set anywhere else, the fading lines
                    // would cross these for a moment.
                    Term("loading.level.title", TypeScale.Display, Alignment.MiddleCenter)
                        .Size(LoadingScreen.TitleSize.X, LoadingScreen.TitleSize.Y)
                        .At(Centre, 0, LoadingScreen.TitleHeight)
                        .Build(rect);
                    Term("loading.level.kicker", TypeScale.Kicker, Alignment.MiddleCenter)
                        .Size(LoadingScreen.KickerSize.X, LoadingScreen.KickerSize.Y)
                        .At(Centre, 0, LoadingScreen.KickerHeight)
                        .Build(rect);
                    Paragraph("loading.level.hint", TypeScale.Body with { Size = 28 }, 80)
                        .Size(1000, 80)
                        // Beneath the loading screen's bar and its caption, for the same reason.
                        .At(Bottom, 0, 60)
                        .Then(r => r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter)
                        .Build(rect);
                }
            ).Fill(),
            layer: UISortLayers.Loading - 1,
            motion: Motions.Fade
        );
        view.BlocksBack = true;
        return view.Owner.Add(new UILevelLoadingView { View = view });
    }
}
