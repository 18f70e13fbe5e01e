using _project.Economy.Guns;
using _project.Economy.Inventory;
using _project.Weapons.Crosshairs;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The chosen gun's card: its name, its power against the next level, its grade, its figures with
/// what the next upgrade adds, its upgrade stars, and the one thing to do with it.
/// </summary>
public static class GunPanelView
{
    /// <summary>Where the inventory's unlocks, upgrades and spends say they came from.</summary>
    public const string Placement = "inventory";

    public sealed record Made(
        UIWeaponUpgradeButtonsAndInfoView Actions,
        UIWeaponPowerLevelSlider Slider,
        UIWeaponPowerAmount Amount,
        UIWeaponPowerLevelInfo Level
    );

    public static Piece Card(Action<Made> made) =>
        new Piece(
            "gun card",
            rect =>
            {
                Surfaces.Rounded(rect, Palette.Popup.WithAlpha(0.92f), 0.7f).RaycastTarget = false;
                var name = Label("", TypeScale.Heading, Alignment.MiddleLeft)
                    .Size(470, 48)
                    .At(TopLeft, 40, -26)
                    .Build(rect)
                    .Owner.GetComponent<Text>()!;
                var gunName = rect.Owner.Add(new UIGunName { NameText = name });
                Picture(rect);
                var (amount, level, slider) = Power(rect);
                var (current, next) = Figures(rect);
                var stars = Stars(rect);
                var grade = Grade(rect);
                var actions = Actions(rect, [current, next, stars, grade], gunName);
                made(new Made(actions, slider, amount, level));
            }
        ).Size(760, 560);

    // The chosen gun's side view, drawn from its model, beside its name.
    private static void Picture(RectTransform card)
    {
        var rect = new Piece("picture", _ => { }).Size(200, 75).At(TopRight, -30, -12).Build(card);
        var image = Surfaces.Image(rect, GunPictures.Pending, Palette.Cream);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var icon = rect.Owner.Add(new UIWeaponSkinIcon { Image = image });
        rect.Owner.Add(new UIInventoryImagePreviewer { WeaponSkinIcon = icon });
    }

