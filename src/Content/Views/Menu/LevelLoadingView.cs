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
                    Column(
                            14,
                            Alignment.MiddleCenter,
                            Term("loading.level.kicker", TypeScale.Kicker, Alignment.MiddleCenter),
                            Term("loading.level.title", TypeScale.Display, Alignment.MiddleCenter)
                        )
                        .Size(1200, 220)
                        .At(Centre, 0, 60)
                        .Build(rect);
                    Paragraph("loading.level.hint", TypeScale.Body with { Size = 28 }, 80)
                        .Size(1000, 80)
                        .At(Bottom, 0, 120)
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
