using _project.Player.Actor;
using _project.Player.Shooting;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.Assets;

namespace _project.Weapons.UI;

/// <summary>
/// The held gun's clip as a row of bullets: spent ones dark, loaded ones light, and loaded ones in
/// a warning colour when little is left. It follows every spawned actor and every gun it takes up,
/// and hides for guns that show no ammunition.
/// </summary>
public sealed class UIWeaponInfoView : Component
{
    private PlayerSpawner _playerSpawner = null!;
    private bool m_IsNewWeapon;
    private Weapon? _gun;
    private RectTransform? m_BulletsLayoutGroupRct;
    private int _prevMagazineCount;
    private CanvasGroup? _group;
    private ArmsActor? _actor;
    private Sprite? _loadedAmmoSprite;
    private bool _subscribed;
    private UIView? _view;

    public AmmoAmountDisplayer AmmoDisplayer { get; init; } = new();

    public void Construct(PlayerSpawner playerSpawner) => _playerSpawner = playerSpawner;

    protected override void OnCreate() => _group = GetComponent<CanvasGroup>();

    protected override void OnStart()
    {
        _playerSpawner.ActorSpawned += OnActorSpawned;
        _subscribed = true;
        // The HUD stays active when hidden, so its view says when the menu has it.
        _view = GetComponentInParent<UIView>();
        if (_view is not null)
        {
            _view.Hidden += OnViewHidden;
            _view.ShowStarted += OnViewShowStarted;
        }
        if (_playerSpawner.Actor is { } actor)
            OnActorSpawned(actor);
    }

    protected override void OnDestroy()
    {
        _gun?.Clip.AmmoCountChanged -= UpdateAmmoAmountUI;
        _actor?.GunChanged -= OnGunChanged;
        if (_subscribed)
            _playerSpawner.ActorSpawned -= OnActorSpawned;
        if (_view is not null)
        {
            _view.Hidden -= OnViewHidden;
            _view.ShowStarted -= OnViewShowStarted;
        }
        AssetReferenceLoader.UnloadAsset(ref _loadedAmmoSprite);
    }

    /// <summary>Gives the bullets of the current magazine this picture; the view owns it from now on.</summary>
    public void SetAmmoIcon(Sprite iconSprite)
    {
        if (!ReferenceEquals(_loadedAmmoSprite, iconSprite))
            AssetReferenceLoader.UnloadAsset(_loadedAmmoSprite);
        _loadedAmmoSprite = iconSprite;
        var images = AmmoDisplayer.BulletImages;
        var count = Math.Min(_gun?.Clip.MagazineSize ?? 0, images.Count);
        for (var i = 0; i < count; i++)
        {
            images[i].Sprite = iconSprite;
            images[i].Owner.SetActive(true);
        }
    }

    // Hidden, as at the menu, the row keeps only its first row's worth of bullets; shown again,
    // the gun in hand gets its own back, in the colours of its clip as it is now.
    private void OnViewHidden() => LetGoOfBulletsPast(AmmoDisplayer.MaxMagSize);

    private void OnViewShowStarted()
    {
        if (_actor?.Gun is Weapon held && held.IsAlive())
            OnGunChanged(held);
    }

    private void OnActorSpawned(ArmsActor actor)
    {
        _actor?.GunChanged -= OnGunChanged;
        _actor = actor;
        actor.GunChanged += OnGunChanged;
    }

    private void OnGunChanged(IWeapon next)
    {
        _gun?.Clip.AmmoCountChanged -= UpdateAmmoAmountUI;
        _gun = next as Weapon;
        if (_gun is null)
            return;
        var enabled = _gun.Config.MagazineConfig.EnableAmmo;
        _group?.Alpha = enabled ? 1f : 0f;
        if (!enabled)
            return;
        OnPostAttachment(_gun.Clip.MagazineSize);
        m_IsNewWeapon = true;
        _gun.Clip.AmmoCountChanged += UpdateAmmoAmountUI;
        UpdateAmmoAmountUI(_gun.Clip.CurrentAmmoCount);
        m_IsNewWeapon = false;
    }

