/*
 * Lets the bot play a new player's game in one long headless run and judges it by the lessons,
 * quests and trophies that the referee has noted. The run ends when the raid's lesson is passed
 * and a trophy is claimed, or at the first stall or error. The asserts then go from the run's own
 * trouble to the single lessons, so a failure names the broader cause first.
 */
using Cordon.Content.Enemies;
using Cordon.Content.Npcs;
using Cordon.Content.Scenes;
using Cordon.Engine.Hosting;
using Cordon.Engine.Input;
using Cordon.Workbench.Autoplay;
using Cordon.Workbench.Launch;
using Tutorials = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Workbench.Tests.Autoplay;

[Collection(OneGameAtATime.Name)]
public sealed class LessonsTests : IDisposable
{
    /// <summary>
    /// Empty when the game starts, which is what makes the player a new one.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("lessons-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The first raid comes after four campaign levels, and the first trophy by the menu after it.
    private const int FramesToTheFirstRaid = 60 * 60 * 15;

    [Fact]
    public async Task A_new_player_passes_every_lesson_up_to_the_raid_and_collects_a_quest_and_a_trophy_by_following_the_finger()
    {
        // Headless frames take no time: the meshes must be made before the zombies are met.
        await Task.WhenAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            CompanionTemplates.Meshes(),
        ]);
        using var host = new HeadlessHost(
            new HeadlessHostOptions { DataFolder = _folder, Assemblies = GameAssemblies.All }
        );
        GameStart.Begin(host.Runtime, new GameStartOptions());
        var output = new StringWriter();
        var (_, referee) = new AutoplayRun(null, all: true).Attach(
            host.Runtime,
            new InputHand(InputState.Of(host.Runtime)),
            1,
            output
        );

        // A stall or an error also counts as reached, so the asserts after the first must tell
        // them from success. The limit is 54,000 frames.
        var reached = host.RunUntil(
            () =>
                (
                    referee.Lessons.Passed.Contains(Tutorials.RaidStrategy)
                    && referee.Lessons.TrophiesClaimed.Count > 0
                )
                || referee.Stalled is not null
                || referee.Errors.Count > 0,
            FramesToTheFirstRaid
        );

        // Put together after the run, so that a failure message carries all of the bot's output.
        var seen = $"{referee.Lessons.Summary()}\n{output}";
        Assert.True(
            reached,
            $"the raid's lesson or a trophy never came: {referee.LastSeen}\n{seen}"
        );
        Assert.Empty(referee.Errors);
        Assert.Null(referee.Stalled);
        string[] lessons =
        [
            LessonBook.PlayButtonHint,
            Tutorials.WeaponUnlock,
            Tutorials.DailyQuests,
            Tutorials.TrophyReward,
            Tutorials.RaidStrategy,
        ];
        // Looks only for what is missing: the order of the lessons and any further ones passed do
        // not matter.
        var missed = lessons.Except(referee.Lessons.Passed).ToList();
        Assert.True(missed.Count == 0, $"not passed: {string.Join(", ", missed)}\n{seen}");
        Assert.Empty(referee.Lessons.Stopped);
        Assert.Contains(Tutorials.LoginQuest, referee.Lessons.QuestsCollected);
        Assert.Contains(Tutorials.FirstTrophy, referee.Lessons.TrophiesClaimed);
    }
}