    private static (UIWeaponPowerAmount, UIWeaponPowerLevelInfo, UIWeaponPowerLevelSlider) Power(
        RectTransform card
    )
    {
        var block = new Piece("power", _ => { }).Size(680, 150).At(TopLeft, 40, -80).Build(card);
        Term("inventory.power", TypeScale.Kicker).Size(200, 30).At(TopLeft, 0, 0).Build(block);
        var current = Label("0", TypeScale.Number with { Size = 56 }, Alignment.MiddleLeft)
            .Size(150, 64)
            .At(TopLeft, 0, -30)
            .Build(block)
            .Owner.GetComponent<Text>()!;
        current.AutoSize = true;
        current.MaxSize = 56;
        current.MinSize = 30;
        var max = Label("/0", TypeScale.Label.In(Palette.Muted), Alignment.MiddleLeft)
            .Size(110, 40)
            .At(TopLeft, 150, -44)
            .Build(block)
            .Owner.GetComponent<Text>()!;
        var gain = Label("+0", TypeScale.Label.In(Palette.Good), Alignment.MiddleLeft)
            .Size(100, 40)
            .At(TopLeft, 260, -44)
            .Build(block)
            .Owner.GetComponent<Text>()!;

        var ready = new Piece("ready", _ => { }).Size(300, 70).At(TopRight, 0, -26).Build(block);
        Indicators.Glyph(Icon.Check, 34, Palette.Good).At(Right, 0, 0).Build(ready);
        Paragraph("inventory.ready", TypeScale.Caption.In(Palette.Good), 60)
            .Size(250, 60)
            .At(Right, -44, 0)
            .Then(r => r.Owner.GetComponent<Text>()!.Alignment = Alignment.MiddleRight)
            .Build(ready);
        var required = new Piece("required", _ => { })
            .Size(300, 70)
            .At(TopRight, 0, -26)
            .Build(block);
        Term("inventory.required", TypeScale.Caption, Alignment.MiddleRight)
            .Size(300, 28)
            .At(TopRight)
            .Build(required);
        var needed = Label("0", TypeScale.Label.In(Palette.Danger), Alignment.MiddleRight)
            .Size(200, 36)
            .At(BottomRight)
            .Build(required)
            .Owner.GetComponent<Text>()!;
        var unavailable = new Piece("unavailable", _ => { })
            .Size(300, 70)
            .At(TopRight, 0, -26)
            .Build(block);
        Term("inventory.unavailable", TypeScale.Caption.In(Palette.Danger), Alignment.MiddleRight)
            .Size(300, 28)
            .At(TopRight)
            .Build(unavailable);
        var campaign = Indicators
            .Glyph(Icon.Play, 32, Palette.Muted)
            .At(BottomRight)
            .Build(unavailable);
        var raid = Indicators
            .Glyph(Icon.Skull, 32, Palette.Muted)
            .At(BottomRight)
            .Build(unavailable);
        var sniper = Indicators
            .Glyph(Icon.Scope, 32, Palette.Muted)
            .At(BottomRight)
            .Build(unavailable);

        var levelRow = new Piece("level", _ => { }).Size(680, 40).At(BottomLeft, 0, 0).Build(block);
        LocalizedText? levelTerm = null;
        var levelText = Term(
                "inventory.power.level",
                TypeScale.Label,
                Alignment.MiddleLeft,
                ("IND", 1)
            )
            .Size(150, 40)
            .At(Left)
            .Then(r => levelTerm = r.Owner.GetComponent<LocalizedText>())
            .Build(levelRow)
            .Owner.GetComponent<Text>()!;
        var levelUp = Indicators
            .Glyph(Icon.Star, 26, Palette.Amber)
            .At(Left, 146, 0)
            .Build(levelRow);
        var track = new Piece(
            "track",
            r => Surfaces.Rounded(r, Palette.Faint, 0.2f).RaycastTarget = false
        )
            .Size(480, 16)
            .At(Right)
            .Build(levelRow);
        Image? fill = null;
        new Piece(
            "fill",
            r =>
            {
                fill = Surfaces.Image(r, UISprites.White, Palette.Amber);
                fill.RaycastTarget = false;
                fill.Type = ImageType.Filled;
                fill.FillMethod = FillMethod.Horizontal;
            }
        ).Fill().Build(track);

        var amount = block.Owner.Add(
            new UIWeaponPowerAmount
            {
                CurrentAmountText = current,
                NotEnoughPowerColor = Palette.Danger,
                EnoughPowerColor = Palette.Cream,
                WeaponNotAvailableColor = Palette.Muted,
                UpgradeAmountText = gain,
                MaxAmountText = max,
                ReadyStatus = ready.Owner,
                RequiredStatus = required.Owner,
                NotAvailableStatus = unavailable.Owner,
                CampaignIcon = campaign.Owner,
                RaidIcon = raid.Owner,
                SniperIcon = sniper.Owner,
                NeededAmountText = needed,
            }
        );
        var level = levelRow.Owner.Add(
            new UIWeaponPowerLevelInfo
            {
                LevelUpIconContainer = levelUp.Owner,
                PowerLevelText = levelText,
                PowerLevelParams = levelTerm!,
                DefaultPowerLevelColor = Palette.Cream,
                MaxPowerLevelColor = Palette.Amber,
            }
        );
        var slider = track.Owner.Add(new UIWeaponPowerLevelSlider { SliderFillImage = fill! });
        return (amount, level, slider);
    }

