using Cordon.Engine.Storage;

namespace Cordon.Desktop.Hosting;

/// <summary>The process exit codes of the window host.</summary>
public enum HostExit
{
    Closed = 0,
    NoDisplay = 2,
    NoGraphics = 3,
    DataFolderInUse = DataFolderInUseException.ExitCode,
}
