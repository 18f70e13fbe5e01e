/*
 * Opens the game in a window with development options, and can force a level and a gun. Run checks
 * both names before it touches the window, then gives WindowHost a callback that attaches the
 * presenters, begins the game and lastly attaches the chosen gun. The level names come from
 * LevelIds, which reads them off the catalogue's constants.
 */
using System.Reflection;
using _project.Weapons;
using Cordon.Content.Levels;
using Cordon.Content.Scenes;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;
using Cordon.Workbench.Launch;
using Cordon.Workbench.Play;

namespace Cordon.Workbench.Verbs;

/// <summary>The game in its development configuration, in a window, on the player's own folder unless told otherwise.</summary>
public sealed class PlayVerb : IVerb
{
    public string Name => "play";

    public string Arguments => "";

    public string Summary => "plays the game in a window with the developer panel (F1)";

    public IReadOnlyList<VerbOption> Options { get; } =
    [
        new("level", "ID", "the level every start plays, such as Level_3 or Sniper_1"),
        new("gun", "ID", "the gun to hold once a level runs, such as AKM or CROSSBOW"),
    ];

    public bool UsesPlayerFolder => true;

    public int Run(VerbContext context)
    {
        var level = context.Option("level");
        if (level is not null && !LevelIds().Contains(level))
            throw new UsageException(
                $"No level is named '{level}'; there are: " + string.Join(", ", LevelIds())
            );
        // Null means no gun was asked for, and ChosenGun is then not attached. Matching is
        // case-sensitive, so "AKM" is found but "akm" is not. NONE parses as a name but is
        // refused, and Skip(1) keeps it out of the message only while it has the lowest value in
        // the enum.
        EWeaponId? gun = null;
        if (context.Option("gun") is { } named)
            gun =
                Enum.TryParse<EWeaponId>(named, out var id) && id != EWeaponId.NONE
                    ? id
                    : throw new UsageException(
                        $"No gun is named '{named}'; there are: "
                            + string.Join(", ", Enum.GetNames<EWeaponId>().Skip(1))
                    );
        // The names are checked first, so a mistyped level is reported as a usage error even on a
        // machine that can't open a window.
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
                // The armoury's and start panel's turning guns are drawn by this one.
                PreviewRenderer.Attach(runtime);
                GameStart.Begin(
                    runtime,
                    new GameStartOptions { IsDevelopment = true, DevLevelId = level }
                );
                if (gun is { } chosen)
                    ChosenGun.Attach(runtime, chosen);
            },
            new WindowHostOptions
            {
                DataFolder = context.DataFolder,
                Runtime = new()
                {
                    Seed = context.Seed,
                    // Played in the system's language, as the game itself starts.
                    Application = new() { SystemLanguage = SystemLanguage.Detect() },
                },
            }
        );
        return (int)exit;
    }

    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones. Any public string constant
    /// added to LevelsCatalogue therefore becomes an accepted level name, whatever it was meant
    /// for.
    /// </summary>
    private static List<string> LevelIds() =>
        [
            .. typeof(LevelsCatalogue)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string))
                .Select(f => (string)f.GetRawConstantValue()!),
        ];
}
