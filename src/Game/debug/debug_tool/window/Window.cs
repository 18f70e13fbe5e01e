using Cordon.Engine.Storage.Preferences;

namespace Tarvik.DebugTool;

/// <summary>
/// The debug panel's window: a strip of controls at one edge, slid into or out of sight, or the
/// full view with every control. Mode and edge are remembered across launches.
/// </summary>
public sealed class Window : DebugToolBehaviour
{
    public const string LAST_SCREEN_MODE_STR = "LastScreenMode";
    public const string LAST_SCREEN_PLACE_STR = "LastScreenPlace";

    /// <summary>Hided: the strip slid out of sight (the name stands so).</summary>
    public enum ScreenMode
    {
        Hided = 0,
        Minimal = 1,
        Full = 2,
    }

    public enum ScreenPlacing
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    private View? _mainView;

    public required View UpMainView { get; init; }
    public required View DownMainView { get; init; }
    public required View LeftMainView { get; init; }
    public required View RightMainView { get; init; }
    public required View FullView { get; init; }
    public ScreenPlacing PlacingByDefault { get; init; }
    public ScreenMode ScreenModeByDefault { get; init; } = ScreenMode.Minimal;

    public ScreenMode CurrentScreenMode { get; private set; }

    public ScreenPlacing CurrentScreenPlacing { get; private set; }

    /// <summary>The last mode other than Full, which closing the full view returns to.</summary>
    public ScreenMode SavedScreenMode { get; private set; }

    /// <summary>The strip of the current placing.</summary>
    public View? MainView => _mainView;

    public void Initialize()
    {
        DownMainView.Hide();
        LeftMainView.Hide();
        RightMainView.Hide();
        FullView.Hide();
        LoadLastView();
        SwitchPlacing(CurrentScreenPlacing);
        SwitchMode(CurrentScreenMode);
    }

    /// <summary>A stored value that this build does not know (an older or newer one wrote it) means the default.</summary>
    public void LoadLastView()
    {
        var prefs = PreferenceStore.Current;
        var mode = (ScreenMode)prefs.GetInt(LAST_SCREEN_MODE_STR, (int)ScreenModeByDefault);
        var placing = (ScreenPlacing)prefs.GetInt(LAST_SCREEN_PLACE_STR, (int)PlacingByDefault);
        CurrentScreenMode = Enum.IsDefined(mode) ? mode : ScreenModeByDefault;
        CurrentScreenPlacing = Enum.IsDefined(placing) ? placing : PlacingByDefault;
        if (CurrentScreenMode == ScreenMode.Full)
            SavedScreenMode = ScreenMode.Minimal;
    }

    public void SwitchMode(ScreenMode mode)
    {
        switch (mode)
        {
            case ScreenMode.Full:
                SetFull();
                break;
            case ScreenMode.Minimal:
                SavedScreenMode = ScreenMode.Minimal;
                SetMinimal();
                break;
            case ScreenMode.Hided:
                SavedScreenMode = ScreenMode.Hided;
                SetHided();
                break;
            default:
                SavedScreenMode = mode;
                Err($"{mode} not defined");
                return;
        }
        CurrentScreenMode = mode;
        SaveMode();
    }

    /// <summary>
    /// Picks the strip of an edge; it is shown or hidden at the next mode switch. A value that is
    /// no edge is refused and never stored, so the next launch cannot load it.
    /// </summary>
    public void SwitchPlacing(ScreenPlacing placing)
    {
        _mainView = placing switch
        {
            ScreenPlacing.Up => UpMainView,
            ScreenPlacing.Down => DownMainView,
            ScreenPlacing.Left => LeftMainView,
            ScreenPlacing.Right => RightMainView,
            _ => null,
        };
        if (_mainView is null)
        {
            Err($"{placing} not defined");
            _mainView = PlacingView(CurrentScreenPlacing);
            return;
        }
        CurrentScreenPlacing = placing;
        SavePlace();
    }

    public void SwitchModeUp()
    {
        if (CurrentScreenMode == ScreenMode.Minimal)
            SwitchMode(ScreenMode.Hided);
    }

    public void SwitchModeDown()
    {
        if (CurrentScreenMode == ScreenMode.Hided)
            SwitchMode(ScreenMode.Minimal);
    }

    public void RestoreView()
    {
        SwitchMode(ScreenModeByDefault);
        SwitchPlacing(PlacingByDefault);
    }

    public void SetHided()
    {
        _mainView?.ShowMinimal();
        FullView.Hide();
    }

    public void SetMinimal()
    {
        _mainView?.ShowFull();
        FullView.Hide();
    }

    public void SetFull()
    {
        _mainView?.Hide();
        FullView.ShowFull();
    }

    public void SaveMode() =>
        PreferenceStore.Current.SetInt(LAST_SCREEN_MODE_STR, (int)CurrentScreenMode);

    public void SavePlace() =>
        PreferenceStore.Current.SetInt(LAST_SCREEN_PLACE_STR, (int)CurrentScreenPlacing);

    private View PlacingView(ScreenPlacing placing) =>
        placing switch
        {
            ScreenPlacing.Down => DownMainView,
            ScreenPlacing.Left => LeftMainView,
            ScreenPlacing.Right => RightMainView,
            _ => UpMainView,
        };
}
