/*
 * Writes the build's version into a text once, when Construct receives the provider; nothing here
 * refreshes it afterwards.
 */
using System.Globalization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.BuildInfo;

namespace Tarvibase.UI.Widgets;

/// <summary>The build's version in a corner of a screen.</summary>
public sealed class UIBuildVersionView : Component
{
    private BuildInfoDataProvider? _buildInfoDataProvider;

    public required Text VersionText { get; init; }

    /// <summary>One placeholder, "{0}", for the version.</summary>
    public string VersionTextFormat { get; init; } = "v{0}";

    public void Construct(BuildInfoDataProvider buildInfoDataProvider)
    {
        _buildInfoDataProvider = buildInfoDataProvider;
        // The invariant culture keeps the result independent of the device's locale; with the
        // default format, a version of "1.2" shows as "v1.2".
        VersionText.Value = string.Format(
            CultureInfo.InvariantCulture,
            VersionTextFormat,
            _buildInfoDataProvider.GetPrettyVersion()
        );
    }
}
