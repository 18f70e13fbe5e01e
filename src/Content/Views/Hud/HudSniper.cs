using System.Numerics;
using _project.Game.Crosshair;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The sniper levels' part of the HUD: the field where a touch scopes in, with its hint and a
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
        // Clear of the buttons at the top left and the bottom right, so pressing them never scopes.
        var area = RectTransform.Create("Area", mode.Transform);
        var areaRect = (RectTransform)area.Transform;
        areaRect.Stretch(0, 0, 420, 240);
        Term("hud.sniper_hint", TypeScale.Label, Alignment.MiddleCenter)
            .Size(900, 40)
            .At(Bottom, 0, 70)
            .Then(r =>
            {
                var text = r.Owner.GetComponent<Text>()!;
                text.OutlineColor = Palette.Shade.WithAlpha(0.8f);
                text.OutlineWidth = 3f;
            })
            .Build(mode.Transform);
        var finger = RectTransform.Create("AimZoneFinger", mode.Transform);
        ((RectTransform)finger.Transform).Anchor(Centre, new Vector2(0, -160), new Vector2(110));
        finger.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Cream.WithAlpha(0.8f),
                RaycastTarget = false,
            }
        );
        finger.Add(new Pulse());
        finger.SetActive(false);

        return container.Add(
            new UIGameSniperView
            {
                View = view,
                Container = container,
                ModeCanvas = mode,
                AimView = aimView,
                AimArea = areaRect,
                AimZoneTutorView = finger,
            }
        );
    }
}
