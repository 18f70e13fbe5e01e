using System.Diagnostics;

namespace Cordon.Desktop.Tests.Window;

/// <summary>Runs a command-line tool of the test machine and hands back what it printed.</summary>
internal static class Tool
{
    /// <summary>
    /// How long a window test waits for something that should follow within a few frames. Only
    /// waited out when something is wrong, so it allows for a crowded machine drawing in software,
    /// where a first start that makes its models takes most of half a minute to reach the menu.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static string Run(string tool, params string[] arguments)
    {
        var (code, output) = TryRun(tool, arguments);
        return code == 0
            ? output
            : throw new InvalidOperationException(
                $"{tool} {string.Join(' ', arguments)} ended with {code}: {output}"
            );
    }

    public static (int Code, string Output) TryRun(string tool, string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, (output.Result + errors.Result).Trim());
    }
}
