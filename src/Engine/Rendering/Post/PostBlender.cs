using System.Numerics;

namespace Cordon.Engine.Rendering.Post;

/// <summary>Blends the enabled volumes into one frame's <see cref="PostSettings"/>.</summary>
public static class PostBlender
{
    /// <summary>Starts from the defaults and lets each volume, by ascending priority, pull its values by its weight. Allocates nothing.</summary>
    public static PostSettings Blend(IReadOnlyList<PostVolume> volumes)
    {
        var settings = new PostSettings();
        var done = 0;
        var lastPriority = int.MinValue;
        // A handful of volumes: walk them once per priority instead of sorting a copy.
        while (done < volumes.Count)
        {
            var priority = int.MaxValue;
            // Index loops: a foreach over the list's interface would box its enumerator each time.
            for (var i = 0; i < volumes.Count; i++)
            {
                var volume = volumes[i];
                if (volume.Priority > lastPriority && volume.Priority < priority)
                    priority = volume.Priority;
            }
            for (var i = 0; i < volumes.Count; i++)
            {
                var volume = volumes[i];
                if (volume.Priority != priority)
                    continue;
                done++;
                Pull(ref settings, volume);
            }
            lastPriority = priority;
        }
        return settings;
    }

    private static void Pull(ref PostSettings settings, PostVolume volume)
    {
        var w = volume.Weight;
        if (w <= 0f)
            return;
        if (volume.Vignette is { } vignette)
            settings.Vignette += (vignette - settings.Vignette) * w;
        if (volume.Grayscale is { } gray)
            settings.Grayscale += (gray - settings.Grayscale) * w;
        if (volume.GrayscaleWeights is { } weights)
            settings.GrayscaleWeights = Vector3.Lerp(settings.GrayscaleWeights, weights, w);
        if (volume.Glitch is { } glitch)
            settings.Glitch += (glitch - settings.Glitch) * w;
    }
}
