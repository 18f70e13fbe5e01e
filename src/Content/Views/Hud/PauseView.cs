using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;

namespace Cordon.Content.Views;

/// <summary>The settings view the HUD's pause button opens: while it is up, the run stands still.</summary>
public static class PauseView
{
    public static Template Template { get; } = new("UIPauseView", () => Build().Owner);

    // The pause is the settings card: the run stands still while it is up, as in the menu nothing does.
    public static UIView Build() => SettingsView.Build();
}
