/*
 * Gives the view, flow and popup tests a fresh screen, a short way to make a full-screen view, and
 * a recorder for its notices. The constructor collects error entries from the runtime's log, and
 * Dispose asserts that there were none, so a test can fail after its own body has passed.
 */
using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Engine.Tests.UI.Framework;

/// <summary>A UI screen whose logged errors fail the test, with views made in a line.</summary>
public abstract class ViewFixture : IDisposable
{
    protected readonly UIScreen Screen = new();
    private readonly List<string> errors = [];

    /// <summary>
    /// One static instance shared by all tests, so it must not be changed. At 0.2 seconds each way,
    /// a few steps land midway and 30 steps are past the end.
    /// </summary>
    protected static readonly ViewMotion Pop = new()
    {
        ShowDuration = 0.2f,
        HideDuration = 0.2f,
        Scale = 0.8f,
    };

    protected ViewFixture() =>
        Screen.Runtime.Logger.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        });

    public virtual void Dispose()
    {
        // The screen goes first so that errors logged during its teardown are counted too. An
        // override has to call this method or the check is lost.
        Screen.Dispose();
        Assert.Empty(errors);
    }

    protected UIView View(
        string category,
        string name,
        IViewMotion? motion = null,
        bool staysActive = false,
        bool startsShown = false,
        int sortOrder = 0
    )
    {
        var canvas = Screen.Canvas($"{name} canvas", sortOrder);
        var rect = UIScreen.Box(name, canvas.Transform, Vector2.Zero, new Vector2(1920, 1080));
        // The image gives the view a surface for raycasts to hit; tests identify the view by this
        // graphic's owner.
        rect.Owner.Add(new Image());
        return rect.Owner.Add(
            new UIView
            {
                Category = category,
                ViewName = name,
                Motion = motion,
                StaysActiveWhenHidden = staysActive,
                StartsShown = startsShown,
            }
        );
    }

    /// <summary>Writes each notice with the view's state and whether its object was on at that moment.</summary>
    protected static List<string> Listen(UIView view)
    {
        var log = new List<string>();
        view.ShowStarted += () =>
            log.Add($"show-start {view.State} {(view.Owner.ActiveSelf ? "on" : "off")}");
        view.Shown += () => log.Add($"shown {view.State}");
        view.HideStarted += () => log.Add($"hide-start {view.State}");
        view.Hidden += () =>
            log.Add($"hidden {view.State} {(view.Owner.ActiveSelf ? "on" : "off")}");
        return log;
    }
}
