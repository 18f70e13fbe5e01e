/*
 * Groups what a crosshair is drawn from: sprites, colours and rotation on one side, spring data
 * and scale factors on the other. UICrosshair.UpdateInfo copies the sprites, sizes and pivot
 * rotation onto its images and hands the spring data to its spring. The nested records are
 * init-only, so one asset can serve several crosshairs without one changing another's look.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Vantor.UserInterface;

namespace _project.Weapons.Crosshairs;

/// <summary>The look and breathing of one crosshair.</summary>
public sealed class UICrosshairConfig : DataAsset
{
    public override string Name => "UICrosshairConfig";

    public CrosshairGfxSettings GraphicsInfo { get; init; } = new();

    public CrosshairScaleSettings ScaleInfo { get; init; } = new();

    public sealed record CrosshairGfxSettings
    {
        public Color NormalColor { get; init; } = Color.White;

        public Color OnEntityColor { get; init; } = Color.White;

        public Color UnusableColor { get; init; } = Color.White;

        public bool ShowWhenAiming { get; init; }

        /// <summary>Degrees about the screen axis.</summary>
        public float PivotRotation { get; init; }

        public SpriteSetup LeftSprite { get; init; } = new();

        public SpriteSetup RightSprite { get; init; } = new();

        public SpriteSetup CenterSprite { get; init; } = new();

        public SpriteSetup TopSprite { get; init; } = new();

        public SpriteSetup BottomSprite { get; init; } = new();
    }

    /// <summary>An image's picture, none to hide it, and its size.</summary>
    public sealed record SpriteSetup
    {
        public Sprite? Sprite { get; init; }

        public Vector2 Size { get; init; }
    }

    public sealed record CrosshairScaleSettings
    {
        /// <summary>
        /// Passed to Adjust on the crosshair's existing spring, so changing configs retunes that
        /// spring instead of making another.
        /// </summary>
        public UI_Spring.Data ScaleSpringData { get; init; } = UI_Spring.Data.Default;

        public UI_SpringForce ItemUseScaleForce { get; init; }

        public float ScaleMultiplier { get; init; } = 1f;

        public float IdleScale { get; init; } = 1f;

        public float CrouchScale { get; init; } = 1f;

        public float ProneScale { get; init; } = 1f;

        public float WalkScale { get; init; } = 1f;

        public float RunScale { get; init; } = 1f;

        public float AirborneMultiplier { get; init; } = 1f;

        public float AimScaleMultiplier { get; init; } = 1f;
    }
}
