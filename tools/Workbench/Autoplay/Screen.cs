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
        "rateus.later",
        "common.claim",
        "common.ok",
        "common.continue",
        "power.ready.play",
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
                var at = MiddleOf(button.Owner);
                if (!Reaches(at, button.Owner))
                    continue;
                best = (term!, at);
                bestRank = rank;
            }
        }
        return best;
    }

    /// <summary>The middle of a thing on the screen, if a tap there would reach it.</summary>
    public Vector2? TapOn(SceneObject target)
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy || target.Transform is not RectTransform)
            return null;
        var at = MiddleOf(target);
        return Reaches(at, target) ? at : null;
    }

    /// <summary>Every live component of this type on the screen, shown or not.</summary>
    public IEnumerable<T> All<T>()
        where T : Component
    {
        var found = new List<T>();
        foreach (var scene in Scenes.Of(runtime))
        foreach (var root in scene.Roots)
        {
            if (root.IsAlive())
                root.GetComponentsInChildren(found, includeInactive: true);
        }
        return found;
    }

    /// <summary>The first of this type that is shown, if any.</summary>
    public T? Showing<T>()
        where T : Component => All<T>().FirstOrDefault(c => c.Owner.ActiveInHierarchy);

    /// <summary>Whether a tap here lands on nothing but the given object or what lies under it.</summary>
    public bool Reaches(Vector2 at, SceneObject target)
    {
        UISystem.Of(runtime).Pointers.Raycast(at, _hits);
        var first = TutorialGuide.FirstBeneathOverlay(_hits);
        if (first is null)
            return false;
        for (var t = first.Transform; t is not null; t = t.Parent)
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

    /// <summary>The middle of a thing laid out on the screen, reachable or not.</summary>
    public static Vector2 MiddleOf(SceneObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }

    /// <summary>How wide and tall a thing laid out on the screen is.</summary>
    public static Vector2 SizeOf(SceneObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var size = corners[2] - corners[0];
        return new Vector2(size.X, size.Y);
    }
}
