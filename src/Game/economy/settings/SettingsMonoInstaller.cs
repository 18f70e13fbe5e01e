using _project.Game.Menus.Binding;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Settings;

/// <summary>Makes the menu's settings panel; the settings view itself is made where the scene keeps its shared views.</summary>
public sealed class SettingsMonoInstaller : IInstaller
{
    public Template? SettingsViewTemplate { get; init; }

    public required Template SettingsPanelTemplate { get; init; }

    public void Install(Container container)
    {
        if (SettingsViewTemplate is not null)
            ViewBindings.BindView<UISettingsView>(container, SettingsViewTemplate);
        ViewBindings.BindView<UISettingsPanel>(container, SettingsPanelTemplate);
    }
}
