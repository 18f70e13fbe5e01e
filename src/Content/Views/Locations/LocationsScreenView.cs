using System.Numerics;
using _project.Locations;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The main menu's map screen: the location maps one over the other in a frame that clips
/// them, and the fog over the seam. It sits over the painted backdrop and under the menu.
/// </summary>
public static class LocationsScreenView
{
    public const string Name = "UILocationsView";

    public static LocationsLevelMapViewConfig Config { get; } = new();

    public static Template Template { get; } = new(Name, () => Build().Owner);

    public static UILocationsView Build()
    {
        RectTransform? maps = null;
        UILevelMapFog? fog = null;
        var view = Screen(
            MenuViewNames.Menu,
            Name,
            new Piece(
                "frame",
                rect =>
                {
                    // The maps waiting above and leaving below lie off screen: never in a letterbox.
                    rect.Owner.Add(new RectMask());
                    maps = new Piece("maps", _ => { }).Fill().Build(rect);
                    fog = Fog(rect);
                }
            ).Fill(),
            // Made after the backdrop on the same layer, so drawn over it.
            layer: UISortLayers.Screens - 1,
            motion: Motions.Fade
        );
        return view.Owner.Add(
            new UILocationsView
            {
                View = view,
                CanvasGroup = view.Group,
                LocationsParent = maps!,
                Fog = fog!,
                Config = Config,
            }
        );
    }

    private static UILevelMapFog Fog(RectTransform parent)
    {
        var fog = RectTransform.Create("fog", parent);
        var rect = (RectTransform)fog.Transform;
        // At rest below: its thick middle on the bottom edge, under the menu's shade.
        rect.AnchorMin = new Vector2(0, -1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        fog.Add(new Image { Sprite = LocationFog.Picture, RaycastTarget = false });
        return fog.Add(new UILevelMapFog { Container = rect });
    }
}
