using System.Diagnostics;
using Cordon.Content.Scenes;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Localization;
using Cordon.Workbench.Launch;
using Tarvibase.RemoteConfigs;

namespace Cordon.Workbench.Check;

/// <summary>
/// The game started once headless, from the first scene to the main one, recording which remote
/// keys it reads and what it logs. The rules judge what this run saw.
/// </summary>
public sealed class CheckRun
{
    /// <summary>
    /// How long the start may take in real time. Models and sounds are made on other threads in
    /// real time, which a headless frame barely takes, so a frame count would judge the machine's
    /// load rather than the game.
    /// </summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromMinutes(3);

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
#pragma warning disable RS0030 // A wall-clock cap on the start, not game time: this is host code.
        var clock = Stopwatch.StartNew();
#pragma warning restore RS0030
        ReachedMainScene =
            host.RunUntil(
                () =>
                    (
                        host.Runtime.Scenes.Active.Name == MainScene.Name
                        && host.Runtime.Scenes.Find(AppLoadingScene.Name) is null
                    )
                    || clock.Elapsed > MaxWait,
                int.MaxValue
            )
            && clock.Elapsed <= MaxWait;
        if (ReachedMainScene)
            Look(host);
        Errors =
        [
            .. host
                .Logged.Entries.Where(e =>
                    e.Level == LogLevel.Error
                    || e.Message.StartsWith(Localizer.MissingText, StringComparison.Ordinal)
                )
                .Select(e => e.Message),
        ];
        // Every error is a rule's business here, not the host's at its close.
        foreach (var error in Errors)
            host.Logged.Expect(error);
    }

    public bool ReachedMainScene { get; }

    /// <summary>The texts the main menu showed once it stood, in each language, with the language.</summary>
    public List<(string Language, string Text)> ShownTexts { get; } = [];

    /// <summary>What of the main menu ran out of its label, in each language.</summary>
    public List<string> Overflowing { get; } = [];

    /// <summary>Whether a text is one of the tables' keys, as the game's tables stood.</summary>
    public Func<string, bool> Terms { get; private set; } = _ => false;

    private void Look(HeadlessHost host)
    {
        var texts = Localizer.Of(host.Runtime);
        Terms = texts.HasTerm;
        foreach (var language in TextsFitTheirLabels.Languages)
        {
            texts.SetLanguage(language);
            host.RunFrames(30);
            Overflowing.AddRange(
                TextsFitTheirLabels
                    .Overflowing(host.Runtime)
                    .Select(o => $"the main menu in {language}: {o}")
            );
            ShownTexts.AddRange(
                NoRawTermsShown.Shown(host.Runtime).Distinct().Select(t => (language, t))
            );
        }
    }

    public List<string> Errors { get; }

    public HashSet<(string Consumer, string Key, Type Type)> Reads { get; } = [];

    public static CheckRun Start(string dataFolder, ulong seed) => new(dataFolder, seed);
}
