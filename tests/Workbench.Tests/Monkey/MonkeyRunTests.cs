using Cordon.Engine.Hosting;
using Cordon.Workbench.Monkey;
using Cordon.Workbench.Tests.Autoplay;

namespace Cordon.Workbench.Tests.Monkey;

[Collection(OneGameAtATime.Name)]
public sealed class MonkeyRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("monkey-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The monkey looks away now and then, and the game's clock stands still while it does: so
    // many hours asked are so many hours the game ran, and more frames than that were stepped.
    [Fact]
    public void Its_hours_are_the_hours_the_games_clock_ran_not_the_frames_stepped()
    {
        var monkey = new MonkeyRun(_folder, 3, TextWriter.Null) { BotSpellChance = 0f };

        Assert.True(monkey.Run(90), monkey.Error);

        Assert.InRange(monkey.GameSeconds, 90, 90 + HeadlessHost.FrameSeconds * 1.01);
        Assert.True(
            monkey.RealSeconds > monkey.GameSeconds + 1,
            $"{monkey.RealSeconds:0.0} s of frames for {monkey.GameSeconds:0.0} s of game time"
        );
    }
}
