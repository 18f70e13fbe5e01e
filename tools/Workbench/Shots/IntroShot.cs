using Cordon.Content.Scenes.Intro;
using Cordon.Desktop.Rendering;

namespace Cordon.Workbench.Shots;

/// <summary>
/// A strip of the intro's flight by the real renderer, one frame every two seconds of the clip,
/// from the rooftops down to a survivor's eyes.
/// </summary>
public static class IntroShot
{
    private const int Frames = 7;

    public static void Run(string folder, TextWriter report)
    {
        IntroFlight? flight = null;
        var warming = Path.Combine(folder, "intro-warming.png");
        var shown = 0;
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                flight = Intro.Config.VideoPlayerTemplate.Instantiate().GetComponent<IntroFlight>();
                flight!.Prepare();
            },
            (runtime, frame) =>
            {
                if (!flight!.IsPrepared)
                    return frame > 3600 ? null : warming;
                if (shown == Frames)
                    return null;
                flight.Play();
                // Seek a frame short, so the frame's own step lands on the second wanted.
                var second = flight.Seconds * shown / (Frames - 1);
                flight.Time = Math.Max(0d, second - 1d / 60d);
                report.WriteLine($"{{\"shot\":\"intro-{shown}\",\"second\":{second:F1}}}");
                return Path.Combine(folder, $"intro-{shown++}.png");
            }
        );
        File.Delete(warming);
    }
}
