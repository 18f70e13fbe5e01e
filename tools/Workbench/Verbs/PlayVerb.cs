using Cordon.Content.Scenes;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Verbs;

/// <summary>The game in its development configuration, in a window, on the player's own folder unless told otherwise.</summary>
public sealed class PlayVerb : IVerb
{
    public string Name => "play";

    public string Arguments => "";

    public string Summary => "plays the game in a window with the developer panel (F1)";

    public IReadOnlyList<VerbOption> Options { get; } =
    [new("level", "ID", "the level to start in, once levels exist")];

    public bool UsesPlayerFolder => true;

    public int Run(VerbContext context)
    {
        if (context.Option("level") is { } level)
            context.Error.WriteLine($"play: there are no levels yet, so '{level}' is not opened");
        if (WindowHost.FindProblem() is { } noWindow)
        {
            context.Error.WriteLine(noWindow);
            return VerbRunner.Failed;
        }
        var exit = WindowHost.Run(
            runtime =>
            {
                ScenePresenter.Attach(runtime);
                UIPresenter.Attach(runtime);
                GameStart.Begin(runtime, new GameStartOptions { IsDevelopment = true });
            },
            new WindowHostOptions
            {
                DataFolder = context.DataFolder,
                Runtime = new() { Seed = context.Seed },
            }
        );
        return (int)exit;
    }
}
