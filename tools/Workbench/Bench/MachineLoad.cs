using System.Globalization;

namespace Cordon.Workbench.Bench;

/// <summary>The load the machine was under while a bench ran, printed beside its figures.</summary>
public static class MachineLoad
{
    /// <summary>The one-minute load average where the system tells it, else -1.</summary>
    public static double OneMinute()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return -1;
        }
        catch (UnauthorizedAccessException)
        {
            return -1;
        }
    }
}
