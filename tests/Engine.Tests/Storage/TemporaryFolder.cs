using Cordon.Engine.Storage;

namespace Cordon.Engine.Tests.Storage;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "cordon-tests",
            System.IO.Path.GetRandomFileName()
        );
        Directory.CreateDirectory(Path);
        Data = new DataFolder(Path);
    }

    public string Path { get; }

    public DataFolder Data { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A killed child may still be closing a file; the temporary folder is cleaned anyway.
        }
    }
}
