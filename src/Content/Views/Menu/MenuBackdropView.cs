using Cordon.Engine.Objects;
using Tarvibase.UI.Widgets;
using static Cordon.Content.Views.Screens;
using static Cordon.Content.Views.Surfaces;

namespace Cordon.Content.Views;

/// <summary>The painted street behind every menu screen.</summary>
public static class MenuBackdropView
{
    public static Template Template { get; } = new(MenuViewNames.Backdrop, () => Build().Owner);

    public static UIBackgroundView Build()
    {
        var view = Screen(
            MenuViewNames.Menu,
            MenuViewNames.Backdrop,
            Backdrop(),
            layer: Cordon.Engine.UI.Framework.UISortLayers.Screens - 1,
            motion: Motions.Fade
        );
        return view.Owner.Add(new UIBackgroundView());
    }
}
