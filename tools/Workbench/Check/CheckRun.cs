using Cordon.Content.Scenes;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Workbench.Launch;
using Tarvibase.RemoteConfigs;

namespace Cordon.Workbench.Check;

/// <summary>
/// The game started once headless, from the first scene to the main one, recording which remote
/// keys it reads and what it logs. The rules judge what this run saw.
/// </summary>
public sealed class CheckRun
{
    public const int MaxFrames = 1200;

    private CheckRun(string dataFolder, ulong seed)
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = dataFolder,
                Seed = seed,
                Assemblies = GameAssemblies.All,
            }
        );
        RemoteConfigReads.KeyRead += (id, key, type) => Reads.Add((id, key, type));
        GameStart.Begin(host.Runtime, new GameStartOptions { ConsentScreens = false });
        ReachedMainScene = host.RunUntil(
            () =>
                host.Runtime.Scenes.Active.Name == MainScene.Name
                && host.Runtime.Scenes.Find(AppLoadingScene.Name) is null,
            MaxFrames
        );
        Errors =
        [
            .. host.Logged.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message),
        ];
        // Every error is a rule's business here, not the host's at its close.
        foreach (var error in Errors)
            host.Logged.Expect(error);
    }

    public bool ReachedMainScene { get; }

    public List<string> Errors { get; }

    public HashSet<(string Consumer, string Key, Type Type)> Reads { get; } = [];

    public static CheckRun Start(string dataFolder, ulong seed) => new(dataFolder, seed);
}
