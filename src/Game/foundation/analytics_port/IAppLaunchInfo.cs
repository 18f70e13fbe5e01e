namespace Tarvibase.AnalyticsPort;

/// <summary>Whether this is the first run of the app after installation; fixed for the whole run.</summary>
public interface IAppLaunchInfo
{
    bool IsFirstLaunch { get; }
}
