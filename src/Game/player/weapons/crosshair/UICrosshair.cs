using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Vantor.UserInterface;

namespace _project.Weapons.Crosshairs;

/// <summary>A five-part crosshair whose size breathes on a spring and which fades in and out.</summary>
public class UICrosshair : Component, IUpdate, IFixedUpdate
{
    private UI_Spring? m_Spring;

    public bool IsEnabled { get; private set; }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>The spring drives its size; the config's pivot rotation turns it.</summary>
    public required RectTransform RectTransform { get; init; }

    public required Image LeftImg { get; init; }

    public required Image RightImg { get; init; }

    public required Image CenterImg { get; init; }

    public required Image TopImg { get; init; }

    public required Image BottomImg { get; init; }

    public float SpringLerpSpeed { get; init; } = 25f;

    /// <summary>A fade takes the inverse of this, in seconds; the slow default suits a crosshair that only drifts in and out.</summary>
    public float AlphaLerpSpeed { get; init; } = 0.35f;

    public virtual void UpdateInfo(UICrosshairConfig config)
    {
        var gfx = config.GraphicsInfo;
        Setup(LeftImg, gfx.LeftSprite);
        Setup(RightImg, gfx.RightSprite);
        Setup(CenterImg, gfx.CenterSprite);
        Setup(TopImg, gfx.TopSprite);
        Setup(BottomImg, gfx.BottomSprite);
        RectTransform.LocalEulerAngles = new Vector3(0f, 0f, gfx.PivotRotation);
        m_Spring ??= MakeSpring();
        m_Spring.Adjust(config.ScaleInfo.ScaleSpringData);
    }

    public virtual void EnableCrosshair(bool enable, bool immediately)
    {
        IsEnabled = enable;
        // The fades are tagged with this component, not the group: both go, or an earlier fade
        // would go on writing the alpha over this one.
        Tweening.Kill(CanvasGroup);
        Tweening.Kill(this);
        var target = enable ? 1f : 0f;
        if (immediately)
        {
            CanvasGroup.Alpha = target;
            return;
        }
        CanvasGroup.FadeTo(target, 1f / AlphaLerpSpeed).SetTarget(this);
    }

    public virtual void ChangeColor(Color color)
    {
        LeftImg.Color = color;
        RightImg.Color = color;
        CenterImg.Color = color;
        TopImg.Color = color;
        BottomImg.Color = color;
    }

    public void AddSpringForce(Vector2 force) => m_Spring?.AddForce(force);

    public void AddSpringForce(UI_SpringForce force) => m_Spring?.AddForce(force);

    protected override void OnStart() => m_Spring ??= MakeSpring();

    public void OnUpdate() => m_Spring?.StepFrame();

    public void OnFixedUpdate() => m_Spring?.StepPhysics();

    protected override void OnDisable()
    {
        Tweening.Kill(CanvasGroup, complete: true);
        Tweening.Kill(this, complete: true);
    }

    private UI_Spring MakeSpring() => new(RectTransform, RectTransform.SizeDelta, SpringLerpSpeed);

    private static void Setup(Image image, UICrosshairConfig.SpriteSetup setup)
    {
        if (setup.Sprite is { } sprite)
            image.Sprite = sprite;
        image.Owner.SetActive(setup.Sprite is not null);
        ((RectTransform)image.Transform).SizeDelta = setup.Size;
    }
}
