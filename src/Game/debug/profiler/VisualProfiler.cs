using System.Globalization;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Tarvik.DevTools.Profiler;

/// <summary>
/// A small frame-rate readout in the top right corner: frames a second and the slowest frame of
/// the last half second, in real time, so pause and slow motion do not bend it. It takes no taps.
/// </summary>
public sealed class VisualProfiler : Component, IUpdate
{
    private const float SAMPLE_SECONDS = 0.5f;

    private Text? _text;
    private float _elapsed;
    private float _slowest;
    private int _frames;

    public bool IsVisible => Owner.ActiveSelf;

    /// <summary>Makes the readout on its own canvas under the developer panel, kept across scenes.</summary>
    public static VisualProfiler Create(bool visible)
    {
        var root = RectTransform.Create("VisualProfiler");
        root.KeepAcrossScenes();
        root.Add(new Canvas { SortOrder = UISortLayers.DeveloperPanel - 2 });
        var label = RectTransform.Create("Label", (RectTransform)root.Transform);
        ((RectTransform)label.Transform).Anchor(
            new Vector2(1f, 1f),
            new Vector2(-12f, -8f),
            new Vector2(300f, 40f)
        );
        var text = label.Add(
            new Text
            {
                FontSize = 26f,
                Alignment = Alignment.MiddleRight,
                Wrap = false,
                OutlineWidth = 2f,
                RaycastTarget = false,
            }
        );
        var profiler = root.Add(new VisualProfiler { _text = text });
        root.SetActive(visible);
        return profiler;
    }

    public void SetVisible(bool visible) => Owner.SetActive(visible);

    public void Toggle() => SetVisible(!IsVisible);

    public void OnUpdate()
    {
        var delta = Time.UnscaledDeltaTime;
        _elapsed += delta;
        _slowest = MathF.Max(_slowest, delta);
        _frames++;
        if (_elapsed < SAMPLE_SECONDS || _text is null)
            return;
        // A new text twice a second, not every frame.
        _text.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0:F0} fps  {1:F1} ms",
            _frames / _elapsed,
            _slowest * 1000f
        );
        _elapsed = 0f;
        _slowest = 0f;
        _frames = 0;
    }
}
