/*
 * Asks the controller to show or hide this screen's offer types as its view starts to show or
 * hide, and moves spawned buttons into the container of their type. Construct links it to the
 * factory, OnStart to the view, and OnDestroy undoes both. A show that starts before Construct has
 * no effect, as there is no controller to ask yet.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Offers;

/// <summary>The offer buttons' places on a screen, one container a type; they show and hide with its view.</summary>
public sealed class UIOfferButtonsView : Component
{
    private OfferButtonsFactory? _factory;
    private OfferButtonsController? _controller;
    private string[] _offerTypes = [];

    /// <summary>The screen's view the buttons follow.</summary>
    public UIView? View { get; set; }

    public IReadOnlyList<(string Type, RectTransform Container)> ButtonsContainers { get; init; } =
    [];

    public void Construct(OfferButtonsFactory factory, OfferButtonsController controller)
    {
        _factory = factory;
        _controller = controller;
        factory.Spawned += OnSpawned;
    }

    protected override void OnCreate() => _offerTypes = [.. ButtonsContainers.Select(c => c.Type)];

    protected override void OnStart()
    {
        if (View is null)
            return;
        View.ShowStarted += OnShowStarted;
        View.HideStarted += OnHideStarted;
        // A view already visible may have raised ShowStarted before this subscription, so its
        // buttons are asked for here.
        if (View.IsVisible)
            OnShowStarted();
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        if (_factory is not null)
            _factory.Spawned -= OnSpawned;
        if (View != null)
        {
            View.ShowStarted -= OnShowStarted;
            View.HideStarted -= OnHideStarted;
        }
    }

    private void OnShowStarted() => _controller?.ShowButtons(_offerTypes);

    private void OnHideStarted() => _controller?.HideButtons(_offerTypes);

    private void OnSpawned(UIOfferButton button)
    {
        // The first container of the type wins; a button whose type has none here keeps its
        // parent.
        foreach (var (type, container) in ButtonsContainers)
        {
            if (type != button.Type)
                continue;
            button.Owner.Transform.SetParent(container, worldPositionStays: false);
            button.Owner.Transform.SetAsLastSibling();
            return;
        }
    }
}