    private static (UICurrentIndicatorsGunUpgradeWidget, UINextIndicatorsGunUpgradeWidget) Figures(
        RectTransform card
    )
    {
        var block = new Piece("figures", _ => { }).Size(680, 150).At(TopLeft, 40, -242).Build(card);
        Text Row(string term, float y, out Text next)
        {
            var row = new Piece(
                term,
                r => Surfaces.Rounded(r, Palette.Cream.WithAlpha(0.05f), 0.3f).RaycastTarget = false
            )
                .Size(680, 44)
                .At(TopLeft, 0, y)
                .Build(block);
            Term(term, TypeScale.Label.In(Palette.Muted), Alignment.MiddleLeft)
                .Size(300, 40)
                .At(Left, 20, 0)
                .Build(row);
            var value = Label("0", TypeScale.Label, Alignment.MiddleRight)
                .Size(160, 40)
                .At(Right, -150, 0)
                .Build(row)
                .Owner.GetComponent<Text>()!;
            next = Label("", TypeScale.Label.In(Palette.Good), Alignment.MiddleLeft)
                .Size(130, 40)
                .At(Right, -10, 0)
                .Build(row)
                .Owner.GetComponent<Text>()!;
            return value;
        }
        var damage = Row("inventory.damage", 0, out var damageNext);
        var magazine = Row("inventory.magazine", -52, out var magazineNext);
        var reload = Row("inventory.reload", -104, out var reloadNext);
        var current = block.Owner.Add(
            new UICurrentIndicatorsGunUpgradeWidget
            {
                DamageText = damage,
                MagazineSizeText = magazine,
                ReloadingSpeedMultText = reload,
            }
        );
        var next = block.Owner.Add(
            new UINextIndicatorsGunUpgradeWidget
            {
                DamageText = damageNext,
                MagazineSizeText = magazineNext,
                ReloadingSpeedMultText = reloadNext,
            }
        );
        return (current, next);
    }

    /// <summary>A pooled star of the upgrade row.</summary>
    public static Template StarTemplate { get; } =
        new(
            "UIUpgradeStar",
            () =>
            {
                var rect = (RectTransform)RectTransform.Create("UIUpgradeStar").Transform;
                rect.SizeDelta = new(40, 40);
                rect.Owner.Add(new LayoutElement { PreferredWidth = 40, PreferredHeight = 40 });
                Surfaces
                    .Image(rect, Icons.Of(Icon.Star), Palette.Cream.WithAlpha(0.16f))
                    .RaycastTarget = false;
                return rect.Owner;
            }
        );

    private static UIUpgradesProgressGunUpgradeWidget Stars(RectTransform card)
    {
        var block = new Piece("stars", _ => { }).Size(680, 40).At(TopLeft, 40, -402).Build(card);
        var marks = new Piece("marks", r => r.Owner.Add(new HorizontalLayoutGroup { Spacing = 8 }))
            .Fill()
            .Build(block);
        // The lit stars are the same row drawn amber over the faint one, cut at the progress.
        var lit = new Piece("lit", _ => { }).Fill().Build(block);
        lit.AnchorMax = new(0, 1);
        var litRow = new Piece(
            "lit marks",
            r => r.Owner.Add(new HorizontalLayoutGroup { Spacing = 8 })
        )
            .Size(680, 44)
            .At(Left)
            .Build(lit);
        lit.Owner.Add(new RectMask());
        var slider = block.Owner.Add(
            new Slider
            {
                FillRect = lit,
                Interactable = false,
                Transition = Looks.Quiet,
            }
        );
        var widget = block.Owner.Add(
            new UIUpgradesProgressGunUpgradeWidget
            {
                ItemsParent = marks,
                ItemTemplate = StarTemplate,
                MaskSlider = slider,
            }
        );
        litRow.Owner.Add(
            new LitStars
            {
                Source = widget,
                Row = litRow,
                Span = block,
            }
        );
        block.Owner.Add(new UIGunUpgradeWidgetSoundPlayer { Widget = widget });
        return widget;
    }

