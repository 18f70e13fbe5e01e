using _project.Economy.Guns;
using Cordon.Engine.UI.Framework;
using Tarvibase.Tutorials;
using Tarvik.SkinsSystem;
using Lessons = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>The gun lesson from the menu to the run, as a player at its level meets it.</summary>
public sealed class WeaponUnlockTutorialRoadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-unlock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Following_the_finger_buys_and_takes_the_new_gun_into_a_run()
    {
        using var road = new TutorialRoad(_folder, Lessons.WeaponUnlockLevel, soft: 600);
        road.RunUntil(() => road.Tutorials.CurrentTutorial?.Id == Lessons.WeaponUnlock);

        road.TapHighlighted("info");
        road.TapHighlighted("guns_tab");
        road.TapHighlighted("pick_gun");
        road.TapHighlighted("unlock");
        road.TapHighlighted("play");

        road.Game.RunUntilActive();
        Assert.True(road.Tutorials.IsTutorialFinished(Lessons.WeaponUnlock));
        var guns = road.Game.Scene.Resolve<PlayerGunsSkinsController>();
        Assert.Equal(Lessons.LessonGun, guns.GetCurrentWeaponSkin()!.Id);
    }
}
