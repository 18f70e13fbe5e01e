using _project.Game.Crosshair;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Content.Views;

/// <summary>
/// The sniper levels' part of the HUD: the field where a touch scopes in, with the tutorial's hints and a
/// beckoning finger, and the scope's dark ring that fades in while scoped.
/// </summary>
public static class HudSniper
{
    public static UIGameSniperView Add(RectTransform parent, UIView view)
    {
        var container = RectTransform.Create("Sniper", parent);
        ((RectTransform)container.Transform).Stretch();

        var scope = RectTransform.Create("Scope", container.Transform);
        ((RectTransform)scope.Transform).Stretch();
        scope.Add(new Image { Sprite = HudPictures.Scope, RaycastTarget = false });
        var scopeGroup = scope.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var aimView = scope.Add(new UISniperAimView { CanvasGroup = scopeGroup });

        var mode = RectTransform.Create("AimingArea", container.Transform);
        ((RectTransform)mode.Transform).Stretch();
        // Clear of the plates and buttons along the top and of the buttons in the lower corners,
        // so pressing them never scopes.
        var area = RectTransform.Create("Area", mode.Transform);
        var areaRect = (RectTransform)area.Transform;
        areaRect.Stretch(240, 0, 240, 240);
        var finger = HudSniperTutorial.AddFinger(mode.Transform);
        // Over the scope as well as the aiming area: the aim and release hints speak while scoped.
        var hints = HudSniperTutorial.AddHints(container.Transform);

        return container.Add(
            new UIGameSniperView
            {
                View = view,
                Container = container,
                ModeCanvas = mode,
                AimView = aimView,
                AimArea = areaRect,
                AimZoneTutorView = finger,
                TutorialsContainer = hints,
            }
        );
    }
}
