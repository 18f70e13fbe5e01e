using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Tarvik.Advertisement;

/// <summary>
/// Which ad network a build uses and the two skip switches. The container binds a copy, so
/// switches flipped at run time last only as long as the scene.
/// </summary>
public sealed class AdvertisementConfig : DataAsset
{
    public override string Name => "AdvertisementConfig";

    /// <summary>The network module of a build; none runs the game without ads.</summary>
    public BaseAdAdapterMonoInstaller? AdapterType { get; init; }

    public BaseAdAdapterMonoInstaller? EditorAdapterType { get; init; }

    /// <summary>Kept beside the others for the editor's list; nothing reads it.</summary>
    public BaseAdAdapterMonoInstaller? EmptyAdapterType { get; init; }

    public bool IsSkipInterstitials { get; private set; }

    public bool IsSkipRewarded { get; private set; }

    /// <summary>The switches an author sets before the game starts.</summary>
    public bool SkipInterstitials
    {
        init => IsSkipInterstitials = value;
    }

    public bool SkipRewarded
    {
        init => IsSkipRewarded = value;
    }

    public BaseAdAdapterMonoInstaller? AdAdapter =>
        Runtime.Current.Application.IsEditor ? EditorAdapterType : AdapterType;

    public void SetSkipInterstitials(bool isSkip) => IsSkipInterstitials = isSkip;

    public void SetSkipRewarded(bool isSkip) => IsSkipRewarded = isSkip;
}
