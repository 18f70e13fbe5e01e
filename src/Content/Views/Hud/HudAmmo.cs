using System.Numerics;
using _project.Game.Hud;
using _project.Weapons.UI;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The clip at the bottom left, on a dark plate: the rounds left as a large number, then a
/// cartridge for each round of the magazine, brass while loaded and a faint cool grey once spent,
/// so the empty ones read as gone. The clip empties from its far end: the loaded rounds stay next
/// to their number and the spent ones trail off to the right. The plate fits the magazine, so a
/// pistol's eight sit on a short plate and a rifle's thirty on a long one.
/// </summary>
public static class HudAmmo
{
    private static readonly Vector2 Cell = new(13f, 40f);

    public static void Add(RectTransform parent)
    {
        var plate = RectTransform.Create("Ammo", parent);
        var rect = (RectTransform)plate.Transform;
        rect.Anchor(BottomLeft, new Vector2(40, 36), new Vector2(200, 84));
        plate.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        Surfaces.Rounded(rect, Palette.Panel, 0.5f).RaycastTarget = false;
        plate.Add(
            new HorizontalLayoutGroup
            {
                Padding = new Padding(22, 26, 0, 0),
                Spacing = 16,
                ChildAlignment = Alignment.MiddleLeft,
            }
        );
        plate.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });

        Text? amount = null;
        var counter = Label("0", TypeScale.Number with { Size = 54 }, Alignment.MiddleLeft)
            .Size(72, 64)
            .Then(t => amount = t.Owner.GetComponent<Text>())
            .Build(rect);
        counter.Owner.Name = "AmmoCount";
        counter.Owner.SetActive(false);
        parent.Owner.Add(new UIBulletsAmountView { Counter = counter.Owner, AmountText = amount! });

        var bullets = RectTransform.Create("Bullets", rect);
        var grid = bullets.Add(
            new GridLayoutGroup
            {
                CellSize = Cell,
                Spacing = new Vector2(3f, 6f),
                Constraint = GridConstraint.FixedColumnCount,
                ConstraintCount = 30,
                ChildAlignment = Alignment.MiddleLeft,
                // The first cartridge is the first spent, so it stands at the far end.
                FromRight = true,
            }
        );
        var bullet = RectTransform.Create("Bullet", bullets.Transform);
        ((RectTransform)bullet.Transform).SizeDelta = Cell;
        var template = bullet.Add(
            new Image
            {
                Sprite = HudPictures.Cartridge,
                Color = Color.White,
                RaycastTarget = false,
            }
        );
        plate.Add(
            new UIWeaponInfoView
            {
                AmmoDisplayer = new()
                {
                    BulletsLayoutGroup = grid,
                    BulletTemplateImg = template,
                    NormalBulletColor = new Color(1f, 0.8f, 0.36f, 1f),
                    LowAmmoBulletColor = new Color(0.98f, 0.34f, 0.14f, 1f),
                    BulletConsumedColor = new Color(0.6f, 0.64f, 0.72f, 0.45f),
                },
            }
        );
    }
}
