using Cordon.Engine.Hosting;

namespace Tarvibase.Analytics.DevToDev;

/// <summary>
/// The devtodev service for the reporters that call it directly, past the facade. The service
/// buffers what it hears before its start itself, so these calls need not wait for it.
/// </summary>
public static class Dev2DevDirect
{
    public static IDevToDevSdk? Sdk { get; private set; }

    [ResetOnHostStart]
    private static void Reset() => Sdk = null;

    public static IDevToDevSdk Attach(IDevToDevSdk sdk) => Sdk = sdk;

    /// <summary>Runs a call on the service; an error is logged under the caller's names and stops there.</summary>
    public static void Guard(string className, string methodName, Action<IDevToDevSdk> call)
    {
        try
        {
            var sdk =
                Sdk ?? throw new InvalidOperationException("the devtodev service is not bound");
            call(sdk);
        }
        catch (Exception exception)
        {
            Dev2DevLogs.LogException(className, methodName, exception);
        }
    }
}