    /// <summary>The pooled mark of the gun's grade: a medal that stays dim until the grade is reached.</summary>
    public static Template GradeTemplate { get; } =
        new(
            "UIGradeMark",
            () =>
            {
                var rect = (RectTransform)RectTransform.Create("UIGradeMark").Transform;
                rect.SizeDelta = new(56, 56);
                Surfaces
                    .Image(rect, UISprites.Circle, Palette.Amber.WithAlpha(0.18f))
                    .RaycastTarget = false;
                Indicators.Glyph(Icon.Star, 34, Palette.Amber).At(Centre).Build(rect);
                return rect.Owner;
            }
        );

    // The grade's medal at the end of the stars, with the burst that greets the last upgrade.
    private static UIGradesProgressGunUpgradeWidget Grade(RectTransform card)
    {
        var block = new Piece("grade", _ => { }).Size(56, 56).At(TopRight, -40, -394).Build(card);
        var mark = new Piece("mark", _ => { }).Fill().Build(block);
        var lit = new Piece("lit", _ => { }).Fill().Build(block);
        lit.AnchorMax = new(0, 1);
        lit.Owner.Add(new RectMask());
        Surfaces
            .Image(
                new Piece("glow", _ => { }).Size(56, 56).At(Left).Build(lit),
                UISprites.Circle,
                Palette.Amber.WithAlpha(0.55f)
            )
            .RaycastTarget = false;
        var slider = block.Owner.Add(
            new Slider
            {
                FillRect = lit,
                Interactable = false,
                Transition = Looks.Quiet,
            }
        );
        var effect = new Piece("burst", _ => { }).Size(56, 56).At(Centre).Build(block);
        var particles = effect.Owner.Add(
            new UIParticles
            {
                Sprite = Icons.Of(Icon.Star),
                Color = Palette.Amber,
                StartSize = 26,
                EndSize = 8,
                Lifetime = 0.8f,
                SpeedRange = new(160, 420),
                Gravity = new(0, -500),
                RaycastTarget = false,
            }
        );
        for (var i = 0; i < 3; i++)
            particles.AddBurst(new ParticleBurst(i * 0.08f, 8));
        effect.Owner.SetActive(false);
        return block.Owner.Add(
            new UIGradesProgressGunUpgradeWidget
            {
                ItemsParent = mark,
                ItemTemplate = GradeTemplate,
                MaskSlider = slider,
                EffectTransform = effect,
                EffectParticleSystem = particles,
            }
        );
    }

    private static UIWeaponUpgradeButtonsAndInfoView Actions(
        RectTransform card,
        IReadOnlyList<UIBaseGunUpgradeWidget> widgets,
        UIGunName name
    )
    {
        var area = new Piece("actions", _ => { }).Size(680, 96).At(Bottom, 0, 18).Build(card);
        var unlock = Paid(area, "inventory.unlock", Icon.Lock, out var unlockParts);
        var upgradeRoot = Paid(area, "inventory.upgrade", Icon.Star, out var upgradeParts);
        var maxText = Term(
                "inventory.max",
                TypeScale.Label.In(Palette.Amber),
                Alignment.MiddleCenter
            )
            .Size(680, 40)
            .At(Top, 0, 36)
            .Build(upgradeParts.Container);
        var equip = Primary("inventory.equip", null, Icon.Check)
            .Size(420, 96)
            .At(Centre)
            .Build(area);
        var maxButton = Secondary("inventory.max", null, Icon.Star)
            .Size(460, 96)
            .At(Centre)
            .Build(area);
        var maxLevel = ButtonOf(maxButton);
        TutorialButtons.MarkLate((RectTransform)unlockParts.Soft.Transform, TutorialButtons.Unlock);
        TutorialButtons.MarkLate(
            (RectTransform)upgradeParts.Soft.Transform,
            TutorialButtons.Upgrade
        );
        TutorialButtons.MarkLate(equip, TutorialButtons.Equip);
        maxLevel.Interactable = false;
        var unlockButton = unlock.Owner.Add(
            new UIUnlockWeaponInventoryButton
            {
                ButtonsContainer = unlockParts.Container.Owner,
                AdButton = unlockParts.Ad,
                SoftButton = unlockParts.Soft,
                AdUnavailable = unlockParts.NoAd,
                PriceText = unlockParts.Price,
                PriceFormat = "{0:N0}",
            }
        );
        var upgradeButton = upgradeRoot.Owner.Add(
            new UIUpgradeWeaponInventoryButton
            {
                ButtonsContainer = upgradeParts.Container.Owner,
                AdButton = upgradeParts.Ad,
                SoftButton = upgradeParts.Soft,
                AdUnavailable = upgradeParts.NoAd,
                PriceText = upgradeParts.Price,
                PriceFormat = "{0:N0}",
                MaxLevelText = maxText.Owner,
                TitleText = upgradeParts.Soft.Owner,
            }
        );
        var info = card.Owner.Add(new UIGunUpgradeInfoView { Widgets = widgets });
        return card.Owner.Add(
            new UIWeaponUpgradeButtonsAndInfoView
            {
                UpgradeInfoView = info,
                UnlockButton = unlockButton,
                UpgradeButton = upgradeButton,
                MaxLevelButton = maxLevel,
                EquipButton = ButtonOf(equip),
                UIGunName = name,
                Placement = Placement,
            }
        );
    }

