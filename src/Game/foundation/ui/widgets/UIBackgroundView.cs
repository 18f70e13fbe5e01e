using Cordon.Engine.Objects;

namespace Tarvibase.UI.Widgets;

/// <summary>Marks a view as a background, for the code that looks for one.</summary>
public sealed class UIBackgroundView : Component;
