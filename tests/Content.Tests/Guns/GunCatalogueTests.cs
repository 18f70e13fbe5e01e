/*
 * Holds the gun catalogue to its agreed contents: how many guns each shop list has, what they are
 * called and which moving parts they are sculpted with. The checks run over the designs
 * themselves, through GunConfigs for names and GunSculptor for shapes, so adding or removing a gun
 * means changing the counts here.
 */
using _project.Weapons;
using Cordon.Content.Guns;

namespace Cordon.Content.Tests.Guns;

public sealed class GunCatalogueTests
{
    [Fact]
    public void Twelve_guns_are_sold_in_the_main_catalogue_and_four_scoped_ones_in_the_snipers()
    {
        // Ids are counted after Distinct, so two designs under one id cannot make up the sixteen.
        Assert.Equal(16, GunCatalogue.All.Select(design => design.Id).Distinct().Count());
        Assert.DoesNotContain(GunCatalogue.All, design => design.Id == EWeaponId.NONE);
        Assert.Equal(12, GunCatalogue.All.Count(design => design.Catalogue == "Weapons"));
        var snipers = GunCatalogue
            .All.Where(design => design.Catalogue == "Weapons_Sniper")
            .ToList();
        Assert.Equal(4, snipers.Count);
        Assert.All(snipers, design => Assert.Equal(SightKind.Scope, design.Sight));
    }

    [Fact]
    public void Every_gun_shows_a_name_of_its_own_and_not_its_id()
    {
        var names = GunCatalogue.All.Select(design => GunConfigs.Configure(design).AlternativeName);
        Assert.All(
            GunCatalogue.All,
            design =>
            {
                // The comparison below minds case: HUNTING_RIFLE rules out "HUNTING RIFLE" but
                // would let "Hunting Rifle" through.
                var name = GunConfigs.Configure(design).AlternativeName;
                Assert.False(string.IsNullOrWhiteSpace(name), design.Id.ToString());
                Assert.DoesNotContain('_', name);
                // An id of several words is a code name, not what a player reads.
                if (design.Id.ToString().Contains('_'))
                    Assert.NotEqual(design.Id.ToString().Replace('_', ' '), name);
            }
        );
        Assert.Equal(16, names.Distinct().Count());
    }

    [Theory]
    [InlineData(EWeaponId.M1911, "Slide Trigger Magazine Hammer", 0)]
    [InlineData(EWeaponId.HW_GUN_01, "Slide Trigger Magazine", 0)]
    [InlineData(EWeaponId.REVOLVER, "Cylinder Hammer Trigger", 6)]
    [InlineData(EWeaponId.AKM, "Trigger Bolt Magazine Selector", 0)]
    [InlineData(EWeaponId.R870, "Trigger Bolt Pump", 0)]
    [InlineData(EWeaponId.DUOBLE_BARREL_SHOTGUN, "Trigger Bolt Barrels", 2)]
    [InlineData(EWeaponId.CROSSBOW, "LimbR LimbL String Arrow Trigger", 0)]
    [InlineData(EWeaponId.HUNTING_RIFLE, "Trigger Bolt", 0)]
    public void Each_kind_of_gun_has_the_moving_parts_its_action_works(
        EWeaponId id,
        string parts,
        int rounds
    )
    {
        var shapes = GunSculptor.Sculpt(GunCatalogue.Get(id));
        // Both sides are sorted, so the order of parts is free, but a missing, extra or repeated
        // part fails.
        Assert.Equal(parts.Split(' ').Order(), shapes.Parts.Select(part => part.Name).Order());
        Assert.Equal(rounds, shapes.Rounds.Count);
    }

    [Fact]
    public void Asking_for_a_gun_that_is_not_designed_names_it()
    {
        // F1 has to stay an id with no design; if it gains one, this test needs another such id.
        var error = Assert.Throws<KeyNotFoundException>(() => GunCatalogue.Get(EWeaponId.F1));
        Assert.Contains("F1", error.Message);
    }
}
