/*
 * Adds up frame time while a run is active and writes it to a text. The game controller's event
 * starts and stops the counting: a start sets the time to zero, a stop leaves it as it was.
 * Construct must run first, since without the event the timer stays idle.
 */
using System.Globalization;
using _project.Player.Actor;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.UI.DebugTools;

/// <summary>A debug label: how long the current run has lasted in game time; it keeps the last run's time.</summary>
public sealed class UITimer : Component, IUpdate
{
    public const string SECONDS_STRING = " s";

    private IGameController? _gameController;
    private bool _isActive;
    /// <summary>
    /// Holds the seconds elapsed in the run, not a moment in time.
    /// </summary>
    private float _startTime;
    /// <summary>
    /// No elapsed time rounds to -1, so the first Show always writes the text.
    /// </summary>
    private int _shownHundredths = -1;

    public required Text Text { get; init; }

    public float Elapsed => _startTime;

    public void Construct(IGameController gameController)
    {
        _gameController = gameController;
        gameController.GameActiveChanged += OnGameActiveChanged;
    }

    protected override void OnDestroy()
    {
        if (_gameController is not null)
            _gameController.GameActiveChanged -= OnGameActiveChanged;
    }

    public void OnUpdate()
    {
        if (!_isActive)
            return;
        _startTime += Time.DeltaTime;
        Show();
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            _startTime = 0f;
        Show();
        _isActive = isActive;
    }

    // A new text only when the shown hundredths change.
    private void Show()
    {
        // For example, 1.234 s and 1.231 s both round to 123, so the second writes nothing.
        var hundredths = (int)MathF.Round(_startTime * 100f);
        if (hundredths == _shownHundredths)
            return;
        _shownHundredths = hundredths;
        Text.Value = _startTime.ToString("F2", CultureInfo.InvariantCulture) + SECONDS_STRING;
    }
}
