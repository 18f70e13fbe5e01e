namespace Cordon.Content.Tuning;

/// <summary>The tuning tables built into the content assembly, read by name.</summary>
internal static class TuningFiles
{
    public static string Read(string name)
    {
        using var stream =
            typeof(TuningFiles).Assembly.GetManifestResourceStream("Cordon.Content.Tuning." + name)
            ?? throw new InvalidOperationException($"TuningFiles->Read: no tuning file '{name}'");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
