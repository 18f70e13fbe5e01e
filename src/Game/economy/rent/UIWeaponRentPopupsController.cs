using _project.Economy.Guns;
using Cordon.Engine.Injection;
using Tarvibase.UI.Popups;
using Tarvik.Advertisement;

namespace _project.Economy.Rent;

/// <summary>
/// Opens the rent popup and turns what the player does there into one answer: true for a watched
/// ad, false for the close button or any other way the popup goes away.
/// </summary>
public sealed class UIWeaponRentPopupsController(
    PopupsFactory popupsFactory,
    Advertisement advertisement,
    GunNameProvider gunNames
) : IInitializable, IDisposable
{
    private UIWeaponRentPopup? _popup;
    private Action<bool>? _resultCallback;

    public bool IsOpen => _popup is not null;

    public void Initialize() => advertisement.RewardedLoaded += OnRewardedLoaded;

    public void Dispose()
    {
        advertisement.RewardedLoaded -= OnRewardedLoaded;
        Forget();
    }

    public bool TryShowPopup(UIWeaponRentPopup.Data data, Action<bool> resultCallback)
    {
        if (_popup is not null)
            return false;
        var popup = popupsFactory.GetPopup<UIWeaponRentPopup>(UIWeaponRentPopup.PopupName);
        popup.GunNames = gunNames;
        _popup = popup;
        _resultCallback = resultCallback;
        popup.HideStarted += OnHideStarted;
        popup.RentClicked += OnRentClicked;
        popup.CloseClicked += OnCloseClicked;
        popup.Show(data);
        return true;
    }

    private void OnRentClicked()
    {
        var shown = advertisement.TryShowRewardedVideo(
            GunsRentController.PLACEMENT,
            watched =>
            {
                if (watched)
                {
                    Answer(true);
                    _popup?.Hide();
                }
                else
                    _popup?.OnAdFailed();
            }
        );
        if (!shown)
            _popup?.OnAdFailed();
    }

    private void OnCloseClicked()
    {
        Answer(false);
        _popup?.Hide();
    }

    // The start sequence waits for an answer, so a popup hidden any other way still says no.
    private void OnHideStarted()
    {
        Answer(false);
        Forget();
    }

    private void Answer(bool rented)
    {
        var callback = _resultCallback;
        _resultCallback = null;
        callback?.Invoke(rented);
    }

    private void OnRewardedLoaded()
    {
        if (_popup is { IsAdButtonClicked: false })
            _popup.SetAdButtonInteractable(
                advertisement.IsInitialized && advertisement.IsRewardedAvailable
            );
    }

    private void Forget()
    {
        if (_popup is null)
            return;
        _popup.HideStarted -= OnHideStarted;
        _popup.RentClicked -= OnRentClicked;
        _popup.CloseClicked -= OnCloseClicked;
        _popup = null;
    }
}
