using System.Numerics;
using _project.Enemies.HudTargets;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>The arrow at the screen's edge that points at a zombie coming from outside the view.</summary>
public static class EnemyMarkerView
{
    public static Template Template { get; } = new("UIEnemyHudTargetView", Build);

    /// <summary>What a zombie template's <see cref="EnemyHudTarget"/> hands the markers.</summary>
    public static EnemyHudTargetConfig Zombie { get; } = new();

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
        // Round, so it reads the same however far the marker turns; only the arrow shows the way.
        var back = RectTransform.Create("Back", root.Transform);
        ((RectTransform)back.Transform).Anchor(Layouts.Centre, Vector2.Zero, new Vector2(46));
        back.Add(
            new Image
            {
                Sprite = UISprites.Circle,
                Color = Palette.Shade.WithAlpha(0.55f),
                RaycastTarget = false,
            }
        );
        var ring = RectTransform.Create("Ring", root.Transform);
        ((RectTransform)ring.Transform).Anchor(Layouts.Centre, Vector2.Zero, new Vector2(46));
        ring.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Danger,
                RaycastTarget = false,
            }
        );
        var dot = RectTransform.Create("Dot", root.Transform);
        ((RectTransform)dot.Transform).Anchor(Layouts.Centre, Vector2.Zero, new Vector2(16));
        dot.Add(
            new Image
            {
                Sprite = UISprites.Circle,
                Color = Palette.Danger,
                RaycastTarget = false,
            }
        );
        // The play triangle turned to point along the marker's own up, which faces the zombie.
        var tip = RectTransform.Create("Tip", root.Transform);
        var tipRect = (RectTransform)tip.Transform;
        tipRect.Anchor(Layouts.Top, new Vector2(0, 6), new Vector2(28));
        tipRect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        tip.Add(
            new Image
            {
                Sprite = Icons.Of(Icon.Play),
                Color = Palette.Danger,
                RaycastTarget = false,
            }
        );
        root.Add(new UIEnemyHudTargetView { Rect = rect, CanvasGroup = group });
        return root;
    }
}
