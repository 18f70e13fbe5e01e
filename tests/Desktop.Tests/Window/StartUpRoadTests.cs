namespace Cordon.Desktop.Tests.Window;

/// <summary>The start-up road in the real window: a fresh player accepts the consent screens once.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartUpRoadTests
{
    private const string MainSceneReady = "LoadingScreenLauncher->OnSceneLoaded: scene 3";

    // The popups' buttons in the 1920 x 1080 layout, from the top left, drawn at 1280 x 720.
    private static readonly (int X, int Y) privacyAccept = Scaled(960, 1080 - 302);
    private static readonly (int X, int Y) bannerAcceptAll = Scaled(1164, 1080 - 332);

    // Long enough that a tap the screen took is never tapped twice.
    private static readonly TimeSpan TapAnswer = TimeSpan.FromSeconds(15);

    [Fact]
    [Trait("Category", "Window")]
    public void A_fresh_player_accepts_the_simulated_consent_once_and_the_next_start_asks_nothing()
    {
        var data = Directory.CreateTempSubdirectory("cordon-road-").FullName;
        var profile = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data };
        var log = Path.Combine(data, "Cordon", "log.txt");
        var journal = Path.Combine(data, "Cordon", "services", "journal.jsonl");

        using (var first = new GameProcess(profile))
        {
            var window = first.FindWindow();
            using var x11 = new X11Client();
            Assert.True(WaitFor(log, "GDPR window is shown"), Read(log));
            Shoot(x11, window, "road-privacy-window.png");
            Tap(window, privacyAccept, () => Read(journal).Contains("\"ShowFirstLayer\""));
            Assert.True(WaitFor(journal, "\"ShowFirstLayer\""), Read(journal));
            Shoot(x11, window, "road-consent-banner.png");
            Tap(window, bannerAcceptAll, () => Read(journal).Contains("\"accepted\":true"));
            Assert.True(WaitFor(log, MainSceneReady), Read(log));
            x11.RequestClose(window);
            Assert.Equal(0, first.WaitForExit());
        }
        Assert.Contains("\"accepted\":true", Read(journal));

        using var second = new GameProcess(profile);
        var again = second.FindWindow();
        using (var x11 = new X11Client())
        {
            Shoot(x11, again, "road-loading-view.png");
            Assert.True(WaitFor(log, MainSceneReady, after: 1), Read(log));
            x11.RequestClose(again);
        }
        Assert.Equal(0, second.WaitForExit());
        Assert.Single(Lines(journal), line => line.Contains("\"ShowFirstLayer\""));
        Assert.Equal(1, Lines(log).Count(line => line.Contains("GDPR window is shown")));
    }

    private static (int X, int Y) Scaled(int x, int y) => (x * 2 / 3, y * 2 / 3);

    // On a loaded machine a press and its release can both land in one slow frame, which is no
    // tap: a player who sees nothing happen taps again, and so does this.
    private static void Tap(ulong window, (int X, int Y) at, Func<bool> answered)
    {
        for (var tap = 0; tap < 3; tap++)
        {
            Click(window, at);
            if (SpinWait.SpinUntil(answered, TapAnswer))
                return;
        }
    }

    private static void Click(ulong window, (int X, int Y) at)
    {
        Xdotool.MoveTo(window, at.X, at.Y);
        // Held over a few frames, as a finger would be: a press and release in one frame is no tap.
        Xdotool.Run("mousedown", "1", "sleep", "0.15", "mouseup", "1");
    }

    // Waits for drawn frames so the shot shows what a player sees.
    private static void Shoot(X11Client x11, ulong window, string name)
    {
        // Past the popup's own motion.
        Xdotool.Run("sleep", "0.8");
        var geometry = Xdotool.Geometry(window);
        SpinWait.SpinUntil(
            () =>
                Screenshot.Save(
                    Screenshot.PathFor(name),
                    x11.Capture(window, geometry.Width, geometry.Height),
                    geometry.Width,
                    geometry.Height
                ) > 16,
            Tool.Patience
        );
    }

    /// <summary>Waits until the file holds the text more than <paramref name="after"/> times.</summary>
    private static bool WaitFor(string path, string text, int after = 0) =>
        SpinWait.SpinUntil(
            () => Lines(path).Count(line => line.Contains(text, StringComparison.Ordinal)) > after,
            Tool.Patience
        );

    private static string[] Lines(string path) => Read(path).Split('\n');

    private static string Read(string path)
    {
        try
        {
            using var stream = new FileStream(
                path,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
