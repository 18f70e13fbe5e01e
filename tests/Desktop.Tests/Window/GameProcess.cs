using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Cordon.Desktop.Tests.Window;

/// <summary>The built game, started as a player starts it, with what it prints kept.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errors = new();

    public GameProcess(IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(GameAssembly());
        // The game writes its files under a folder of the test's own, never the player's.
        start.Environment["XDG_DATA_HOME"] = Directory
            .CreateTempSubdirectory("cordon-game-")
            .FullName;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.AppendLine(line.Data);
        };
        process.OutputDataReceived += (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The error stream's lines, without blank ones.</summary>
    public string[] ErrorLines
    {
        get
        {
            lock (errors)
                return errors
                    .ToString()
                    .Split(
                        '\n',
                        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
                    );
        }
    }

    /// <summary>The game's window, once it is mapped; a game that died first says why.</summary>
    public ulong FindWindow()
    {
        try
        {
            return Xdotool.FindWindow(Id, "Cordon");
        }
        catch (TimeoutException exception)
        {
            var state = process.HasExited ? $"ended with {process.ExitCode}" : "still runs";
            throw new TimeoutException(
                $"{exception.Message}; the game {state} and printed: {string.Join(" | ", ErrorLines)}",
                exception
            );
        }
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Tool.Patience))
            throw new TimeoutException("GameProcess: the game did not end");
        // The parameterless wait also drains the redirected streams.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host
            ? host
            : "dotnet";

    private static string GameAssembly()
    {
        var configuration = typeof(GameProcess)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "Configuration")
            .Value!;
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Cordon.slnx")))
            folder = folder.Parent;
        if (folder is null)
            throw new InvalidOperationException(
                "GameProcess: the tests do not lie inside the repository"
            );
        var game = Path.Combine(
            folder.FullName,
            "src",
            "Cordon",
            "bin",
            configuration,
            "net10.0",
            "Cordon.dll"
        );
        return File.Exists(game)
            ? game
            : throw new FileNotFoundException("GameProcess: the game is not built", game);
    }
}
