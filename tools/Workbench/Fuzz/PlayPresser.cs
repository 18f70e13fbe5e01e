using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Workbench.Autoplay;

namespace Cordon.Workbench.Fuzz;

/// <summary>
/// A player who only wants to play: says yes to the questions, closes what stands in the way and
/// presses play, touching nothing else, so what a start keeps is not muddled by shopping or claiming.
/// </summary>
public sealed class PlayPresser(Runtime runtime)
{
    /// <summary>Most wanted first.</summary>
    private static readonly string[] Terms =
    [
        "privacy.accept",
        "consent.accept_all",
        "ads.close",
        "rateus.later",
        "tutorial.got_it",
        "common.ok",
        "common.continue",
        "power.ready.play",
        "power.anyway",
        "common.play",
    ];

    private const int FramesBetweenTaps = 20;

    private readonly BotEyes _eyes = new(runtime);
    private int _wait = FramesBetweenTaps;
    private Vector2? _down;

    public bool IsPlaying =>
        _eyes.Find<_project.Player.Actor.IGameController>()?.IsGameActive == true;

    public void Step()
    {
        var input = InputState.Of(runtime);
        if (_down is { } at)
        {
            input.PointerUp(0, at);
            _down = null;
            return;
        }
        if (--_wait > 0)
            return;
        _wait = FramesBetweenTaps;
        if (Wanted() is { } button)
        {
            input.PointerDown(0, button);
            _down = button;
        }
    }

    /// <summary>The words on the buttons that could be pressed now: what a stuck start was showing.</summary>
    public string Describe() =>
        string.Join(
            ", ",
            _eyes
                .Screen.All<Button>()
                .Where(button => button.Owner.ActiveInHierarchy && button.IsInteractable)
                .Select(button =>
                    $"{button.Owner.GetComponentInChildren<LocalizedText>()?.Term ?? button.Owner.Name}{(_eyes.Screen.TapOn(button.Owner) is null ? " (covered)" : "")}"
                )
        );

    public void Lift()
    {
        if (_down is { } at)
            InputState.Of(runtime).PointerUp(0, at);
        _down = null;
    }

    private Vector2? Wanted()
    {
        Vector2? best = null;
        var bestRank = int.MaxValue;
        foreach (var button in _eyes.Screen.All<Button>())
        {
            if (!button.Owner.ActiveInHierarchy || !button.IsInteractable)
                continue;
            var term = button.Owner.GetComponentInChildren<LocalizedText>()?.Term;
            var rank = term is null ? -1 : Array.IndexOf(Terms, term);
            if (rank < 0 || rank >= bestRank || _eyes.Screen.TapOn(button.Owner) is not { } at)
                continue;
            best = at;
            bestRank = rank;
        }
        return best;
    }
}