    // The row is built once and grown when a larger magazine comes; bullets past the magazine hide,
    // and those past the first row's worth go once a smaller magazine comes, so one drum held in a
    // long game leaves no row of hidden bullets behind it.
    private void OnPostAttachment(int magazineSize)
    {
        var displayer = AmmoDisplayer;
        if (displayer.BulletTemplateImg is not { } template || displayer.BulletsLayoutGroup is null)
            return;
        var images = displayer.BulletImages;
        var wanted = Math.Max(displayer.MaxMagSize, magazineSize);
        var parent = displayer.BulletsLayoutGroup.Transform;
        var size = ((RectTransform)template.Transform).SizeDelta;
        while (images.Count < wanted)
        {
            var bullet = RectTransform.Create($"Bullet{images.Count}", parent);
            ((RectTransform)bullet.Transform).SizeDelta = size;
            images.Add(
                bullet.Add(
                    new Image
                    {
                        Sprite = _loadedAmmoSprite ?? template.Sprite,
                        Color = template.Color,
                        RaycastTarget = false,
                    }
                )
            );
        }
        LetGoOfBulletsPast(wanted);
        for (var i = 0; i < images.Count; i++)
            images[i].Owner.SetActive(i < magazineSize);
        template.Owner.SetActive(false);
        m_BulletsLayoutGroupRct = (RectTransform)displayer.BulletsLayoutGroup.Transform;
    }

    private void LetGoOfBulletsPast(int count)
    {
        var images = AmmoDisplayer.BulletImages;
        for (var i = images.Count - 1; i >= Math.Max(count, 0); i--)
        {
            SceneObject.Destroy(images[i].Owner);
            images.RemoveAt(i);
        }
    }

    private void UpdateAmmoAmountUI(int count)
    {
        if (_gun is null)
            return;
        var displayer = AmmoDisplayer;
        var images = displayer.BulletImages;
        var a = _gun.Clip.CurrentAmmoCount;
        var n = Math.Min(_gun.Clip.MagazineSize, images.Count);
        var p = _prevMagazineCount;
        if (!m_IsNewWeapon)
        {
            if (a < p && n - 1 - a >= 0 && n - 1 - a < images.Count)
                images[n - 1 - a].Color = displayer.BulletConsumedColor;
            else if (a > p)
                for (var i = Math.Max(n - a, 0); i < images.Count; i++)
                    images[i].Color = displayer.NormalBulletColor;
        }
        for (var i = 0; i < n; i++)
            images[i].Color = displayer.BulletConsumedColor;
        for (var i = Math.Max(n - a, 0); i < n; i++)
            images[i].Color = displayer.NormalBulletColor;

        var low = displayer.LowAmmoPercent / 100f * n >= a;
        var from = low ? displayer.NormalBulletColor : displayer.LowAmmoBulletColor;
        var to = low ? displayer.LowAmmoBulletColor : displayer.NormalBulletColor;
        foreach (var image in images)
            if (SameColor(image.Color, from))
                image.Color = to;
        _prevMagazineCount = _actor?.Gun is Weapon held ? held.Clip.CurrentAmmoCount : a;
    }

    private static bool SameColor(Color a, Color b)
    {
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return r * r + g * g + bl * bl + al * al < 1e-10f;
    }

    /// <summary>The row's look and its bullets.</summary>
    public sealed class AmmoAmountDisplayer
    {
        /// <summary>Bullets made at first; a larger magazine adds its own.</summary>
        public int MaxMagSize { get; init; } = 30;

        /// <summary>Below this share of the magazine, in percent, the loaded bullets warn.</summary>
        public float LowAmmoPercent { get; init; } = 30f;

        public GridLayoutGroup? BulletsLayoutGroup { get; init; }

        /// <summary>Copied for each bullet, then hidden.</summary>
        public Image? BulletTemplateImg { get; init; }

        public Color NormalBulletColor { get; init; } = new(1f, 1f, 1f, 1f);

        public Color LowAmmoBulletColor { get; init; } = new(1f, 0f, 0f, 1f);

        public Color BulletConsumedColor { get; init; } = new(0f, 0f, 0f, 1f);

        public List<Image> BulletImages { get; } = new(35);
    }
}
