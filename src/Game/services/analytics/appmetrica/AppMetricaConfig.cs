/*
 * Holds the settings that AppMetricaInitializer passes to the SDK at activation, with separate log
 * switches for the editor and for builds.
 */
using Cordon.Engine.Loop;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppMetrica;

public sealed class AppMetricaConfig : BaseSdkConfig
{
    public string ApiKey { get; init; } = "";
    public int SessionTimeout { get; init; } = 300;
    public bool LocationTracking { get; init; }
    public bool LogsEnabledInBuild { get; init; }
    public bool EditorLogsEnabled { get; init; }

    public bool LogsEnabled =>
        Runtime.Current.Application.IsEditor ? EditorLogsEnabled : LogsEnabledInBuild;
}
