/*
 * Drives the inventory previewer through a real asset catalogue and checks which icon one picture
 * ends up showing. The test registers two gun icons, selects both guns and then a skin that is no
 * gun, and reads the displayed sprite together with the catalogue's hold counts.
 */
using _project.Economy.Guns;
using _project.Economy.Inventory;
using _project.Weapons;
using Cordon.Engine.Assets;
using Cordon.Engine.UI;
using Tarvik.SkinsSystem;

namespace Cordon.Game.Tests.Economy.Inventory;

public sealed class ImagePreviewerTests
{
    [Fact]
    public void The_picture_follows_the_selected_gun_and_stays_for_a_selection_that_is_no_gun()
    {
        using var services = new ServicesHost();
        var catalogue = AssetCatalogue.Of(services.Host.Runtime);
        // Two pixels at four bytes each make the eight bytes; every gun's sprite takes one of them
        // through its x offset.
        var texture = UITexture.FromPixels("guns", 2, 1, new byte[8]);
        WeaponSkin Gun(EWeaponId id, int x)
        {
            var key = "Icons/" + id;
            catalogue.Register<Sprite>(key, () => new Sprite(key, texture, new Rect(x, 0, 1, 1)));
            return new WeaponSkin
            {
                AssetName = id.ToString(),
                GunId = id,
                Icon = new(key),
            };
        }
        var (akm, mp5) = (Gun(EWeaponId.AKM, 0), Gun(EWeaponId.MP5, 1));
        var inventory = new _project.Economy.Inventory.Inventory();
        var image = RectTransform.Create("Picture").Add(new Image());
        var previewer = image.Owner.Add(
            new UIInventoryImagePreviewer
            {
                WeaponSkinIcon = image.Owner.Add(new UIWeaponSkinIcon { Image = image }),
            }
        );
        previewer.Construct(inventory);

        // No frame runs between the two selections, so the second gun replaces the first before
        // its icon can settle.
        inventory.SelectSkin(akm);
        inventory.SelectSkin(mp5);
        services.Host.RunFrames(3);
        Assert.Equal("Icons/MP5", image.Sprite.Name);

        // A plain Skin is not a WeaponSkin and has no icon to load, so the last gun's picture must
        // stay, and stay held exactly once.
        inventory.SelectSkin(new Skin { IsOverrideId = true, OverrideId = "hat" });
        services.Host.RunFrames(3);
        Assert.Equal("Icons/MP5", image.Sprite.Name);
        Assert.Equal(0, catalogue.CountOf("Icons/AKM"));
        Assert.Equal(1, catalogue.CountOf("Icons/MP5"));
    }
}
