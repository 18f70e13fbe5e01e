using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.UI.Popups;

/// <summary>
/// Makes every popup of the game: a new one each call, filled by the container of the context that
/// bound the factory, and announced before its caller sets it up and shows it.
/// </summary>
public sealed class PopupsFactory(Container diContainer)
{
    private readonly Container _diContainer = diContainer;

    /// <summary>The framework's popup and its name, raised before the popup is shown.</summary>
    public event Action<UIPopup, string>? PopupSpawned;

    /// <param name="popupName">The popup class's <c>PopupName</c>; a name no popup has is a wiring mistake and throws.</param>
    public T GetPopup<T>(string popupName, bool needInjection = true)
        where T : Component
    {
        var popups = UIPopups.Current;
        if (!popups.Has(popupName))
            throw new ArgumentException(
                $"PopupsFactory->GetPopup: no popup is registered under the name '{popupName}'",
                nameof(popupName)
            );
        var popup = popups.Get(popupName);
        if (needInjection)
            _diContainer.InjectTree(popup.Owner);
        PopupSpawned?.Invoke(popup, popupName);
        return popup.Owner.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"PopupsFactory->GetPopup: the popup '{popupName}' has no {typeof(T).Name}"
            );
    }
}
