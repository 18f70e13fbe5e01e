using System.Numerics;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// What the bot can see on the screen: the buttons a player could press now, found by the words
/// on them, and only where nothing lies over them.
/// </summary>
public sealed class Screen(Runtime runtime)
{
    /// <summary>
    /// What a new player presses, most wanted first: yes to the questions, an ad closed once it has
    /// played (a player far enough on sees one after a result), onwards, play.
    /// </summary>
    public static IReadOnlyList<string> Wanted { get; } =
    [
        "privacy.accept",
        "consent.accept_all",
        "ads.close",
        "common.claim",
        "common.ok",
        "common.continue",
        "common.play",
    ];

    private readonly List<RaycastHit> _hits = [];
    private readonly List<Button> _buttons = [];

    /// <summary>The most wanted button that a tap at its middle would reach, with the word on it.</summary>
    public (string Term, Vector2 At)? WantedButton()
    {
        (string Term, Vector2 At)? best = null;
        var bestRank = int.MaxValue;
        foreach (var scene in Scenes.Of(runtime))
        foreach (var root in scene.Roots)
        {
            if (!root.IsAlive() || !root.ActiveInHierarchy)
                continue;
            _buttons.Clear();
            root.GetComponentsInChildren(_buttons);
            foreach (var button in _buttons)
            {
                var term = TermOf(button);
                var rank = term is null ? -1 : IndexOf(term);
                if (rank < 0 || rank >= bestRank || !button.Enabled)
                    continue;
                var at = Middle(button);
                if (!Reaches(at, button.Owner))
                    continue;
                best = (term!, at);
                bestRank = rank;
            }
        }
        return best;
    }

    /// <summary>Whether a tap here lands on nothing but the given object or what lies under it.</summary>
    public bool Reaches(Vector2 at, SceneObject target)
    {
        UISystem.Of(runtime).Pointers.Raycast(at, _hits);
        if (_hits.Count == 0)
            return false;
        for (var t = _hits[0].Target.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner == target)
                return true;
        }
        return false;
    }

    /// <summary>The front-most thing a tap here would land on.</summary>
    public SceneObject? Under(Vector2 at)
    {
        UISystem.Of(runtime).Pointers.Raycast(at, _hits);
        return _hits.Count == 0 ? null : _hits[0].Target;
    }

    private static int IndexOf(string term)
    {
        for (var i = 0; i < Wanted.Count; i++)
        {
            if (Wanted[i] == term)
                return i;
        }
        return -1;
    }

    private static string? TermOf(Button button) =>
        button.Owner.GetComponentInChildren<LocalizedText>()?.Term;

    private static Vector2 Middle(Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }
}
