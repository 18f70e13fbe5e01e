/*
 * Exercises inventory item cards, the gun preview stage and the chosen gun's picture while their
 * assets arrive late or out of order. The constructor prepares the host, the interface texts and
 * an injection container, and each test registers its own loaders in the catalogue under the keys
 * that Gun builds. Loaders backed by a TaskCompletionSource let a test decide when an asset
 * arrives, and the host's frames carry the result to the view. The checks pair what is shown with
 * CountOf, so a wrong picture and a reference left held both fail.
 */
using System.Numerics;
using _project.Economy.Guns;
using _project.Economy.Inventory;
using _project.Weapons;
using Cordon.Content.Views;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Foundation;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Economy.Inventory;

/// <summary>The inventory's icons and gun models, loaded by reference: each is held while shown and let go once.</summary>
public sealed class InventoryAssetsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already started when the
    /// constructor asks for its runtime.
    /// </summary>
    private readonly HeadlessHost host = GameHost.Start();
    private readonly Container container = new();
    private readonly AssetCatalogue catalogue;

    public InventoryAssetsTests()
    {
        // Called for its effect on the runtime; the returned system is not needed here.
        _ = UISystem.Of(host.Runtime);
        InventoryTexts.Load(host.Runtime);
        catalogue = AssetCatalogue.Of(host.Runtime);
        container
            .Bind<SceneRoutinesRunner>()
            .FromNewComponentOnNewObject("SceneRoutinesRunner")
            .AsSingle()
            .NonLazy();
        container.BindInterfacesAndSelfTo<InventoryItemsFactory>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<InventoryItemsDespawner>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<InventoryItemsAssetsLoader>().AsSingle().NonLazy();
        container.BindInstance(new InventoryConfig()).NonLazy();
        // Comes after the last binding, so the non-lazy services exist before a test instantiates
        // an item from this container.
        container.Initialize();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Both keys derive from the weapon id, for example "Icons/AKM" and "Preview/AKM", so two guns
    /// never share an asset and their hold counts stay separate.
    /// </summary>
    private static WeaponSkin Gun(EWeaponId id) =>
        new()
        {
            AssetName = id.ToString(),
            GunId = id,
            SkinRef = new AssetReference<Template>("Preview/" + id),
            Icon = new AssetReference<Sprite>("Icons/" + id),
        };

    private static Sprite Picture(string name)
    {
        var texture = UITexture.FromPixels(name, 1, 1, new byte[4]);
        return new Sprite(name, texture, new Rect(0, 0, 1, 1));
    }

    /// <summary>
    /// The template builds a new scene object on each instantiation and passes its name on, which
    /// lets a test recognise the shown model by name.
    /// </summary>
    private static Template Model(string name) => new(name, () => new SceneObject(name));

    [Fact]
    public void An_icon_that_arrives_after_its_item_moved_to_another_gun_is_released_and_the_newer_one_stays()
    {
        var late = new TaskCompletionSource<Sprite?>();
        var rifle = Gun(EWeaponId.AKM);
        var smg = Gun(EWeaponId.MP5);
        var smgPicture = Picture("mp5");
        catalogue.Register<Sprite>(rifle.Icon.Key, () => late.Task);
        catalogue.Register<Sprite>(smg.Icon.Key, () => smgPicture);
        var item = container
            .InstantiateTemplate(InventoryItemView.Template)
            .GetComponent<UIWeaponInventoryItem>()!;

        // The card is bound twice before a frame runs, so the rifle's load is still pending when
        // the smaller gun takes over.
        item.SetSkinData(new SkinData(rifle, true, false, 0, false, 0));
        item.SetSkinData(new SkinData(smg, true, false, 0, false, 0));
        host.RunFrames(3);
        // The outdated icon arrives only now, after the newer one has had frames to settle. The
        // wait and the three further frames give a wrong late assignment time to show itself.
        late.SetResult(Picture("akm"));
        host.RunUntil(() => catalogue.CountOf(rifle.Icon.Key) == 0 && late.Task.IsCompleted, 60);
        host.RunFrames(3);

        Assert.Equal(0, catalogue.CountOf(rifle.Icon.Key));
        Assert.Equal(1, catalogue.CountOf(smg.Icon.Key));
        Assert.Same(smgPicture, item.IconSprite);
    }

    [Fact]
    public void The_stage_shows_the_chosen_gun_drops_a_model_that_arrives_too_late_and_clears_for_none()
    {
        var late = new TaskCompletionSource<Template?>();
        var rifle = Gun(EWeaponId.AKM);
        var smg = Gun(EWeaponId.MP5);
        catalogue.Register<Template>(rifle.SkinRef.Key, () => late.Task);
        catalogue.Register<Template>(smg.SkinRef.Key, () => Model("smg"));
        var stage = new SceneObject("Stage");
        // The stage sits away from the world origin so that a model left at the origin would fail
        // the position check below.
        stage.Transform.Position = new Vector3(0, -600, 0);
        var holder = new SceneObject("Turntable", stage.Transform);
        var renderer = stage.Add(new InventoryPreviewRenderer { Container = holder.Transform });

        renderer.SetSkin(rifle);
        renderer.SetSkin(smg);
        // Only the second model can satisfy this wait, because the rifle's task has not been
        // completed yet.
        host.RunUntil(() => renderer.Shown is not null, 60);
        late.SetResult(Model("rifle"));
        host.RunFrames(5);

        Assert.Equal("smg", renderer.Shown!.Name);
        Assert.Equal(new Vector3(0, -600, 0), renderer.Shown.Transform.Position);
        Assert.Equal(0, catalogue.CountOf(rifle.SkinRef.Key));
        // A late rifle model attached beside the current one would make a second child, even if
        // Shown still named the right gun.
        Assert.Single(holder.Transform.Children);

        // Selecting nothing must remove the model, forget its skin and let the template reference
        // go.
        renderer.SetSkin(null);
        host.RunFrames(1);

        Assert.Null(renderer.Shown);
        Assert.Null(renderer.ShownSkin);
        Assert.Equal(0, catalogue.CountOf(smg.SkinRef.Key));
    }

    // A gun's own picture: one opaque pixel, so it can be told from a place left empty.
    private static Sprite Drawn(string name)
    {
        var texture = UITexture.FromPixels(name, 1, 1, [255, 255, 255, 255]);
        return new Sprite(name, texture, new Rect(0, 0, 1, 1));
    }

    /// <summary>
    /// Tells an empty picture by its alpha bytes, so a transparent placeholder passes whatever its
    /// colour or name. Only the sprite's own rectangle is read, since a texture may hold other
    /// sprites around it. The texture must have kept its pixels.
    /// </summary>
    private static bool ShowsNoShape(Sprite sprite)
    {
        var pixels = sprite.Texture.Pixels!;
        var rect = sprite.PixelRect;
        for (var y = (int)rect.YMin; y < rect.YMax; y++)
        for (var x = (int)rect.XMin; x < rect.XMax; x++)
            if (pixels[(y * sprite.Texture.Width + x) * 4 + 3] != 0)
                return false;
        return true;
    }

    [Fact]
    public void A_card_shows_no_gun_shape_until_its_own_picture_arrives_also_when_bound_to_another_gun()
    {
        var rifleIcon = new TaskCompletionSource<Sprite?>();
        var smgIcon = new TaskCompletionSource<Sprite?>();
        var rifle = Gun(EWeaponId.AKM);
        var smg = Gun(EWeaponId.MP5);
        catalogue.Register<Sprite>(rifle.Icon.Key, () => rifleIcon.Task);
        catalogue.Register<Sprite>(smg.Icon.Key, () => smgIcon.Task);
        var item = container
            .InstantiateTemplate(InventoryItemView.Template)
            .GetComponent<UIWeaponInventoryItem>()!;

        item.SetSkinData(new SkinData(rifle, true, false, 0, false, 0));
        host.RunFrames(3);
        // Three frames have passed with the icon still pending, so the card must be blank and its
        // loading sign on.
        Assert.True(ShowsNoShape(item.IconSprite));
        Assert.True(item.Loading.ActiveSelf);

        var riflePicture = Drawn("akm");
        rifleIcon.SetResult(riflePicture);
        // RunUntil reports whether the condition was met within 60 frames; asserting it turns a
        // picture that never arrives into a failure.
        Assert.True(host.RunUntil(() => item.IconSprite == riflePicture, 60));
        Assert.False(item.Loading.ActiveSelf);

        item.SetSkinData(new SkinData(smg, true, false, 0, false, 0));
        host.RunFrames(3);
        // The rifle's picture was showing a moment ago, so this catches a card that keeps the old
        // gun's shape while the new icon loads.
        Assert.True(ShowsNoShape(item.IconSprite));
    }

    [Fact]
    public void The_chosen_guns_picture_is_cleared_while_the_next_chosen_gun_loads()
    {
        var smgIcon = new TaskCompletionSource<Sprite?>();
        var rifle = Gun(EWeaponId.AKM);
        var smg = Gun(EWeaponId.MP5);
        var riflePicture = Drawn("akm");
        catalogue.Register<Sprite>(rifle.Icon.Key, () => riflePicture);
        catalogue.Register<Sprite>(smg.Icon.Key, () => smgIcon.Task);
        // The picture starts from the same pending sprite the inventory uses, so the first wait
        // cannot be met by a leftover image.
        var image = RectTransform.Create("Picture").Add(new Image { Sprite = GunPictures.Pending });
        var picture = image.Owner.Add(new UIWeaponSkinIcon { Image = image });

        picture.LoadIcon(rifle);
        Assert.True(host.RunUntil(() => image.Sprite == riflePicture, 60));
        picture.LoadIcon(smg);
        host.RunFrames(3);

        Assert.True(ShowsNoShape(image.Sprite));
        // The old icon is released as soon as the next gun is chosen, without waiting for the new
        // icon to arrive.
        Assert.Equal(0, catalogue.CountOf(rifle.Icon.Key));
        var smgPicture = Drawn("mp5");
        smgIcon.SetResult(smgPicture);
        Assert.True(host.RunUntil(() => image.Sprite == smgPicture, 60));
    }
}
