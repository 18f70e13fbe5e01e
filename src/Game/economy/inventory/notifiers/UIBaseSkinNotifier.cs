/*
 * Holds the shared life of a badge, while subclasses say which skins matter to it
 * (IsSkinImportant) and whether it should be on (IsAlertActive). Changes of the badge rule, loaded
 * levels, enabling and Construct lead to TryUpdateAlert, which asks the subclass and hands the
 * answer to ChangeAlert, where the container is scaled and switched. Construct has to come before
 * OnStart, since the events are subscribed there and only if their sources are known.
 */
using System.Numerics;
using _project.Levels.Segments;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

using Tarvik.SkinSystem;

/// <summary>
/// A "new" badge that follows the badge rule for some skins. No badge shows before the first level
/// of the session has loaded, so a new player's first menu is not covered in them.
/// </summary>
public abstract class UIBaseSkinNotifier : Component
{
    public const float SCALE_DURATION = 0.3f;

    private SkinSystem? _skinSystem;
    private SkinsAlertActiveStates? _alerts;
    private LevelsSegmentsController? _segments;
    private bool _isEnabled;
    /// <summary>
    /// Set once OnStart has subscribed, so OnDestroy touches the two sources only when there is
    /// something to undo.
    /// </summary>
    private bool _isListening;

    /// <summary>The badge itself, scaled in and out.</summary>
    public required Transform Container { get; init; }

    protected SkinSystem? SkinSystem => _skinSystem;

    /// <remarks>A scene without levels or badge rule (a preview of the views) shows no badge.</remarks>
    public void Construct(
        SkinSystem? skinSystem = null,
        SkinsAlertActiveStates? alerts = null,
        LevelsSegmentsController? segments = null
    )
    {
        _skinSystem = skinSystem;
        _alerts = alerts;
        _segments = segments;
        TryUpdateAlert(true);
    }

    public void TryUpdateAlert(bool immediately)
    {
        // When one of these is missing the badge is left as it stands, not hidden; OnCreate and
        // OnDisable do the hiding.
        if (!_isEnabled || _skinSystem is null || _segments?.CurrentLevelConfig is null)
            return;
        ChangeAlert(IsAlertActive(), immediately);
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public bool IsNeedToAlert(ISkin skin) => _alerts?.IsNeedToAlert(skin) == true;

    protected abstract bool IsSkinImportant(ISkin skin);

    protected abstract bool IsAlertActive();

    protected virtual void Initialize() { }

    protected virtual void Deinitialize() { }

    protected override void OnCreate()
    {
        Initialize();
        ChangeAlert(false, immediately: true);
    }

    protected override void OnStart()
    {
        if (_alerts is null || _segments is null)
            return;
        _alerts.Changed += OnAlertChanged;
        _segments.LevelLoaded += OnLevelLoaded;
        _isListening = true;
    }

    protected override void OnEnable()
    {
        _isEnabled = true;
        TryUpdateAlert(false);
    }

    protected override void OnDisable()
    {
        _isEnabled = false;
        // Hidden at once, so a later enable starts from scale zero and grows the badge in again.
        ChangeAlert(false, immediately: true);
    }

    protected override void OnDestroy()
    {
        if (_isListening)
        {
            _alerts!.Changed -= OnAlertChanged;
            _segments!.LevelLoaded -= OnLevelLoaded;
        }
        Deinitialize();
    }

    private void OnAlertChanged(ISkin? skin)
    {
        // A null skin names none in particular, so the badge is checked whatever its skins are.
        if (skin is null || IsSkinImportant(skin))
            TryUpdateAlert(false);
    }

    private void OnLevelLoaded(_project.Levels.Configs.LevelConfig _) => TryUpdateAlert(false);

    private void ChangeAlert(bool active, bool immediately)
    {
        // An older shrink left running could still finish and switch off a badge that has just
        // been turned on.
        Tweening.Kill(Container);
        if (immediately)
        {
            Container.LocalScale = active ? Vector3.One : Vector3.Zero;
            Container.Owner.SetActive(active);
            return;
        }
        if (active)
        {
            Container.Owner.SetActive(true);
            Container.ScaleTo(Vector3.One, SCALE_DURATION).SetEase(Ease.Linear);
            return;
        }
        // An inactive container is already hidden, so there is nothing to shrink.
        if (!Container.Owner.ActiveSelf)
            return;
        // The container stays active until the shrink ends; switching it off sooner would cut the
        // animation short.
        Container
            .ScaleTo(Vector3.Zero, SCALE_DURATION)
            .SetEase(Ease.Linear)
            .OnComplete(() => Container.Owner.SetActive(false));
    }
}
