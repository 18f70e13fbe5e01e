namespace Cordon.Engine.Animation;

/// <summary>Which pose channel each track of a clip writes, for one animator.</summary>
internal sealed class ClipBinding(AnimationClip clip, int[] channels, int rootTrack)
{
    public AnimationClip Clip { get; } = clip;

    /// <summary>The clip's tracks, in an array walked at every sample.</summary>
    public ClipTrack[] Tracks { get; } = [.. clip.Tracks];

    public int[] Channels { get; } = channels;

    /// <summary>The track that moves the root-motion bone, or -1.</summary>
    public int RootTrack { get; } = rootTrack;
}
