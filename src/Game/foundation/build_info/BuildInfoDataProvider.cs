using System.Reflection;
using System.Text.Json;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;

namespace Tarvibase.BuildInfo;

/// <summary>The build's identity and the short version text the version label shows.</summary>
public sealed class BuildInfoDataProvider : IDisposable
{
    public static class ResourcesKeys
    {
        public const string FILE = "BuildInfoData";
    }

    private static readonly JsonSerializerOptions ResourceOptions = new() { IncludeFields = true };

    private readonly Func<BuildInfoData?> _loadResource;
    private bool _isLoaded;

    /// <summary>Reads the record the build left in the program that is running.</summary>
    [Inject]
    public BuildInfoDataProvider()
        : this(() => ReadResource(Assembly.GetEntryAssembly())) { }

    public BuildInfoDataProvider(BuildInfoData resource)
        : this(() => resource) { }

    internal BuildInfoDataProvider(Func<BuildInfoData?> loadResource)
    {
        _loadResource = loadResource;
        LoadData();
    }

    public BuildInfoData? Data { get; private set; }

    public void LoadData()
    {
        Unload();
        try
        {
            if (_loadResource() is { } loaded)
            {
                Data = loaded;
                _isLoaded = true;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"BuildInfoDataProvider->LoadData: {exception.Message}\n{exception}");
        }
        Data = BuildInfoDataCreator.CreateBuildInfo();
    }

    /// <summary>The build's record among the assembly's resources; null when it was built without one.</summary>
    public static BuildInfoData? ReadResource(Assembly? assembly)
    {
        using var stream = assembly?.GetManifestResourceStream(ResourcesKeys.FILE);
        return stream is null ? null : ReadResource(stream);
    }

    public static BuildInfoData ReadResource(Stream stream) =>
        JsonSerializer.Deserialize<BuildInfoData>(stream, ResourceOptions)
        ?? throw new InvalidDataException("the build's record is empty");

    public void Unload()
    {
        Data = null;
        _isLoaded = false;
    }

    public void Dispose() => Unload();

    /// <summary>"1.4.2_57_t812_d_dt": version, build number, then the build server's number and the debug marks.</summary>
    public string GetPrettyVersion()
    {
        var data = Data ?? BuildInfoDataCreator.CreateBuildInfo();
        var text = data.BuildVersion + "_" + data.BuildNumber;
        if (!string.IsNullOrEmpty(data.TeamCityBuildNumber))
            text += "_t" + data.TeamCityBuildNumber;
        if (data.IsDebugBuild)
            text += "_d";
        if (data.IsDevToolEnabled)
            text += "_dt";
        return text;
    }

    /// <summary>Whether <see cref="Data"/> came from the build rather than being made at run time.</summary>
    public bool IsLoaded => _isLoaded;
}
