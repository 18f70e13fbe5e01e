using System.Globalization;
using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.UI;
using Tarvik.Extensions;

namespace _project.Game.DamageValues;

/// <summary>
/// One pooled floating number: pinned to its hit point on screen, it drifts, shrinks and fades
/// for its duration and then hands itself back.
/// </summary>
public sealed class UIDamageValueView : Component, ILateUpdate
{
    private Vector3 _targetPosition;
    private Camera? _targetCamera;
    private Curve? _scaleCurve;
    private Curve? _fadeCurve;
    private Curve? _offsetXCurve;
    private Vector3 _defaultScale = Vector3.One;
    private Vector2 _deltaPosition;
    private float _deltaDuration;
    private bool _isPlaying;
    private float _elapsed;
    private Vector2 _startText;
    private bool _isBehind;

    public event Action<UIDamageValueView>? Played;

    public required RectTransform ContainerTransform { get; init; }

    public required Text ValueText { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    private RectTransform View => (RectTransform)Transform;

    private RectTransform TextTransform => (RectTransform)ValueText.Transform;

    /// <summary>False while the hit point lies behind the camera, where its projection would mirror.</summary>
    public bool IsOnScreen => !_isBehind;

    protected override void OnCreate()
    {
        _defaultScale = ContainerTransform.LocalScale;
        ResetView();
    }

    public void Setup(Camera camera, DamageValueViewData data)
    {
        _targetCamera = camera;
        _targetPosition = data.Position;
        FollowTarget();
        ValueText.Value = ValuesBeautifier
            .BeautifyDamage(data.DamageAmount)
            .ToString(Localizer.Current.Numbers);
        var color = data.TextColor;
        ValueText.Color = new Color(color.R, color.G, color.B, color.A);
        ValueText.FontSize = data.FontSize;
        _scaleCurve = data.ScaleCurve;
        _fadeCurve = data.AlphaCurve;
        _offsetXCurve = data.DeltaPositionXCurve;
        _deltaDuration = data.DeltaDuration;
        _deltaPosition = data.DeltaPosition;
    }

    public void Play()
    {
        Owner.SetActive(true);
        _isPlaying = true;
        _elapsed = 0f;
        _startText = TextTransform.AnchoredPosition;
        Animate(0f);
        KeepOnScreen();
    }

    public void OnLateUpdate()
    {
        FollowTarget();
        if (!_isPlaying)
            return;
        // Stepped here on game time, in place of four tweens and a sequence a number: under
        // full-auto fire numbers come several a second, and each set would be garbage.
        _elapsed += Time.DeltaTime;
        if (_elapsed < _deltaDuration)
        {
            Animate(_elapsed / _deltaDuration);
            KeepOnScreen();
        }
        else
        {
            Animate(1f);
            Release();
        }
    }

    protected override void OnDisable() => Release();

    /// <summary>The number at <paramref name="progress"/> of its life: a curve reads progress and ends where it ends.</summary>
    private void Animate(float progress)
    {
        var fadeFrom = _fadeCurve?.Evaluate(1f) ?? 0f;
        CanvasGroup.Alpha = fadeFrom + (1f - fadeFrom) * Shape(_fadeCurve, progress);
        TextTransform.AnchoredPosition = new Vector2(
            _startText.X + (_deltaPosition.X - _startText.X) * Shape(_offsetXCurve, progress),
            _startText.Y + (_deltaPosition.Y - _startText.Y) * Shape(null, progress)
        );
        var scaleFrom = _defaultScale * (_scaleCurve?.Evaluate(1f) ?? 0f);
        ContainerTransform.LocalScale =
            scaleFrom + (_defaultScale - scaleFrom) * Shape(_scaleCurve, progress);
    }

    private static float Shape(Curve? curve, float progress) =>
        curve?.Evaluate(progress)
        ?? (progress >= 1f ? 1f : Eases.Evaluate(Ease.OutQuad, MathF.Max(0f, progress)));

    private void FollowTarget()
    {
        if (_targetCamera is null)
            return;
        var screen = _targetCamera.WorldToScreenPoint(_targetPosition);
        // A point behind the camera projects through it to the mirrored side of the screen.
        var behind = screen.Z <= _targetCamera.NearClipPlane;
        if (behind != _isBehind)
        {
            _isBehind = behind;
            ContainerTransform.Owner.SetActive(!behind);
        }
        if (!behind)
            View.SetWorldPosition(new Vector3(screen.X, screen.Y, 0f));
    }

    /// <summary>
    /// Slides the number back so its digits stay whole on the screen: a hit near an edge, with the
    /// drift carrying it outward, would otherwise be cut off there. Applied after the number is
    /// pinned to its hit point each frame, so the slide never builds up.
    /// </summary>
    private void KeepOnScreen()
    {
        if (_isBehind || _targetCamera is null)
            return;
        var scale = TextTransform.LossyScale;
        var half =
            new Vector2(
                ValueText.PreferredWidth * MathF.Abs(scale.X),
                ValueText.PreferredHeight * MathF.Abs(scale.Y)
            ) * 0.5f;
        var centre = TextTransform.Position;
        var slide = new Vector3(
            Inside(centre.X, half.X, InputState.ScreenWidth),
            Inside(centre.Y, half.Y, InputState.ScreenHeight),
            0f
        );
        if (slide != Vector3.Zero)
            View.SetWorldPosition(View.Position + slide);
    }

    /// <summary>How far to move a span of <paramref name="half"/> about <paramref name="centre"/> to lie within 0..<paramref name="size"/>.</summary>
    private static float Inside(float centre, float half, float size)
    {
        if (half * 2f >= size)
            return size / 2f - centre;
        if (centre - half < 0f)
            return half - centre;
        if (centre + half > size)
            return size - half - centre;
        return 0f;
    }

    private void Release()
    {
        ResetView();
        if (!_isPlaying)
            return;
        _isPlaying = false;
        Played?.Invoke(this);
        Owner.SetActive(false);
    }

    private void ResetView()
    {
        TextTransform.AnchoredPosition = Vector2.Zero;
        View.AnchoredPosition = Vector2.Zero;
        ContainerTransform.AnchoredPosition = Vector2.Zero;
        CanvasGroup.Alpha = 0f;
        ContainerTransform.LocalScale = _defaultScale;
        _targetCamera = null;
        if (_isBehind)
        {
            _isBehind = false;
            ContainerTransform.Owner.SetActive(true);
        }
    }
}
