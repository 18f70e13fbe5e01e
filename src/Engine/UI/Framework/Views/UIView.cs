using System.Numerics;

namespace Cordon.Engine.UI.Framework;

/// <summary>
/// A screen, panel or popup that is shown and hidden as a whole, found by its category and name.
/// Its object is switched on before the show starts; once hidden it is switched off, unless it
/// stays active (result views, the HUD, the tab bar), in which case it only stops taking pointers.
/// </summary>
public sealed class UIView : UIComponent
{
    private CanvasGroup? group;
    private bool registered;

    public required string Category { get; init; }

    public required string ViewName { get; init; }

    /// <summary>Hidden, it stays active: its components keep running and listening.</summary>
    public bool StaysActiveWhenHidden { get; init; }

    /// <summary>Comes alive shown instead of hidden.</summary>
    public bool StartsShown { get; init; }

    /// <summary>Moves it in and out; null snaps.</summary>
    public IViewMotion? Motion { get; set; }

    /// <summary>The screen's own close path, which the back action takes; null when it cannot be closed.</summary>
    public Action? Back { get; set; }

    /// <summary>Stops the back action here even without a close path, so screens beneath keep theirs.</summary>
    public bool BlocksBack { get; set; }

    public ViewState State { get; private set; } = ViewState.Hidden;

    public bool IsVisible => State is ViewState.Shown or ViewState.Showing;

    /// <summary>0 hidden to 1 shown, as its motion last left it.</summary>
    public float Presence { get; set; }

    /// <summary>Where its rectangle rests when shown; motions slide from and back to it.</summary>
    public Vector2 RestPosition { get; private set; }

    public CanvasGroup Group =>
        group ??= GetComponent<CanvasGroup>() ?? Owner.Add(new CanvasGroup());

    /// <summary>Raised in the order each begins; also for a view shown or hidden at once.</summary>
    public event Action? ShowStarted;

    public event Action? Shown;

    public event Action? HideStarted;

    public event Action? Hidden;

    internal int ShowStamp { get; private set; }

    protected override void OnCreate()
    {
        RestPosition = RectTransform.AnchoredPosition;
        _ = Group;
        UIViews.Of(Runtime).Add(this);
        BackAction.Of(Runtime);
        registered = true;
        if (StartsShown)
        {
            State = ViewState.Shown;
            ShowStamp = UIViews.Of(Runtime).NextStamp();
            Motion?.Snap(this, show: true);
            Presence = 1;
        }
        else
        {
            Motion?.Snap(this, show: false);
            Presence = 0;
            Park();
        }
    }

    protected override void OnDestroy()
    {
        if (registered)
            UIViews.Of(Runtime).Remove(this);
        Motion?.Stop(this);
    }

    public void Show(bool instant = false) =>
        Run(instant ? ViewCommand.InstantShow : ViewCommand.Show);

    public void Hide(bool instant = false) =>
        Run(instant ? ViewCommand.InstantHide : ViewCommand.Hide);

    public void Run(ViewCommand command)
    {
        switch (command)
        {
            case ViewCommand.Show:
                BeginShow(instant: false, reverse: false);
                break;
            case ViewCommand.InstantShow:
                BeginShow(instant: true, reverse: false);
                break;
            case ViewCommand.ReverseHide:
                BeginShow(instant: false, reverse: true);
                break;
            case ViewCommand.Hide:
                BeginHide(instant: false, reverse: false);
                break;
            case ViewCommand.InstantHide:
                BeginHide(instant: true, reverse: false);
                break;
            case ViewCommand.ReverseShow:
                BeginHide(instant: false, reverse: true);
                break;
        }
    }

    private void BeginShow(bool instant, bool reverse)
    {
        if (IsDestroyed)
            return;
        if (State == ViewState.Shown || (State == ViewState.Showing && !instant))
            return;
        Motion?.Stop(this);
        var wasShowing = State == ViewState.Showing;
        Owner.SetActive(true);
        Group.BlocksRaycasts = true;
        Group.Interactable = true;
        State = ViewState.Showing;
        ShowStamp = UIViews.Of(Runtime).NextStamp();
        if (!wasShowing)
            ShowStarted?.Invoke();
        if (State != ViewState.Showing)
            return;
        if (instant || Motion is null)
        {
            Motion?.Snap(this, show: true);
            FinishShow();
        }
        else
            Motion.Play(this, show: true, reverse, FinishShow);
    }

    private void FinishShow()
    {
        if (State != ViewState.Showing)
            return;
        Presence = 1;
        State = ViewState.Shown;
        Shown?.Invoke();
    }

    private void BeginHide(bool instant, bool reverse)
    {
        if (IsDestroyed)
            return;
        if (State == ViewState.Hidden)
        {
            // Nothing to move: whoever waits for the hide hears both notices at once.
            HideStarted?.Invoke();
            Hidden?.Invoke();
            return;
        }
        if (State == ViewState.Hiding && !instant)
            return;
        Motion?.Stop(this);
        var wasHiding = State == ViewState.Hiding;
        State = ViewState.Hiding;
        // A leaving view takes no more presses.
        Group.Interactable = false;
        if (!wasHiding)
            HideStarted?.Invoke();
        if (State != ViewState.Hiding)
            return;
        if (instant || Motion is null)
        {
            Motion?.Snap(this, show: false);
            FinishHide();
        }
        else
            Motion.Play(this, show: false, reverse, FinishHide);
    }

    private void FinishHide()
    {
        if (State != ViewState.Hiding)
            return;
        Presence = 0;
        State = ViewState.Hidden;
        Park();
        Hidden?.Invoke();
    }

    private void Park()
    {
        Group.BlocksRaycasts = false;
        Group.Interactable = false;
        if (!StaysActiveWhenHidden)
            Owner.SetActive(false);
    }

    public override string ToString() => $"{Category}/{ViewName} ({State})";
}
