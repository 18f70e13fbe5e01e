/*
 * Compares the gun lesson's start level and target gun with the tab lock, two balance tables, the
 * level tuning and the gun strip's size. Problems runs the tests in order and yields one line for
 * each that fails, ending early only when the gun has no unlock line. Unlocks and FirstGradePowers
 * both read their tables through Rows and Int, and LocationAt turns the level into a location
 * number.
 */
using System.Globalization;
using _project.Economy.Guns;
using _project.Game.Menus.Tabs;
using Cordon.Content.Guns;
using Cordon.Content.Levels;
using Cordon.Content.Scenes.Main;
using Cordon.Content.Tuning;
using Cordon.Content.Views;

namespace Cordon.Workbench.Check;

/// <summary>
/// The gun lesson waits for an unlock, so at its level the player must be able to make it: the
/// guns tab open, the gun sold in this location, paid for by the wins alone, strong enough for
/// the level and in the list without scrolling.
/// </summary>
public sealed class WeaponLessonWithinReach : ICheckRule
{
    public string Name => "weapon-lesson-within-reach";

    public IEnumerable<string> Problems(CheckRun run)
    {
        var lesson = Tutorials.WeaponUnlockConfig;
        var level = lesson.StartLevelNumber;
        var gun = lesson.TargetSkinId;
        var guns = NavigationView.Guns.Lock;
        // A tab that unlocks exactly at the lesson's level counts as open.
        if (
            guns.LockMode == ETabLockMode.LOCK_PERMANENT
            || (guns.LockMode == ETabLockMode.LOCK_BY_LEVEL && guns.UnlockLevel > level)
        )
            yield return $"the guns tab is shut at level {level}";
        var location = LocationAt(LevelsSetup.Make(), level);
        if (!Unlocks().TryGetValue(gun, out var unlock))
        {
            yield return $"'{gun}' has no line in weapons_unlocks";
            // Without the line there is no price or location to compare, so the remaining tests
            // are skipped.
            yield break;
        }
        if (unlock.Location > location)
            yield return $"'{gun}' opens in location {unlock.Location}, but level {level} is in location {location}";
        var campaign = LevelsTuning.Campaign();
        // Sums the rewards of levels 0 to level - 1; for level 3 that is 0, 1 and 2. The lesson's
        // own level is left out because the gun must be paid for before it is won.
        var earned = Enumerable
            .Range(0, level)
            .Sum(l => campaign.LevelRewardConfig.GetLevelReward(l));
        if (earned < unlock.Price)
            yield return $"'{gun}' costs {unlock.Price}, but the wins before level {level} pay {earned}";
        // A gun without a first-grade line gets power 0, so it is reported as too weak instead of
        // throwing.
        var power = FirstGradePowers().GetValueOrDefault(gun);
        var needed = campaign.LevelPowerConfig.GetLevelPower(level);
        if (power < needed)
            yield return $"'{gun}' has power {power}, but level {level} needs {needed}";
        var order = GunSkins.Catalogs().First(c => c.Name == GunsCatalogKeys.Weapons).Skins;
        var index = Array.FindIndex(order, s => s.Id == gun);
        // n cards need n widths but only n - 1 gaps, so one gap is added to the strip before
        // dividing. With a strip of 320, cards of 100 and gaps of 10, 330 / 110 gives 3. The cast
        // drops a card that is only partly visible.
        var shown = (int)(
            (InventoryScreen.StripWidth + InventoryScreen.StripSpacing)
            / (InventoryItemView.Width + InventoryScreen.StripSpacing)
        );
        if (index < 0)
            yield return $"'{gun}' is not in the {GunsCatalogKeys.Weapons} catalogue";
        else if (index >= shown)
            yield return $"'{gun}' is gun {index + 1} of the list, which shows {shown} without scrolling";
    }

    /// <summary>
    /// Counts the location changes at or below the level. With changes at 5 and 10, level 4 gives
    /// 0, level 5 gives 1 and level 12 gives 2. The early break relies on the changes coming in
    /// ascending order.
    /// </summary>
    private static int LocationAt(LevelsSetup setup, int level)
    {
        var index = 0;
        foreach (var change in TutorialLevels.LocationChanges(setup))
        {
            if (level < change)
                break;
            index++;
        }
        return index;
    }

    /// <summary>
    /// Keyed by gun id, from columns 0 to 2. Short lines and lines with an empty id are skipped; an
    /// id that appears twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, (int Price, int Location)> Unlocks() =>
        Rows(BalancePages.WeaponsUnlocks)
            .Where(r => r.Length >= 3 && r[0].Length > 0)
            .ToDictionary(r => r[0], r => (Int(r[1]), Int(r[2])));

    // A gun's first grade stands on its own line; the grades below it leave the id empty.
    private static Dictionary<string, int> FirstGradePowers() =>
        Rows(BalancePages.WeaponsUpgrades)
            .Where(r => r.Length >= 7 && r[0].Length > 0 && r[0] != "Id")
            .ToDictionary(r => r[0], r => Int(r[6]));

    /// <summary>
    /// Drops the first line and splits the rest at every comma, quoted or not, so column numbers
    /// hold only while cells contain no commas. A blank last line becomes a single empty cell,
    /// which the callers filter out.
    /// </summary>
    private static IEnumerable<string[]> Rows(Tarvibase.Sheets.CsvRemotePageData page) =>
        BalancePages.Csv(page).Split('\n').Skip(1).Select(l => l.TrimEnd('\r').Split(','));

    /// <summary>
    /// Text that is not a whole number, or does not fit an int, reads as 0.
    /// </summary>
    private static int Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
}
