/*
 * Turns a command line into one run of a verb and an exit code. Run answers an empty line, a help
 * request and an unknown verb before it touches the disk; after that Parse splits the remaining
 * tokens, a data folder is chosen and created, and both go into the VerbContext the verb receives.
 * Parse, ParseSeed and ParseTier signal bad input by throwing UsageException, which Run turns into
 * a message, the verb's own usage and BadUsage. Nothing is kept between runs.
 */
using System.Globalization;
using System.Text;
using Cordon.Workbench.Verbs;

namespace Cordon.Workbench.Launch;

/// <summary>Reads the command line, prepares the data folder and runs the verb it names.</summary>
public static class VerbRunner
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;

    /// <summary>
    /// Run reads these back by name, so a renamed entry must be renamed there too. Parse merges
    /// them with the verb's own options into one dictionary, where a verb that declares one of
    /// these names again would throw on the duplicate key.
    /// </summary>
    private static readonly VerbOption[] Common =
    [
        new("data", "DIR", "the player's folder to use; a throw-away one when left out"),
        new("seed", "N", "the seed of every random draw (1 when left out)"),
        new("tier", "T", "the device tier: LOW, MEDIUM or HIGH (HIGH when left out)"),
    ];

    /// <param name="ownsProcess">
    /// True from the command line, where the verb has the process to itself; false when a test
    /// runs it beside others.
    /// </param>
    public static int Run(
        IReadOnlyList<string> args,
        TextWriter output,
        TextWriter error,
        bool ownsProcess = false
    )
    {
        if (args.Count == 0)
        {
            error.Write(Usage());
            return BadUsage;
        }
        if (args[0] is "help" or "--help" or "-h")
        {
            output.Write(Usage());
            return Passed;
        }
        var verb = VerbList.Find(args[0]);
        if (verb is null)
        {
            error.WriteLine($"Unknown verb '{args[0]}'.");
            error.Write(Usage());
            return BadUsage;
        }

        // Set only when the folder is created here, so the cleanup in finally can't delete a
        // folder named with --data or the player's own.
        string? throwAway = null;
        try
        {
            var parsed = Parse(verb, args.Skip(1).ToList());
            var dataFolder = parsed.Options.GetValueOrDefault("data");
            // The order of choice is --data, then a fresh temporary folder, and the player's real
            // folder only for a verb that declares it uses it.
            if (dataFolder is null && !verb.UsesPlayerFolder)
                dataFolder = throwAway = Directory
                    .CreateTempSubdirectory("cordon-workbench-")
                    .FullName;
            dataFolder ??= PlayerFolder();
            Directory.CreateDirectory(dataFolder);
            var context = new VerbContext(
                parsed.Arguments,
                parsed.Options,
                ParseSeed(parsed.Options.GetValueOrDefault("seed")),
                ParseTier(parsed.Options.GetValueOrDefault("tier")),
                Path.GetFullPath(dataFolder),
                output,
                error
            )
            {
                OwnsProcess = ownsProcess,
            };
            // The verb's return value becomes the exit code unchanged.
            return verb.Run(context);
        }
        catch (UsageException usage)
        {
            // Also reached by a UsageException thrown while the verb runs, as
            // VerbContext.IntOption does. This catch has to stay ahead of the general one, which
            // would report the same mistake as Failed.
            error.WriteLine(usage.Message);
            error.Write(Usage(verb));
            return BadUsage;
        }
        catch (Exception exception)
        {
            error.WriteLine($"{verb.Name} failed: {exception}");
            return Failed;
        }
        finally
        {
            // Runs after the verb has returned or failed. A folder already gone is skipped, since
            // deleting it would throw out of finally and replace the exit code.
            if (throwAway is not null && Directory.Exists(throwAway))
                Directory.Delete(throwAway, recursive: true);
        }
    }

    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine(
            "Usage: dotnet run -c Release --project tools/Workbench -- VERB [ARGUMENTS] [OPTIONS]"
        );
        text.AppendLine();
        text.AppendLine("Verbs:");
        foreach (var verb in VerbList.All)
            text.AppendLine($"  {verb.Name, -10} {verb.Summary}");
        text.AppendLine();
        AppendOptions(text, "Options of every verb:", Common);
        text.AppendLine();
        text.AppendLine(
            "A verb exits with 0 when it passed, 1 when it failed and 2 on a usage error."
        );
        return text.ToString();
    }

    public static string Usage(IVerb verb)
    {
        var text = new StringBuilder();
        // TrimEnd drops the space left behind when the verb takes no arguments.
        text.AppendLine($"Usage: workbench {verb.Name} {verb.Arguments}".TrimEnd());
        text.AppendLine($"  {verb.Summary}");
        if (verb.Options.Count > 0)
        {
            text.AppendLine();
            AppendOptions(text, "Options:", verb.Options);
        }
        text.AppendLine();
        AppendOptions(text, "Options of every verb:", Common);
        return text.ToString();
    }

    private static void AppendOptions(
        StringBuilder text,
        string heading,
        IEnumerable<VerbOption> options
    )
    {
        text.AppendLine(heading);
        // The left column is the option's own ToString padded to 16 characters; a longer one isn't
        // cut, it pushes its summary to the right.
        foreach (var option in options)
            text.AppendLine($"  {option, -16} {option.Summary}");
    }

    private static (List<string> Arguments, Dictionary<string, string?> Options) Parse(
        IVerb verb,
        List<string> args
    )
    {
        var known = Common.Concat(verb.Options).ToDictionary(option => option.Name);
        var arguments = new List<string>();
        var options = new Dictionary<string, string?>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var token = args[i];
            // Anything without two leading dashes is positional, so "-5" lands among the
            // arguments.
            if (!token.StartsWith("--", StringComparison.Ordinal))
            {
                arguments.Add(token);
                continue;
            }
            var name = token[2..];
            // The whole rest of the token is the name: "--seed=5" is looked up as "seed=5" and
            // refused, and case matters.
            if (!known.TryGetValue(name, out var option))
                throw new UsageException($"{verb.Name} has no option '{token}'.");
            if (!option.TakesValue)
            {
                // A switch is stored with a null value; its presence is the answer, which
                // VerbContext.Flag reads through ContainsKey.
                options[name] = null;
                continue;
            }
            if (i + 1 >= args.Count)
                throw new UsageException($"'{token}' needs {option.ValueName}.");
            // Takes the next token whatever it looks like and steps over it: "--seed -5" hands
            // "-5" to ParseSeed, which refuses it. A repeated option keeps its last value.
            options[name] = args[++i];
        }
        return (arguments, options);
    }

    private static ulong ParseSeed(string? text)
    {
        if (text is null)
            return 1;
        // Accepts the full unsigned 64-bit range, 0 included; "-5", "1.5" and a number too large
        // all fail to parse and become usage errors.
        return ulong.TryParse(
            text,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var seed
        )
            ? seed
            : throw new UsageException($"--seed takes a whole number, not '{text}'.");
    }

    private static DeviceTier ParseTier(string? text)
    {
        if (text is null)
            return DeviceTier.High;
        // Enum.TryParse also accepts numerals, so "1" could pass as the tier with that underlying
        // value. IsDefined turns away values with no name, and the int check turns away numerals
        // even when they match one; "low" and "LOW" both pass.
        return
            Enum.TryParse<DeviceTier>(text, ignoreCase: true, out var tier)
            && Enum.IsDefined(tier)
            && !int.TryParse(text, out _)
            ? tier
            : throw new UsageException($"--tier takes LOW, MEDIUM or HIGH, not '{text}'.");
    }

    /// <summary>Where the game keeps the player's files: Cordon under the local application data.</summary>
    private static string PlayerFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Cordon"
        );
}
