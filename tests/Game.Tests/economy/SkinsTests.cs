/*
 * Checks how gun skins are owned, chosen, unlocked and filtered. SkinSystem holds the catalogs and
 * picks the current skin when it is built; SkinState sits on top of it and changes ownership, the
 * current gun and the seen flag, raising events as it goes. Both work on the preference store, so
 * a test starts a GameHost first, and building a second pair on the same host acts as the next
 * start of the game.
 */
using _project.Economy.Guns;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Storage.Preferences;
using Cordon.Game.Tests.Foundation;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Game.Tests.Economy;

public sealed class SkinsTests
{
    /// <summary>
    /// The id's name also serves as the asset name, and it is the text the tests find in events and
    /// in the store, such as "AKM".
    /// </summary>
    private static WeaponSkin Gun(EWeaponId id, bool owned = false) =>
        new()
        {
            AssetName = id.ToString(),
            GunId = id,
            IsAvailableByDefault = owned,
        };

    /// <summary>
    /// The first skin becomes the default, so at least one has to be passed. The asset name is also
    /// the start of the key "Weapons_current_skin".
    /// </summary>
    private static DataAssetSkinCatalog Catalog(params WeaponSkin[] skins) =>
        new()
        {
            AssetName = "Weapons",
            DefaultSkin = skins[0].Id,
            SkinsList = skins,
        };

    /// <summary>
    /// Only the AKM gets an entry, so a test about unlocking has to use that gun.
    /// </summary>
    private static GunsConfig Guns(int unlockLocation) =>
        new()
        {
            Configs =
            [
                new WeaponConfig
                {
                    GunId = EWeaponId.AKM,
                    UnlockConfig = new WeaponUnlockConfig(500, unlockLocation),
                },
            ],
        };

    [Fact]
    public void Ownership_current_gun_and_seen_flag_are_stored_and_read_back_next_start()
    {
        using var host = GameHost.Start();
        var pistol = Gun(EWeaponId.M1911, owned: true);
        var rifle = Gun(EWeaponId.AKM);
        var events = new List<string>();
        var first = new SkinState(new SkinSystem([Catalog(pistol, rifle)]), Guns(0));
        first.Changed += s => events.Add("changed " + s.Id);
        first.CurrentChanged += s => events.Add("current " + s.Id);

        first.SetAvailable(rifle, true, "DEV");
        // Repeats the call on purpose: ownership that doesn't change raises nothing. The four
        // events are one from the first call, two from SetCurrent, with "current" before
        // "changed", and one from SetSeen.
        first.SetAvailable(rifle, true, "DEV");
        first.SetCurrent(rifle, true, force: false);
        first.SetSeen(rifle, true);

        Assert.Equal(["changed AKM", "current AKM", "changed AKM", "changed AKM"], events);
        // New objects over the same store, so whatever they know about the rifle was read back.
        // The skin instances are reused, which lets Assert.Same compare them.
        var system = new SkinSystem([Catalog(pistol, rifle)]);
        var again = new SkinState(system, Guns(0));
        Assert.True(again.IsAvailable(rifle));
        Assert.True(again.IsCurrent(rifle));
        Assert.True(again.IsSeen(rifle));
        Assert.Same(rifle, system.Catalogs[0].Current);
    }

    [Fact]
    public void A_stored_current_gun_that_is_gone_falls_back_to_the_default_and_is_replaced()
    {
        using var host = GameHost.Start();
        // Stored before the system is built, because building it is what looks up the id. No skin
        // has this one, so the default is taken and its id written over the old value, with no
        // SkinState involved.
        PreferenceStore.Current.SetString("Weapons_current_skin", "OLD_GUN");
        var pistol = Gun(EWeaponId.M1911, owned: true);

        var system = new SkinSystem([Catalog(pistol, Gun(EWeaponId.AKM))]);

        Assert.Same(pistol, system.Catalogs[0].Current);
        Assert.Equal("M1911", PreferenceStore.Current.GetString("Weapons_current_skin"));
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(0, 3, true)]
    public void A_gun_unlocks_from_its_location(int unlockAt, int location, bool unlocked)
    {
        using var host = GameHost.Start();
        var rifle = Gun(EWeaponId.AKM);
        var state = new SkinState(new SkinSystem([Catalog(rifle)]), Guns(unlockAt));

        // The location has to reach the unlock value: 1 is below 2 and stays locked, 2 equals 2
        // and opens, and with 0 the gun is open at location 3.
        Assert.Equal(unlocked, state.IsUnlocked(rifle, location));
    }

    [Theory]
    [InlineData(Operator.And, "a")]
    [InlineData(Operator.Or, "a,b,c")]
    public void Include_tags_keep_skins_with_all_or_any_of_them(Operator op, string kept)
    {
        using var host = GameHost.Start();
        WeaponSkin Tagged(EWeaponId id, params string[] tags) =>
            new()
            {
                AssetName = id.ToString(),
                GunId = id,
                PersistentTags = tags,
            };
        // The first skin has both tags and the others one each. And therefore keeps only a, while
        // Or keeps all three.
        var a = Tagged(EWeaponId.AKM, "x", "y");
        var b = Tagged(EWeaponId.MP5, "x");
        var c = Tagged(EWeaponId.F1, "y");
        var system = new SkinSystem([Catalog(a, b, c)]);

        var skins = system.GetSkins([
            new Filter { IncludeTags = ["x", "y"], IncludeTagsOperator = op },
        ]);

        // Maps the skins back to letters. The joined string also fixes their order, so the filter
        // has to keep that of the catalog.
        var names = new Dictionary<ISkin, string>
        {
            [a] = "a",
            [b] = "b",
            [c] = "c",
        };
        Assert.Equal(kept, string.Join(',', skins.Select(s => names[s])));
    }
}
