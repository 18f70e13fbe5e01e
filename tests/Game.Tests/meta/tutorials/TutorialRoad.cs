using System.Numerics;
using System.Text.Json.Nodes;
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.WindowsQueue;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.LevelRun;
using Tarvibase.Tutorials;
using Tarvibase.UI.Flow;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>
/// The whole game started on a profile a few levels in, as a player who has won that far would
/// have it, driven through the buttons that the tutorials point at.
/// </summary>
internal sealed class TutorialRoad : IDisposable
{
    public TutorialRoad(
        string folder,
        int campaignLevel,
        float soft,
        Action<JsonObject>? more = null
    )
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        var ints = new JsonObject
        {
            ["cutscene_watched"] = 1,
            ["campaign.saved_local_level_num"] = campaignLevel,
            ["campaign.saved_absolute_level_num"] = campaignLevel,
        };
        // A player past the quests' level has taken their lessons there.
        if (campaignLevel > QuestsLevel)
        {
            ints["tutorial_daily_quests_finished"] = 1;
            ints["tutorial_trophy_reward_finished"] = 1;
        }
        var prefs = new JsonObject
        {
            ["ints"] = ints,
            ["floats"] = new JsonObject { ["Currency_Soft"] = soft },
            ["strings"] = new JsonObject(),
        };
        more?.Invoke(prefs);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), prefs.ToJsonString());
        Game = new MainRun(folder);
    }

    private TutorialRoad(string folder)
    {
        Folder = folder;
        Game = new MainRun(folder);
    }

    /// <summary>The game started again on the profile a quit left behind.</summary>
    public static TutorialRoad Resume(string folder) => new(folder);

    /// <summary>Follows the finger through whatever tutorial runs until none does.</summary>
    public void FollowEveryTutorial()
    {
        var menu = Game.Scene.Resolve<UIGameMenu>();
        RunUntil(() => menu.View.State == ViewState.Shown, "the menu");
        Game.Host.RunFrames(30);
        while (Tutorials.IsTutorialActive())
            TapHighlighted(Steps.GetCurrentStep().Id);
    }

    /// <summary>Follows whatever tutorial shows, then plays on if the lesson did not already lead into a run.</summary>
    public void PlayOn()
    {
        FollowEveryTutorial();
        Game.Host.RunFrames(5);
        var flow = Game.Scene.Resolve<UIFlowHandler>();
        if (flow.ActiveNode?.Name == NodesKeys.MENU_NODE)
            Play();
        Game.RunUntilActive();
    }

    /// <summary>Presses the menu's play button, as a player who wants to go on does.</summary>
    public void Play()
    {
        var menu = Game.Scene.Resolve<UIGameMenu>();
        RunUntil(() => menu.View.State == ViewState.Shown, "the menu");
        Tap((RectTransform)menu.StartButton.Transform);
        Game.RunUntilActive();
    }

    /// <summary>The level at which the quests open, and their lessons with them.</summary>
    public const int QuestsLevel = 3;

    public string Folder { get; }

    public MainRun Game { get; }

    public TutorialSystem Tutorials => Game.Scene.Resolve<TutorialSystem>();

    public TutorialStepSystem Steps => Game.Scene.Resolve<TutorialStepSystem>();

    public UITutorialView View => Game.Scene.Resolve<UITutorialView>();

    public void Dispose() => Game.Dispose();

    public void RunUntil(Func<bool> condition, string what = "")
    {
        if (Game.Host.RunUntil(condition, 3000))
            return;
        var log = string.Join(
            "\n",
            Game.Host.Logged.Entries.Select(e => e.Level + " " + e.Message)
        );
        var state = Tutorials.CurrentTutorial is { } t
            ? t.Id + " at " + Steps.GetCurrentStep().Id
            : "no tutorial";
        Assert.Fail(what + " never came (" + state + "); the log:\n" + log);
    }

    /// <summary>Waits for the step, then taps the element it highlights, as a player follows the finger.</summary>
    public void TapHighlighted(string stepId)
    {
        RunUntil(
            () => Tutorials.IsTutorialActive() && Steps.GetCurrentStep().Id == stepId,
            "step " + stepId
        );
        var element = Steps.GetCurrentStep().UIElements[0];
        UITutorialElementAnimator? animator = null;
        RunUntil(
            () => (animator = View.HighlightElement.AnimatorOf(element.Id)) is not null,
            "the highlight of " + element.Id
        );
        // A popup on its way out still takes the touches meant for what lies under it.
        RunUntil(() => IsOnTop(animator!.RectTransform, element.Id), element.Id + " uncovered");
        Tap(animator!.RectTransform);
    }

    private readonly List<RaycastHit> _hits = [];

    private bool IsOnTop(RectTransform rect, string id)
    {
        UISystem.Of(Game.Host.Runtime).Pointers.Raycast(Centre(rect), _hits);
        var overlay = View.Transform.Root;
        var under = _hits.FirstOrDefault(h =>
            !h.Target.Transform.IsChildOf(overlay) && h.Target.Transform != overlay
        );
        return under.Graphic is not null
            && under.Target.GetComponentInParent<UIBaseTutorialButton>() is { } button
            && button.Id == id;
    }

    private static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    public void Tap(RectTransform rect)
    {
        var at = Centre(rect);
        var input = InputState.Of(Game.Host.Runtime);
        input.PointerDown(0, at);
        Game.Host.RunFrames(1);
        input.PointerUp(0, at);
        Game.Host.RunFrames(1);
    }
}
