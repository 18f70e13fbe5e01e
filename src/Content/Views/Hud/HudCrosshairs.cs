using System.Numerics;
using _project.Weapons.Crosshairs;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Vantor.UserInterface;

namespace Cordon.Content.Views;

/// <summary>The HUD's crosshair and hit marker, and the look of a gun that brings none of its own.</summary>
public static class HudCrosshairs
{
    private static readonly Vector2 Tick = new(22, 5);
    private static readonly Vector2 Post = new(5, 22);

    /// <summary>Four short cream ticks round a dot, kicked open by each shot.</summary>
    public static UICrosshairConfig Crosshair { get; } =
        new()
        {
            GraphicsInfo = new()
            {
                NormalColor = Palette.Cream.WithAlpha(0.92f),
                LeftSprite = new() { Sprite = UISprites.White, Size = Tick },
                RightSprite = new() { Sprite = UISprites.White, Size = Tick },
                TopSprite = new() { Sprite = UISprites.White, Size = Post },
                BottomSprite = new() { Sprite = UISprites.White, Size = Post },
                CenterSprite = new() { Sprite = UISprites.Circle, Size = new Vector2(7) },
            },
            ScaleInfo = new()
            {
                ScaleMultiplier = 0.6f,
                ItemUseScaleForce = new UI_SpringForce(new Vector2(90f), 3),
            },
        };

    /// <summary>Four red ticks turned to an X round the crosshair, flashed when a zombie takes a hit.</summary>
    public static UICrosshairConfig Hitmarker { get; } =
        new()
        {
            GraphicsInfo = new()
            {
                NormalColor = Palette.Danger,
                PivotRotation = 45f,
                LeftSprite = new() { Sprite = UISprites.White, Size = new Vector2(18, 5) },
                RightSprite = new() { Sprite = UISprites.White, Size = new Vector2(18, 5) },
                TopSprite = new() { Sprite = UISprites.White, Size = new Vector2(5, 18) },
                BottomSprite = new() { Sprite = UISprites.White, Size = new Vector2(5, 18) },
            },
            ScaleInfo = new() { ScaleMultiplier = 0.6f },
        };

    /// <summary>A five-part crosshair in a square of <paramref name="size"/> at the screen's centre.</summary>
    public static UICrosshair Build(Transform parent, string name, float size)
    {
        var root = RectTransform.Create(name, parent);
        var rect = (RectTransform)root.Transform;
        rect.Anchor(Layouts.Centre, Vector2.Zero, new Vector2(size));
        var group = root.Add(new CanvasGroup { BlocksRaycasts = false, Alpha = 0f });
        return root.Add(
            new UICrosshair
            {
                CanvasGroup = group,
                RectTransform = rect,
                LeftImg = Part(rect, "Left", Layouts.Left),
                RightImg = Part(rect, "Right", Layouts.Right),
                TopImg = Part(rect, "Top", Layouts.Top),
                BottomImg = Part(rect, "Bottom", Layouts.Bottom),
                CenterImg = Part(rect, "Center", Layouts.Centre),
                // A hit marker lives a fraction of a second: it must be seen well within that.
                AlphaLerpSpeed = 8f,
            }
        );
    }

    private static Image Part(RectTransform parent, string name, Vector2 anchor)
    {
        var part = RectTransform.Create(name, parent);
        ((RectTransform)part.Transform).Anchor(anchor, Vector2.Zero, new Vector2(8));
        return part.Add(new Image { Sprite = UISprites.White, RaycastTarget = false });
    }
}
