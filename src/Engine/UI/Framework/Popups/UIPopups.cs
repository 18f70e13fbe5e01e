using Cordon.Engine.Loop;

namespace Cordon.Engine.UI.Framework;

/// <summary>
/// The popups of a runtime by name. Every <see cref="Get"/> makes a new one on its own canvas over
/// the loading view and under the tutorial; it takes all pointers from its first frame, before it is
/// even shown, and is destroyed once hidden.
/// </summary>
public sealed class UIPopups
{
    public const string Category = "Popup";

    private readonly Dictionary<string, PopupDefinition> definitions = new(StringComparer.Ordinal);
    private readonly List<UIPopup> open = [];

    private UIPopups() { }

    public static UIPopups Of(Runtime runtime) => runtime.System(_ => new UIPopups());

    public static UIPopups Current => Of(Runtime.Current);

    public IReadOnlyCollection<string> Names => definitions.Keys;

    /// <summary>Popups made and not yet destroyed, oldest first.</summary>
    public IReadOnlyList<UIPopup> Open => open;

    /// <summary>Raised after a popup is made and before its maker shows it.</summary>
    public event Action<UIPopup, string>? PopupSpawned;

    public void Register(PopupDefinition definition)
    {
        if (!definitions.TryAdd(definition.Name, definition))
            throw new InvalidOperationException(
                $"UIPopups->Register: a popup named '{definition.Name}' is registered already"
            );
    }

    public void Register(string name, Action<UIView> build) =>
        Register(new PopupDefinition(name, build));

    public bool Has(string name) => definitions.ContainsKey(name);

    public UIPopup Get(string name)
    {
        if (!definitions.TryGetValue(name, out var definition))
            throw new ArgumentException($"UIPopups->Get: no popup is named '{name}'", nameof(name));
        var root = RectTransform.Create(name);
        // Each popup stacks over the one before it.
        root.Add(new Canvas { SortOrder = UISortLayers.Popups + open.Count });
        var dimmer = RectTransform.Create("dimmer", root.Transform);
        ((RectTransform)dimmer.Transform).Stretch();
        var shade = dimmer.Add(new Image { Color = definition.Dimmer });
        var body = RectTransform.Create("view", root.Transform);
        ((RectTransform)body.Transform).Stretch();
        var view = body.Add(
            new UIView
            {
                Category = Category,
                ViewName = name,
                Motion = definition.Motion,
            }
        );
        view.Back = () => view.Hide();
        definition.Build(view);
        var popup = root.Add(
            new UIPopup
            {
                Definition = definition,
                View = view,
                Shade = shade,
            }
        );
        open.Add(popup);
        PopupSpawned?.Invoke(popup, name);
        return popup;
    }

    internal void Closed(UIPopup popup) => open.Remove(popup);
}
