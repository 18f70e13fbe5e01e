using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Scenery;

/// <summary>
/// Each loaded block brings its own copy of the skyline, and the copies coincide: only the first
/// enabled one draws, and when it goes the next takes over. Two drawn at once paid for every
/// far building twice and laid the sun's additive haze on twice, brighter with each block
/// loaded.
/// </summary>
public sealed class SkylineCopy : Component
{
    private readonly List<Renderer> renderers = [];

    protected override void OnEnable() => Copies.Of(Runtime).Join(this);

    protected override void OnDisable() => Copies.Of(Runtime).Leave(this);

    private void Show(bool shown)
    {
        renderers.Clear();
        Owner.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            renderer.Enabled = shown;
    }

    /// <summary>The enabled copies of a runtime, the drawn one first.</summary>
    private sealed class Copies
    {
        private readonly List<SkylineCopy> enabled = [];

        public static Copies Of(Runtime runtime) => runtime.System(_ => new Copies());

        public void Join(SkylineCopy copy)
        {
            enabled.Add(copy);
            copy.Show(enabled.Count == 1);
        }

        public void Leave(SkylineCopy copy)
        {
            var wasDrawn = enabled.Count > 0 && enabled[0] == copy;
            enabled.Remove(copy);
            if (wasDrawn && enabled.Count > 0)
                enabled[0].Show(true);
        }
    }
}
