/*
 * Runs the whole game on a prepared profile, performs a few player actions, and reads the service
 * journal to see what was reported. The test waits for the menu, selects an owned and a locked
 * gun, earns currency and opens the quests popup. Journal then gives the services time to start
 * and replay, flushes, and returns the file's lines. The checks look for fragments in those lines,
 * since other reports are mixed in.
 */
using _project.Economy.Guns;
using _project.Economy.Inventory;
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.LevelRun;
using Cordon.StandIns;
using Tarvik.Currency;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class GameHandlersReportTests : IDisposable
{
    /// <summary>
    /// Each test has its own folder for the profile. It is deleted after the test method has ended,
    /// and so after the game in it is disposed.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("main-handlers-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static List<string> Journal(MainRun game)
    {
        var services = ContextRegistry.Of(game.Host.Runtime).Project!.Resolve<StandInServices>();
        // The SDKs start after the consent decision and then replay what they held back.
        game.Host.RunFrames(90);
        // The file is read only once the flush has finished. A flush that takes longer than ten
        // seconds fails here instead of giving a partial journal.
        Assert.True(services.Journal.Flush().Wait(TimeSpan.FromSeconds(10)));
        return [.. File.ReadAllLines(services.Journal.Path)];
    }

    [Fact]
    public void The_device_tier_the_menus_nodes_a_look_at_a_locked_gun_and_a_changed_balance_are_reported()
    {
        // The profile must be on disk before MainRun starts on the same folder.
        ReturningProfile.Write(_folder, 3);
        using var game = new MainRun(_folder);
        var menu = game.Scene.Resolve<_project.Game.Menus.StartScreen.UIGameMenu>();
        game.RunUntil(() => menu.View.State == ViewState.Shown);
        var state = game.Scene.Resolve<SkinState>();
        var guns = game.Scene.Resolve<SkinSystem>().GetCatalogFromId("Weapons")!;
        var owned = guns.Skins.First(state.IsAvailable);
        // The profile has to leave at least one gun locked and one available, because First throws
        // when nothing matches.
        var locked = (WeaponSkin)guns.Skins.First(s => !state.IsAvailable(s));
        var inventory = game.Scene.Resolve<Inventory>();

        // The owned gun is selected too, as a counter-check: a preview reported for it would fail
        // the check below that previews name only the locked gun.
        inventory.SelectSkin(owned);
        inventory.SelectSkin(locked);
        game.Scene.Resolve<CurrenciesController>().GetCurrency("Soft", false)!.TryEarn(25, true);
        var quests = game.Scene.Resolve<_project.Quests.UIQuestsMenuButton>();
        // The button may appear later than the menu itself, so the tap waits until its container
        // is active.
        game.RunUntil(() => quests.Container.ActiveInHierarchy);
        game.Tap(quests.Button);
        game.Host.RunFrames(5);

        var journal = Journal(game);
        var previews = journal.Where(l => l.Contains("\"item_preview\"")).ToList();
        // This check is needed because Assert.All passes on an empty list.
        Assert.NotEmpty(previews);
        Assert.All(previews, l => Assert.Contains(locked.GunId.ToString().ToLowerInvariant(), l));
        Assert.Contains(journal, l => l.Contains("\"ui_flow\"") && l.Contains("UIMenu"));
        Assert.Contains(journal, l => l.Contains("CurrentBalance"));
        Assert.Contains(
            journal,
            l => l.Contains("\"ui_flow\"") && l.Contains("daily_quests") && l.Contains("popup")
        );
        // The device's tier once, after the consent decision, with its user property.
        Assert.Single(journal, l => l.Contains("\"firebase\"") && l.Contains("\"optimization\""));
        Assert.Contains(journal, l => l.Contains("POWER") && l.Contains("HIGH"));
        Assert.Empty(game.Errors);
    }
}