    private sealed record PaidParts(
        RectTransform Container,
        Button Soft,
        Button Ad,
        SceneObject NoAd,
        Text Price
    );

    /// <summary>A price with the coin and the amber button beside it; the rewarded-ad form in its place when the grade asks for one.</summary>
    private static RectTransform Paid(
        RectTransform area,
        string term,
        Icon icon,
        out PaidParts parts
    )
    {
        var root = new Piece(term, _ => { }).Fill().Build(area);
        var container = new Piece("buttons", _ => { }).Fill().Build(root);
        var soft = Primary(term, null, icon).Size(400, 96).At(Right).Build(container);
        // The coin lies inside the price, so the two show and hide together.
        var priceText = Label("0", TypeScale.Number.In(Palette.Amber), Alignment.MiddleLeft)
            .Size(190, 60)
            .At(Left, 66, 0)
            .Build(container)
            .Owner.GetComponent<Text>()!;
        Indicators
            .Glyph(Icon.Coin, 46, Palette.Amber)
            .At(Left, -56, 0)
            .Build(priceText.RectTransform);
        var ad = Secondary("inventory.watch", null, Icon.Play)
            .Size(400, 96)
            .At(Centre)
            .Build(container);
        var noAd = Term("inventory.noad", TypeScale.Caption, Alignment.MiddleCenter)
            .Size(400, 40)
            .At(Centre)
            .Build(container);
        parts = new PaidParts(container, ButtonOf(soft), ButtonOf(ad), noAd.Owner, priceText);
        return root;
    }

    /// <summary>Keeps the amber row as long as the faint one, so the cut shows how many stars are earned.</summary>
    private sealed class LitStars : Component, ILateUpdate
    {
        private const float StarGap = 8;
        private const float StarStep = 40 + StarGap;

        private int _shown = -1;

        public required UIUpgradesProgressGunUpgradeWidget Source { get; init; }

        public required RectTransform Row { get; init; }

        /// <summary>The slider's own rectangle, cut to the stars so its share is a share of them.</summary>
        public required RectTransform Span { get; init; }

        public void OnLateUpdate()
        {
            var count = Source.Grades.Count;
            if (count == _shown)
                return;
            _shown = count;
            Span.SizeDelta = new(Math.Max(0, count * StarStep - StarGap), Span.SizeDelta.Y);
            foreach (var child in Row.Children.ToList())
                SceneObject.Destroy(child.Owner);
            for (var i = 0; i < count; i++)
            {
                var star = (RectTransform)RectTransform.Create("lit star", Row).Transform;
                star.SizeDelta = new(40, 40);
                star.Owner.Add(new LayoutElement { PreferredWidth = 40, PreferredHeight = 40 });
                Surfaces.Image(star, Icons.Of(Icon.Star), Palette.Amber).RaycastTarget = false;
            }
        }
    }
}
