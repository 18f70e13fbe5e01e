/*
 * Serves as the fallback of BuildInfoDataProvider when the build's record is absent or cannot be
 * read. CreateBuildInfo starts from an empty record and passes it through the Fill methods, each
 * of which writes its own group of fields, so their order does not matter. Values come from the
 * running application, the engine's assembly and the process's environment variables.
 */
using Cordon.Engine.Loop;

namespace Tarvibase.BuildInfo;

/// <summary>A build identity made from what the running application knows, when the build left none.</summary>
public static class BuildInfoDataCreator
{
    public static class EnvironmentKeys
    {
        public const string TEAMCITY_PROJECT_NAME = "TEAMCITY_PROJECT_NAME";
        public const string TEAMCITY_BUILDCONF_NAME = "TEAMCITY_BUILDCONF_NAME";
        public const string BUILD_NUMBER = "BUILD_NUMBER";
    }

    public static BuildInfoData CreateBuildInfo()
    {
        var data = new BuildInfoData();
        FillAppInfo(data);
        FillBuildInfo(data);
        FillDevBuildInfo(data);
        FillTeamcityBuildInfo(data);
        return data;
    }

    public static void FillAppInfo(BuildInfoData data)
    {
        var application = Runtime.Current.Application;
        data.BuildCompany = application.ProductName;
        data.BuildProjectName = application.ProductName;
        data.BuildAppId = application.Identifier;
    }

    public static void FillBuildInfo(BuildInfoData data)
    {
        data.BuildVersion = Runtime.Current.Application.Version;
        // The engine version is that of the assembly that defines Runtime; an assembly without a
        // version gives an empty string.
        data.BuildEngineVersion = typeof(Runtime).Assembly.GetName().Version?.ToString() ?? "";
        // This is the moment of the call, not of a build, so it differs on each run.
        data.BuildTime = Time.UtcNow.ToBinary();
    }

    public static void FillDevBuildInfo(BuildInfoData data)
    {
        data.IsDebugBuild = false;
        data.IsDevToolEnabled = false;
    }

    public static void FillTeamcityBuildInfo(BuildInfoData data)
    {
        TryGetEnvironmentValue(
            EnvironmentKeys.TEAMCITY_PROJECT_NAME,
            out data.TeamCityProjectName,
            ""
        );
        TryGetEnvironmentValue(
            EnvironmentKeys.TEAMCITY_BUILDCONF_NAME,
            out data.TeamCityBuildConfName,
            ""
        );
        TryGetEnvironmentValue(EnvironmentKeys.BUILD_NUMBER, out data.TeamCityBuildNumber, "");
    }

    /// <summary>
    /// An empty variable counts as missing. The value is assigned in both cases, so a caller that
    /// needs no distinction can ignore the result, as FillTeamcityBuildInfo does.
    /// </summary>
    public static bool TryGetEnvironmentValue(string key, out string value, string defaultValue)
    {
        var found = Environment.GetEnvironmentVariable(key);
        if (string.IsNullOrEmpty(found))
        {
            value = defaultValue;
            return false;
        }
        value = found;
        return true;
    }
}
