using System.Numerics;
using _project.UI.Widgets;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.UI.Widgets;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;
using static Cordon.Content.Views.Surfaces;

namespace Cordon.Content.Views;

/// <summary>
/// The picture behind every menu screen: the location the player is in, as its map draws it, so
/// the armoury and the store still stand in that place. Until a location is known (or where a
/// scene has none) it is the painted street.
/// </summary>
public static class MenuBackdropView
{
    public static Template Template { get; } = new(MenuViewNames.Backdrop, () => Build().Owner);

    public static UIBackgroundView Build()
    {
        Image? picture = null;
        AspectRatioFitter? fitter = null;
        var view = Screen(
            MenuViewNames.Menu,
            MenuViewNames.Backdrop,
            new Piece(
                "backdrop",
                rect =>
                {
                    (picture, fitter) = Picture(rect);
                    // The maps are bright enough to stand alone; behind a screen's cards they
                    // must sit back.
                    new Piece(
                        "dim",
                        r =>
                            Image(
                                r,
                                UISprites.White,
                                Palette.Shade.WithAlpha(0.38f)
                            ).RaycastTarget = false
                    )
                        .Fill()
                        .Build(rect);
                    LocationMapView.Shade(rect, "shade", 0, 0, 0, 480, 0.85f, flip: false);
                    LocationMapView.Shade(rect, "top shade", 0, 760, 0, 0, 0.6f, flip: true);
                }
            ).Fill(),
            layer: Cordon.Engine.UI.Framework.UISortLayers.Screens - 1,
            motion: Motions.Fade
        );
        var fitted = view.Owner.Add(
            new UIAspectRatioImageFitter
            {
                BackgroundImage = picture!,
                BackgroundAspectRatioFitter = fitter!,
            }
        );
        view.Owner.Add(new UILocationBackgroundSetter { Container = view, ImageFitter = fitted });
        return view.Owner.Add(new UIBackgroundView());
    }

    private static (Image Picture, AspectRatioFitter Fitter) Picture(RectTransform parent)
    {
        var holder = RectTransform.Create("location", parent);
        ((RectTransform)holder.Transform).Anchor(Centre, Vector2.Zero, new Vector2(1920, 1080));
        var picture = holder.Add(new Image { Sprite = MenuBackdrop.Sprite, RaycastTarget = false });
        var fitter = holder.Add(
            new AspectRatioFitter { Mode = AspectMode.EnvelopeParent, AspectRatio = 16 / 9f }
        );
        return (picture, fitter);
    }
}
