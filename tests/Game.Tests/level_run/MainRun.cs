using System.Numerics;
using _project.Game;
using _project.Game.Hud;
using _project.Game.Menus.Results;
using _project.Game.Menus.StartScreen;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Cordon.Game.Tests.Foundation.Startup;

namespace Cordon.Game.Tests.LevelRun;

/// <summary>
/// The whole game on a data folder with the main scene's own run and levels, played through the
/// buttons a player would press.
/// </summary>
internal sealed class MainRun : IDisposable
{
    private readonly RoadGame _road;

    public MainRun(string folder, bool isDevelopment = false, string? devLevelId = null)
    {
        _road = new RoadGame(folder, isDevelopment: isDevelopment, devLevelId: devLevelId);
        // A game that never reached its menu still holds this thread's runtime: let it go, or every
        // later test on the thread fails for it.
        if (!_road.RunUntilMainScene())
        {
            _road.Dispose();
            Assert.Fail("the game never reached its main scene");
        }
        Scene = ContextRegistry.Of(Host.Runtime).ForScene(Host.Runtime.Scenes.Active)!;
    }

    public HeadlessHost Host => _road.Host;

    public Container Scene { get; }

    public GameController Game => Scene.Resolve<GameController>();

    public PlayerSpawner Spawner => Scene.Resolve<PlayerSpawner>();

    public LevelsSegmentsController Segments => Scene.Resolve<LevelsSegmentsController>();

    public ArmsActor Actor => Spawner.Actor!;

    /// <summary>The held gun's meshes are built on the thread pool: no count of frames bounds this.</summary>
    public void RunUntilActive() => Assert.True(Host.RunUntilDone(() => Game.IsGameActive));

    public void RunUntil(Func<bool> condition) => Assert.True(Host.RunUntil(condition, 3000));

    /// <summary>What a developer's hotkey does: the current checkpoint counts as cleared.</summary>
    public void CompleteCheckpoint() => Segments.CurrentLevelSegment!.ForceCompleteCheckpoint();

    /// <summary>Clears checkpoint after checkpoint, walking each time, until the level is won.</summary>
    public void Win()
    {
        while (Game.IsGameActive)
        {
            var moving = Actor.ActorCheckpointMoving;
            RunUntil(() =>
                Segments.CurrentLevelSegment is { CurrentCheckpoint.IsActive: true }
                && !moving.IsMoving
                && !moving.IsInTransition
            );
            CompleteCheckpoint();
            Host.RunFrames(1);
        }
    }

    public void Leave() => Tap(Scene.Resolve<UIGameplayView>().RestartButton);

    public void Continue<TView>()
        where TView : UILevelResultView
    {
        var view = Scene.Resolve<TView>();
        // As a player does: the way on takes a tap once it has faded in.
        RunUntil(() => view.View.State == ViewState.Shown && view.ContinueButton.Interactable);
        Tap(view.ContinueButton);
    }

    public void StartFromMenu()
    {
        var menu = Scene.Resolve<UIGameMenu>();
        RunUntil(() => menu.View.State == ViewState.Shown && Spawner.Actor == null);
        Tap(menu.StartButton);
    }

    /// <summary>A finger down and up on the button's middle, as a player taps.</summary>
    public void Tap(Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        var input = InputState.Of(Host.Runtime);
        input.PointerDown(0, at);
        Host.RunFrames(1);
        input.PointerUp(0, at);
        Host.RunFrames(1);
    }

    public IEnumerable<string> Errors => Host.Messages(LogLevel.Error);

    /// <summary>Each "level_finish" the firebase stand-in heard, by its result, in order.</summary>
    public List<string?> Finishes() =>
        [.. _road.LevelEvents().Where(e => e.Name == "level_finish").Select(e => e.Result)];

    public void Dispose() => _road.Dispose();
}
