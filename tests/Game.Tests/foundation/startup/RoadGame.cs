using System.Numerics;
using System.Text.Json;
using Cordon.Content.Scenes;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Cordon.StandIns;

namespace Cordon.Game.Tests.Foundation.Startup;

/// <summary>
/// One start of the whole game on a data folder, over the real scenes and the stand-ins, with
/// services/settings.json and services/remote-config.json as a developer would write them.
/// </summary>
internal sealed class RoadGame : IDisposable
{
    public RoadGame(
        string folder,
        string? settings = null,
        string? served = null,
        bool consentScreens = false,
        bool levelRun = true,
        bool isDevelopment = false,
        string? devLevelId = null,
        string systemLanguage = ""
    )
    {
        var services = Path.Combine(folder, "services");
        Directory.CreateDirectory(services);
        if (settings is not null)
            File.WriteAllText(Path.Combine(services, StandInSettings.FILE), settings);
        if (served is not null)
            File.WriteAllText(Path.Combine(services, "remote-config.json"), served);
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = folder,
                Assemblies = [typeof(_project.GameAssembly).Assembly, typeof(GameStart).Assembly],
                Application = new() { Version = "1.4.2", SystemLanguage = systemLanguage },
            }
        );
        GameStart.Begin(
            Host.Runtime,
            new GameStartOptions
            {
                ConsentScreens = consentScreens,
                LevelRun = levelRun,
                IsDevelopment = isDevelopment,
                DevLevelId = devLevelId,
            }
        );
    }

    public HeadlessHost Host { get; }

    public bool InMainScene =>
        Host.Runtime.Scenes.Active.Name == MainScene.Name
        && Host.Runtime.Scenes.Find(AppLoadingScene.Name) is null;

    /// <summary>
    /// The slowest road, a fetch that times out, takes three seconds of play; the balance sheets
    /// are written and read on the disk in real time meanwhile, so the frames are not counted.
    /// </summary>
    public bool RunUntilMainScene() => Host.RunUntilDone(() => InMainScene);

    /// <summary>Every text a player can see now, over all loaded scenes.</summary>
    public IEnumerable<string> Shown() =>
        Host
            .Runtime.Scenes.Loaded.Append(Host.Runtime.Scenes.Persistent)
            .SelectMany(s => s.Roots)
            .SelectMany(root => root.GetComponentsInChildren<Text>())
            .Where(t => t.Owner.ActiveInHierarchy)
            .Select(t => t.Value);

    public bool Logged(string fragment) =>
        Host.Logged.Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The journal as (service, call, name), in the order the calls arrived.</summary>
    public List<(string Service, string Call, string? Name)> Journal() =>
        [
            .. JournalLines()
                .Select(e =>
                    (
                        e.GetProperty("service").GetString()!,
                        e.GetProperty("call").GetString()!,
                        e.TryGetProperty("name", out var name) ? name.GetString() : null
                    )
                ),
        ];

    /// <summary>Each level event the firebase stand-in heard, with its result when it has one.</summary>
    public List<(string Name, string? Result)> LevelEvents()
    {
        // The SDKs start after the consent decision and then replay what they held back.
        Host.RunFrames(90);
        return
        [
            .. JournalLines()
                .Where(e =>
                    e.GetProperty("service").GetString() == "firebase"
                    && e.GetProperty("call").GetString() == "LogEvent"
                    && e.GetProperty("name").GetString() is "level_start" or "level_finish"
                )
                .Select(e =>
                    (
                        e.GetProperty("name").GetString()!,
                        e.TryGetProperty("args", out var args)
                        && args.TryGetProperty("result", out var result)
                            ? result.GetString()
                            : null
                    )
                ),
        ];
    }

    private IEnumerable<JsonElement> JournalLines()
    {
        var services = ContextRegistry.Of(Host.Runtime).Project!.Resolve<StandInServices>();
        Assert.True(services.Journal.Flush().Wait(TimeSpan.FromSeconds(10)));
        return File.ReadAllLines(services.Journal.Path)
            .Select(line => JsonDocument.Parse(line).RootElement);
    }

    /// <summary>Waits for the popup, then taps the button of that term as a finger would.</summary>
    public bool Tap(string popup, string buttonTerm)
    {
        Button? button = null;
        if (
            !Host.RunUntil(
                () =>
                    (button = FindButton(popup, buttonTerm)) is not null
                    && button.Owner.GetComponentInParent<UIView>()!.State == ViewState.Shown,
                600
            )
        )
            return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button!.Transform).GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        var input = InputState.Of(Host.Runtime);
        input.PointerDown(0, at);
        input.PointerUp(0, at);
        Host.RunFrames(1);
        return true;
    }

    private Button? FindButton(string popup, string term) =>
        UIPopups
            .Of(Host.Runtime)
            .Open.Where(p => p.PopupName == popup)
            .SelectMany(p => p.Owner.GetComponentsInChildren<Button>())
            .FirstOrDefault(b => b.Owner.Name == term);

    public void Dispose() => Host.Dispose();
}
