/*
 * Runs three zombie configs that cannot yield a zombie through DedidiFactory in a headless host,
 * and checks that each logs its own error while the answer callback stays uncalled.
 */
using System.Numerics;
using _project.Enemies;
using _project.Pools;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Enemies;

public sealed class DedidiFactoryTests
{
    public static TheoryData<string, string> FailedSpawns =>
        new()
        {
            { "template", "names no template" },
            { "no zombie", "has no zombie" },
            { "missing reference", "did not load" },
        };

    [Theory]
    [MemberData(nameof(FailedSpawns))]
    public void A_spawn_that_cannot_give_a_zombie_logs_an_error_and_never_answers(
        string kind,
        string message
    )
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
        );
        host.Logged.Expect(message);
        // Only the first two kinds are matched by name; "missing reference" falls to the last arm,
        // as would a new kind added to FailedSpawns without an arm of its own.
        var config = kind switch
        {
            "template" => new DedidiConfig { Source = DedidiConfig.SourceType.Template },
            "no zombie" => new DedidiConfig
            {
                Source = DedidiConfig.SourceType.Template,
                DedidiTemplate = new Template("crate", () => new SceneObject("crate")),
            },
            _ => new DedidiConfig { DedidiReference = new AssetReference<Template>("nowhere") },
        };
        var factory = new DedidiFactory(new AssetPoolableFactory(new Container()));
        var answered = false;
        factory.InstantiateFromConfig(
            config,
            Vector3.Zero,
            Quaternion.Identity,
            _ => answered = true
        );
        // The callback is checked only after three frames, so an answer that came late, not just
        // one given inside the call, would also fail the test.
        host.RunFrames(3);
        Assert.False(answered);
        Assert.Contains(host.Logged.Entries, e => e.Message.Contains(message));
    }
}
