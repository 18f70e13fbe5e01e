using System.Numerics;
using _project.Loading;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;
using static Cordon.Content.Views.Surfaces;

namespace Cordon.Content.Views;

/// <summary>
/// The loading screen: the street at dusk, the game's name in large type and a slim amber bar
/// with dots beneath it. It comes up shown, since it is the first thing a player sees.
/// </summary>
public static class LoadingScreen
{
    public const string Category = "App";
    public const string Name = "UIAppLoadingView";
    private const float BarWidth = 720;
    private const float BarHeight = 12;

    /// <summary>Where the game's name stands; the level-loading screen puts its own title there.</summary>
    public static Vector2 TitleSize { get; } = new(1400, 140);
    public const float TitleHeight = 150;

    /// <summary>The line beneath the name.</summary>
    public static Vector2 KickerSize { get; } = new(900, 40);
    public const float KickerHeight = 60;

    public static UIAppLoadingView Build()
    {
        // The first screen a player sees: its lines follow the player's language from the start.
        MenuTexts.Load(Runtime.Current);
        Text? title = null;
        Text? dots = null;
        Progressor? progressor = null;
        var view = Screen(
            Category,
            Name,
            new Piece(
                "loading",
                rect =>
                {
                    Backdrop().Build(rect);
                    Label("Cordon", TypeScale.Display, Alignment.MiddleCenter)
                        .Size(TitleSize.X, TitleSize.Y)
                        .At(Centre, 0, TitleHeight)
                        .Then(r => title = r.Owner.GetComponent<Text>())
                        .Build(rect);
                    Term("menu.tagline", TypeScale.Kicker, Alignment.MiddleCenter)
                        .Size(KickerSize.X, KickerSize.Y)
                        .At(Centre, 0, KickerHeight)
                        .Build(rect);
                    progressor = Bar()
                        .At(Bottom, 0, 190)
                        .Build(rect)
                        .Owner.GetComponent<Progressor>();
                    Label("", TypeScale.Heading, Alignment.MiddleLeft)
                        .Size(80, 48)
                        .At(Bottom, BarWidth / 2 + 52, 172)
                        .Then(r => dots = r.Owner.GetComponent<Text>())
                        .Build(rect);
                    Term("loading.caption", TypeScale.Caption, Alignment.MiddleCenter)
                        .Size(400, 32)
                        .At(Bottom, 0, 140)
                        .Build(rect);
                }
            ).Fill(),
            layer: UISortLayers.Loading,
            motion: Motions.Fade,
            startsShown: true
        );
        view.BlocksBack = true;
        return view.Owner.Add(
            new UIAppLoadingView
            {
                View = view,
                ProjectTitleText = title,
                Dots = dots!,
                Progressor = progressor!,
            }
        );
    }

    // Its own bar, not the theme's: this one is filled by the launcher as the scene loads.
    private static Piece Bar() =>
        new Piece(
            "progress",
            rect =>
            {
                Rounded(rect, Palette.Cream.WithAlpha(0.16f), BarHeight / 64f).RaycastTarget =
                    false;
                var fill = new Piece(
                    "fill",
                    r =>
                    {
                        var image = Image(r, UISprites.White, Palette.Amber);
                        image.Type = ImageType.Filled;
                        image.FillMethod = FillMethod.Horizontal;
                        image.FillAmount = 0;
                        image.RaycastTarget = false;
                    }
                ).Fill().Build(rect);
                rect.Owner.Add(
                    new Progressor { Fill = fill.Owner.GetComponent<Image>(), Duration = 0.4f }
                );
            }
        ).Size(BarWidth, BarHeight);
}
