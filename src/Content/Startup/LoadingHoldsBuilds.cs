using _project.Game;
using _project.Game.Menus.StartScreen;
using Cordon.Content.Modelling;
using Cordon.Engine.Injection;

namespace Cordon.Content.Startup;

/// <summary>
/// Holds the kinds' other looks back while the main scene starts and while a level loads, up to
/// the level's going live. Each look's build spreads over most cores, and made beside the load it
/// left the main thread waiting for one: a load's frame took 25 to 90 ms against some 5 with the
/// workers still. The looks are made while the menu stands and while the level plays; a first
/// look a spawn waits for is never held.
/// </summary>
public sealed class LoadingHoldsBuilds(
    GameController game,
    GameLevelLoaderController loader,
    UIGameMenu? menu = null
) : IInitializable, IDisposable
{
    private IDisposable? hold;

    public void Initialize()
    {
        hold = BuildSlots.Shared.HoldBack();
        loader.LevelLoadStarted += Hold;
        game.GameActiveChanged += OnGameActiveChanged;
        if (menu is not null)
            menu.ShowFinished += LetGo;
    }

    public void Dispose()
    {
        loader.LevelLoadStarted -= Hold;
        game.GameActiveChanged -= OnGameActiveChanged;
        if (menu is not null)
            menu.ShowFinished -= LetGo;
        LetGo();
    }

    private void Hold() => hold ??= BuildSlots.Shared.HoldBack();

    // A load left half way ends in the menu, which lets go too.
    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            LetGo();
    }

    private void LetGo()
    {
        hold?.Dispose();
        hold = null;
    }
}
