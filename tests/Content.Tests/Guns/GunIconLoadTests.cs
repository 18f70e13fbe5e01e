using _project.Economy.Guns;
using Cordon.Content.Guns;
using Cordon.Content.Views;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Tests.Guns;

public sealed class GunIconLoadTests
{
    [Fact]
    public void A_gun_picture_drawn_from_its_model_shows_the_newest_gun_asked_for_and_lets_go_of_the_rest()
    {
        using var host = new HeadlessHost();
        var catalogue = AssetCatalogue.Of(host.Runtime);
        GunPictures.Register(catalogue);
        var skins = GunSkins.Catalogs()[0].Skins.Cast<WeaponSkin>().ToList();
        var (pistol, rifle) = (skins[0], skins[3]);
        var image = RectTransform.Create("Icon").Add(new Image());
        var first = image.Sprite;
        var icon = image.Owner.Add(new UIWeaponSkinIcon { Image = image });

        icon.LoadIcon(pistol);
        icon.LoadIcon(rifle);
        // Drawn from meshes made on the thread pool in real time, which a busy machine stretches:
        // the frames give way to the pool between them, and the cap only ends a picture never drawn.
        Assert.True(
            host.RunUntil(
                () =>
                {
                    Thread.Yield();
                    return image.Sprite != first;
                },
                20_000_000
            )
        );
        host.RunFrames(60);

        Assert.Equal("gun-icon-" + rifle.GunId, image.Sprite.Name);
        Assert.Equal((256, 96), ((int)image.Sprite.Width, (int)image.Sprite.Height));
        Assert.Equal(0, catalogue.CountOf(pistol.Icon.Key));
        Assert.Equal(1, catalogue.CountOf(rifle.Icon.Key));

        SceneObject.Destroy(image.Owner);
        host.RunFrames(1);
        Assert.Same(first, image.Sprite);
        Assert.Equal(0, catalogue.CountOf(rifle.Icon.Key));
    }
}
