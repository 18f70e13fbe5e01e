using System.Numerics;
using _project.Enemies.HudTargets;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>The arrow at the screen's edge that points at a zombie coming from outside the view.</summary>
public static class EnemyMarkerView
{
    public static Template Template { get; } = new("UIEnemyHudTargetView", Build);

    /// <summary>The markers sit on this share of the distance from the centre to the nearer edge.</summary>
    public static EnemiesHudsTargetsConfig Config { get; } =
        new()
        {
            HudTargetViewTemplate = Template,
            VisibleArea = new Vector4(2.2f, 2f, 2.2f, 2f),
            UIAreaOffset = new Vector4(1.2f, 1.2f, 1.2f, 1.6f),
            MaxDistanceFromCenter = 0.86f,
            WorldOffset = new Vector3(0f, 1.4f, 0f),
        };

    private static SceneObject Build()
    {
        var root = RectTransform.Create("UIEnemyHudTargetView");
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(64);
        var group = root.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var back = RectTransform.Create("Back", root.Transform);
        ((RectTransform)back.Transform).Anchor(Layouts.Centre, Vector2.Zero, new Vector2(52));
        back.Add(
            new Image
            {
                Sprite = UISprites.Circle,
                Color = Palette.Shade.WithAlpha(0.6f),
                RaycastTarget = false,
            }
        );
        var skull = RectTransform.Create("Skull", root.Transform);
        ((RectTransform)skull.Transform).Anchor(Layouts.Centre, Vector2.Zero, new Vector2(30));
        skull.Add(
            new Image
            {
                Sprite = Icons.Of(Icon.Skull),
                Color = Palette.Danger,
                RaycastTarget = false,
            }
        );
        // The tip points along the marker's own up, which the markers turn toward the zombie.
        var tip = RectTransform.Create("Tip", root.Transform);
        ((RectTransform)tip.Transform).Anchor(Layouts.Top, new Vector2(0, 16), new Vector2(30, 18));
        tip.Add(
            new Image
            {
                Sprite = UISprites.Chevron,
                Color = Palette.Danger,
                RaycastTarget = false,
            }
        );
        root.Add(new UIEnemyHudTargetView { Rect = rect, CanvasGroup = group });
        return root;
    }
}
