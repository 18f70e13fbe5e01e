/*
 * Carries the build's facts in public fields, which BuildInfoDataProvider fills from JSON with
 * fields included, or BuildInfoDataCreator fills at run time. Field names are therefore the JSON
 * keys, and renaming one stops existing records from filling it. They must also stay fields
 * because the creator passes some as out arguments, which properties do not allow.
 */
using System.Globalization;
using System.Text;
using Cordon.Engine.Objects;

namespace Tarvibase.BuildInfo;

/// <summary>The identity of a build, as the build pipeline leaves it among the built-in resources.</summary>
public sealed class BuildInfoData : DataAsset
{
    public string BuildCompany = "";
    public string BuildProjectName = "";
    public string BuildAppId = "";

    /// <summary>The build's time in the 64-bit binary date form, of UTC kind.</summary>
    public long BuildTime;
    public string BuildVersion = "";
    public string BuildNumber = "";
    public string BuildEngineVersion = "";
    public bool IsDebugBuild;
    public bool IsDevToolEnabled;
    public string TeamCityProjectName = "";
    public string TeamCityBuildConfName = "";
    public string TeamCityBuildNumber = "";

    public override string Name => "BuildInfoData";

    /// <summary>
    /// The time is printed as stored, without conversion to local time, but in the current
    /// culture's format, so the text differs between machines. A BuildTime left at 0 prints as
    /// midnight on 1 January of year 1.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        Line(text, "AppInfo:");
        Line(text, "Company: " + BuildCompany);
        Line(text, "ProjectName: " + BuildProjectName);
        Line(text, "AppId: " + BuildAppId);
        Line(text, "BuildInfo:");
        Line(text, "BuildVersion: " + BuildVersion);
        Line(text, "BuildNumber: " + BuildNumber);
        Line(text, "BuildEngineVersion: " + BuildEngineVersion);
        Line(
            text,
            "BuildTime: " + DateTime.FromBinary(BuildTime).ToString("G", CultureInfo.CurrentCulture)
        );
        Line(text, "Debug:");
        Line(text, "IsDebugBuild: " + (IsDebugBuild ? "True" : "False"));
        Line(text, "IsDevToolEnabled: " + (IsDevToolEnabled ? "True" : "False"));
        Line(text, "CI:");
        Line(text, "CIProjectName: " + TeamCityProjectName);
        Line(text, "CIBuildConfName: " + TeamCityBuildConfName);
        Line(text, "CIBuildNumber: " + TeamCityBuildNumber);
        return text.ToString();
    }

    /// <summary>
    /// A fixed line feed keeps the line ends the same on every platform.
    /// </summary>
    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
