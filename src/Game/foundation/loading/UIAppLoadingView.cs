using System.Collections;
using System.Text;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Loading;

/// <summary>
/// The loading screen: the product's name, a progress bar the launcher drives and dots that
/// cycle while the main scene loads. Its look is built by whoever places it.
/// </summary>
public sealed class UIAppLoadingView : Component, ILoadingView
{
    private readonly StringBuilder _dotsText = new(8);
    private Routine? _dotsRoutine;

    public required UIView View { get; init; }

    public Text? ProjectTitleText { get; init; }

    public required Text Dots { get; init; }

    public int DotsCount { get; init; } = 3;

    public float DotsDelay { get; init; } = 0.3f;

    public required Progressor Progressor { get; init; }

    public bool IsVisible => View.IsVisible;

    public bool IsHidden => View.State == ViewState.Hidden;

    public void Show() => View.Show();

    public void Hide() => View.Hide();

    public void ChangeProgress(float progress, bool immediately) =>
        Progressor.SetValue(progress, animate: !immediately);

    protected override void OnCreate()
    {
        View.ShowStarted += OnShowStarted;
        View.Hidden += OnHideFinished;
        if (ProjectTitleText is not null)
            ProjectTitleText.Value = Runtime.Application.ProductName;
        // A view that was already showing when this came alive missed its start notice.
        if (View.IsVisible)
            OnShowStarted();
    }

    protected override void OnDestroy()
    {
        View.ShowStarted -= OnShowStarted;
        View.Hidden -= OnHideFinished;
        StopDots();
    }

    private void OnShowStarted()
    {
        Progressor.SetValue(0f, animate: false);
        StopDots();
        _dotsRoutine = StartRoutine(DotsRoutine(DotsDelay));
    }

    private void OnHideFinished() => StopDots();

    private void StopDots()
    {
        if (_dotsRoutine is not null)
            StopRoutine(_dotsRoutine);
        _dotsRoutine = null;
    }

    // One builder for the whole run, and one wait reused between steps.
    private IEnumerator DotsRoutine(float delay)
    {
        var wait = new WaitSeconds(delay);
        yield return wait;
        var count = 1;
        while (true)
        {
            _dotsText.Clear().Append('.', count);
            Dots.Value = _dotsText.ToString();
            count = count < DotsCount ? count + 1 : 0;
            yield return wait;
        }
    }
}
