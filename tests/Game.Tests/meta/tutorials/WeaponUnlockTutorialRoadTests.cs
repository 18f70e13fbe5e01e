/*
 * Plays the gun-unlock lesson through a running game that keeps its save in a temporary folder.
 * One test taps each highlighted step until the run is active, one checks which player state lets
 * the lesson begin, and one drops the game at a chosen step and resumes it. The folder carries the
 * player's progress from one road to the next, so the first road is disposed before another opens
 * on it.
 */
using _project.Economy.Guns;
using Lessons = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>The gun lesson from the menu to the run, as a player at its level meets it.</summary>
public sealed class WeaponUnlockTutorialRoadTests : IDisposable
{
    /// <summary>
    /// Step ids in the order the lesson goes through them. The quit test uses an index here both as
    /// the number of taps made and as the step left waiting.
    /// </summary>
    private static readonly string[] Steps = ["info", "guns_tab", "pick_gun", "unlock", "play"];

    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-unlock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Following_the_finger_buys_and_takes_the_new_gun_into_a_run()
    {
        using var road = new TutorialRoad(_folder, Lessons.WeaponUnlockLevel, soft: 600);
        road.RunUntil(() => road.Tutorials.CurrentTutorial?.Id == Lessons.WeaponUnlock);

        foreach (var step in Steps)
            road.TapHighlighted(step);

        road.Game.RunUntilActive();
        Assert.True(road.Tutorials.IsTutorialFinished(Lessons.WeaponUnlock));
        var guns = road.Game.Scene.Resolve<PlayerGunsSkinsController>();
        Assert.Equal(Lessons.LessonGun, guns.GetCurrentWeaponSkin()!.Id);
    }

    // Its steps wait for an unlock, so a lesson the player cannot finish must not begin.
    [Theory]
    [InlineData(199f, false, Lessons.WeaponUnlockLevel)]
    [InlineData(600f, true, Lessons.WeaponUnlockLevel)]
    [InlineData(600f, false, Lessons.WeaponUnlockLevel + 1)]
    public void The_lesson_begins_only_for_a_gun_the_player_can_pay_for_and_does_not_own(
        float soft,
        bool owned,
        int level
    )
    {
        using var road = new TutorialRoad(
            _folder,
            level,
            soft,
            prefs =>
            {
                if (owned)
                    prefs["ints"]![GunsCatalogKeys.Weapons + "_a_skin__" + Lessons.LessonGun] = 1;
            }
        );
        var started = false;
        // Subscribed before Play, so a lesson that begins during it is still caught.
        road.Tutorials.TutorialStarted += _ => started = true;

        road.Play();

        // Each row breaks one condition and meets the other two: 199 is one short of the price,
        // the second gun is already owned, the third level is one too high. All three therefore
        // expect no start.
        Assert.Equal(soft >= 200 && !owned && level == Lessons.WeaponUnlockLevel, started);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_player_who_quits_at_any_step_plays_on_after_the_next_start(int quitAt)
    {
        using (var road = new TutorialRoad(_folder, Lessons.WeaponUnlockLevel, soft: 600))
        {
            road.RunUntil(() => road.Tutorials.CurrentTutorial?.Id == Lessons.WeaponUnlock);
            foreach (var step in Steps.Take(quitAt))
                road.TapHighlighted(step);
            // With quitAt 2 the taps pass info and guns_tab, and the wait ends on pick_gun, so the
            // game is dropped with that step open.
            road.RunUntil(() => road.Steps.GetCurrentStep().Id == Steps[quitAt]);
        }

        using var again = TutorialRoad.Resume(_folder);
        again.PlayOn();

        Assert.True(again.Game.Game.IsGameActive);
    }
}
