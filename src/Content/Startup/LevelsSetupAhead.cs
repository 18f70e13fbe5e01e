using Cordon.Content.Levels;
using Cordon.Engine.Hosting;

namespace Cordon.Content.Startup;

/// <summary>
/// The first main scene's level setup, written out on a worker while the loading screen waits on
/// the services: every level of every location, their pictures and funnels took a good part of
/// the main scene's one long frame. The setup made ahead goes to one main scene only, so it is as
/// fresh as one made in the build; any later scene makes its own.
/// </summary>
public static class LevelsSetupAhead
{
    private static readonly Lock gate = new();
    private static Task<LevelsSetup>? ahead;

    public static void Start()
    {
        lock (gate)
            ahead ??= Task.Run(LevelsSetup.Make);
    }

    /// <summary>The setup made ahead, waited for if it is still being made; else a new one.</summary>
    public static LevelsSetup Take()
    {
        Task<LevelsSetup>? made;
        lock (gate)
        {
            made = ahead;
            ahead = null;
        }
        return made?.GetAwaiter().GetResult() ?? LevelsSetup.Make();
    }

    /// <summary>A setup made for one game is not handed to the next one's main scene.</summary>
    [ResetOnHostStart]
    public static void Reset()
    {
        lock (gate)
            ahead = null;
    }
}
