using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace _project.Enemies;

/// <summary>
/// Widens the arrival radius while a zombie walks without reaching its point, so a point nobody
/// can stand on is accepted in the end (at most five times the radius).
/// </summary>
public sealed class DedidiStuckChecker(Dedidi dedidi) : IInitializable, ITickable, IDisposable
{
    private const float WalkInterval = 2f;
    private const float CrawlInterval = 5f;
    private const float Growth = 1.5f;
    private const float MaxFactor = 5f;

    private readonly Dedidi _dedidi = dedidi;
    private bool _isStuckCheckActive;
    private float _stuckRadiusFactor = 1f;
    private float _currentCheckStuckTime;
    private float _currentCheckStuckInterval = WalkInterval;

    public float StuckRadiusFactor => _stuckRadiusFactor;

    public bool NeedToCheck => !_dedidi.IsDead && !_dedidi.IsWaiting;

    public void Initialize()
    {
        _dedidi.Reborn += OnReborn;
        _dedidi.Died += OnDied;
        _dedidi.Fell += OnFell;
    }

    public void Dispose()
    {
        _dedidi.Reborn -= OnReborn;
        _dedidi.Died -= OnDied;
        _dedidi.Fell -= OnFell;
    }

    public void Tick()
    {
        if (!_isStuckCheckActive || !NeedToCheck)
            return;
        _currentCheckStuckTime += Time.DeltaTime;
        if (_currentCheckStuckTime < _currentCheckStuckInterval)
            return;
        _currentCheckStuckTime = 0f;
        UpdateStuckRadiusFactor();
    }

    public bool IsCloseToThePoint(Vector3 point, float radius) =>
        Vector3.Distance(_dedidi.CurrentPosition, point) <= _stuckRadiusFactor * radius;

    /// <summary>Active again with the factor at 1 and the interval of the zombie's gait.</summary>
    public void Restart()
    {
        _isStuckCheckActive = true;
        _stuckRadiusFactor = 1f;
        _currentCheckStuckTime = 0f;
        _currentCheckStuckInterval = _dedidi.CanWalk ? WalkInterval : CrawlInterval;
    }

    public void SetCheckingActive(bool isActive) => _isStuckCheckActive = isActive;

    public void UpdateStuckRadiusFactor() =>
        _stuckRadiusFactor = MathF.Min(MaxFactor, MathF.Max(0f, _stuckRadiusFactor * Growth));

    private void OnReborn(Dedidi _) => _isStuckCheckActive = false;

    private void OnDied(Dedidi _) => _isStuckCheckActive = false;

    private void OnFell(Dedidi _)
    {
        if (_isStuckCheckActive)
            Restart();
    }
}
