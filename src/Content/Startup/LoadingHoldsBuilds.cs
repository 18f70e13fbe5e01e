using _project.Game;
using _project.Game.Menus.StartScreen;
using Cordon.Content.Modelling;
using Cordon.Engine.Injection;

namespace Cordon.Content.Startup;

/// <summary>
/// Holds the kinds' other looks back while the main scene starts and while a level loads, up to
/// the level's going live, and starts none while it plays. Each look's build spreads over most
/// cores, and made beside the load it left the main thread waiting for one: a load's frame took 25
/// to 90 ms against some 5 with the workers still. Made beside the fight, a body's surfaces and
/// queues filled the young generation every few dozen frames, and each collection stopped the
/// fight's thread for 10 to 15 ms. The looks are made while the menu stands; the one under way
/// when a level goes live runs on to its end. A first look a spawn waits for is never held.
/// </summary>
public sealed class LoadingHoldsBuilds(
    GameController game,
    GameLevelLoaderController loader,
    UIGameMenu? menu = null
) : IInitializable, IDisposable
{
    private IDisposable? hold;
    private IDisposable? deferral;

    public void Initialize()
    {
        hold = BuildSlots.Shared.HoldBack();
        loader.LevelLoadStarted += Hold;
        game.GameActiveChanged += OnGameActiveChanged;
        if (menu is not null)
            menu.ShowFinished += OnMenuShown;
    }

    public void Dispose()
    {
        loader.LevelLoadStarted -= Hold;
        game.GameActiveChanged -= OnGameActiveChanged;
        if (menu is not null)
            menu.ShowFinished -= OnMenuShown;
        LetGo();
        EndDeferral();
    }

    private void Hold() => hold ??= BuildSlots.Shared.HoldBack();

    // A load left half way ends in the menu, which lets go too.
    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
        {
            deferral ??= BuildSlots.Shared.Defer();
            LetGo();
        }
        // With no menu to wait for, the level's end is the first moment a build may start.
        else if (menu is null)
            EndDeferral();
    }

    // The menu's frames can spare a collection's stop; a fight's cannot.
    private void OnMenuShown()
    {
        LetGo();
        EndDeferral();
    }

    private void EndDeferral()
    {
        deferral?.Dispose();
        deferral = null;
    }

    private void LetGo()
    {
        hold?.Dispose();
        hold = null;
    }
}
