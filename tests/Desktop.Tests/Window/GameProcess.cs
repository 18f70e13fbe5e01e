/*
 * Starts a built assembly under the dotnet host and gives tests its window, exit code and printed
 * lines. The constructor prepares the environment, starts the process and begins reading both
 * streams; handlers then append to two buffers in the background while the tests read them through
 * the line properties. Callers usually find the window, act on it, call WaitForExit and only then
 * inspect the output. Disposing kills a game that is still running, so a failed test leaves none
 * behind.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Cordon.Desktop.Tests.Window;

/// <summary>The built game, started as a player starts it, with what it prints kept.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly StringBuilder output = new();

    /// <summary>The workbench with <paramref name="arguments"/>, in a process of its own.</summary>
    public static GameProcess Workbench(params string[] arguments) =>
        new(BuiltAssembly("tools", "Workbench", "Cordon.Workbench.dll"), arguments, null);

    /// <summary>The standard output's lines, without blank ones.</summary>
    public string[] OutputLines
    {
        get
        {
            // The handlers append from other threads, and StringBuilder is not thread-safe, so
            // reader and writers share this lock.
            lock (output)
                return output
                    .ToString()
                    .Split(
                        '\n',
                        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
                    );
        }
    }

    public GameProcess(IReadOnlyDictionary<string, string?>? environment = null)
        : this(BuiltAssembly("src", "Cordon", "Cordon.dll"), [], environment) { }

    private GameProcess(
        string assembly,
        IReadOnlyList<string> arguments,
        IReadOnlyDictionary<string, string?>? environment
    )
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(assembly);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // The game writes its files under a folder of the test's own, never the player's.
        start.Environment["XDG_DATA_HOME"] = Directory
            .CreateTempSubdirectory("cordon-game-")
            .FullName;
        // Applied after the default folder so that a caller can replace it, as two games sharing
        // one XDG_DATA_HOME do. Null removes an inherited variable, while a string sets it.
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
            // Data is null once the stream ends; AppendLine then adds only a line break, which the
            // line properties drop as blank.
            lock (errors)
                errors.AppendLine(line.Data);
        };
        process.OutputDataReceived += (_, line) =>
        {
            lock (output)
                output.AppendLine(line.Data);
        };
        process.Start();
        // Reading can begin only after Start. Both streams are drained as they fill, because a
        // child blocks when it writes to a full pipe that nobody reads.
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
        // A timeout alone would not tell a crash from a slow start, so the message gains the exit
        // code or running state and the error lines so far.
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
        // The timed wait comes first because the parameterless one below has no limit and would
        // hang the test run on a stuck game.
        if (!process.WaitForExit(Tool.Patience))
            throw new TimeoutException("GameProcess: the game did not end");
        // The parameterless wait also drains the redirected streams.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        // The whole tree goes, so processes the game started do not outlive the test either.
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    /// <summary>
    /// The dotnet command line sets this variable to its own executable, which keeps the game on
    /// the same host as the tests; otherwise the one on the PATH is used.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host
            ? host
            : "dotnet";

    /// <summary>
    /// Builds the path from the repository root, for example
    /// src/Cordon/bin/Debug/net10.0/Cordon.dll for a Debug test build. It builds nothing itself and
    /// throws if the file is absent.
    /// </summary>
    internal static string BuiltAssembly(string area, string project, string file)
    {
        // Read from metadata stamped into the test assembly; Single throws if the key is absent or
        // repeated.
        var configuration = typeof(GameProcess)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "Configuration")
            .Value!;
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one holding the solution file; folder becomes
        // null once the climb passes the file system's root.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Cordon.slnx")))
            folder = folder.Parent;
        if (folder is null)
            throw new InvalidOperationException(
                "GameProcess: the tests do not lie inside the repository"
            );
        var built = Path.Combine(
            folder.FullName,
            area,
            project,
            "bin",
            configuration,
            "net10.0",
            file
        );
        return File.Exists(built)
            ? built
            : throw new FileNotFoundException($"GameProcess: {project} is not built", built);
    }
}
