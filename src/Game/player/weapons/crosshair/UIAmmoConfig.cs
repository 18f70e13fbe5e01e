/*
 * Carries the sizes, spacing, offset and icon of an ammo row as init-only data; numbers left unset
 * stay zero and the icon null.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Weapons.Crosshairs;

/// <summary>A gun's own layout of the ammo row.</summary>
public sealed class UIAmmoConfig : DataAsset
{
    public override string Name => "UIAmmoConfig";

    public Vector2 BulletSpriteSize { get; init; }

    public Vector2 LayoutGroupSpacing { get; init; }

    public int XOffset { get; init; }

    public float BulletLineWidth { get; init; }

    public Sprite? Icon { get; init; }
}
