using System.Globalization;
using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Tweens;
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
            .ToString(CultureInfo.InvariantCulture);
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
        var text = TextTransform;
        var alpha = Tweening
            .To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, 1f, _deltaDuration)
            .From(_fadeCurve?.Evaluate(1f) ?? 0f);
        var up = Tweening.To(
            () => text.AnchoredPosition.Y,
            y => text.AnchoredPosition = text.AnchoredPosition with { Y = y },
            _deltaPosition.Y,
            _deltaDuration
        );
        var side = Tweening.To(
            () => text.AnchoredPosition.X,
            x => text.AnchoredPosition = text.AnchoredPosition with { X = x },
            _deltaPosition.X,
            _deltaDuration
        );
        var scale = ContainerTransform
            .ScaleTo(_defaultScale, _deltaDuration)
            .From(_defaultScale * (_scaleCurve?.Evaluate(1f) ?? 0f));
        if (_fadeCurve is not null)
            alpha.SetEase(_fadeCurve);
        if (_offsetXCurve is not null)
            side.SetEase(_offsetXCurve);
        if (_scaleCurve is not null)
            scale.SetEase(_scaleCurve);
        Tweening
            .Sequence()
            .Append(alpha)
            .Join(up)
            .Join(side)
            .Join(scale)
            .OnComplete(Release)
            .SetTarget(this);
    }

    public void OnLateUpdate() => FollowTarget();

    protected override void OnDisable() => Release();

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

    private void Release()
    {
        Tweening.Kill(this);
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
