/*
 * Draws the languages as a two-column grid and passes a new choice to the LocalizationController.
 * The names and the current index are read once in the constructor; after that only a choice made
 * here moves the index.
 */
using Cordon.Engine.UI.Immediate;
using Tarvibase.Localization;

namespace Tarvik.DevTools.Pages;

/// <summary>The APP tab's language grid; a choice is applied and stored at once.</summary>
public sealed class LocalizationDevToolHandler : BaseDevToolHandler
{
    public const string DEV_GROUP = DevToolTabs.APP;
    public const string DEV_TOOL = "LANGUAGES";

    private readonly LocalizationController _localization;
    private readonly string[] _languages;
    private int _current;

    public LocalizationDevToolHandler(
        DevToolController? devToolController,
        LocalizationController localization
    )
        : base(devToolController, DEV_GROUP, DEV_TOOL, isShowVisualToggle: true, false)
    {
        _localization = localization;
        _languages = [.. localization.GetAllLanguages()];
        // IndexOf gives -1 when the current language is not in the list; DrawGUI's check for
        // negatives keeps that from indexing the array.
        _current = Array.IndexOf(_languages, localization.GetCurrentLanguage());
    }

    protected override void DrawGUI(ImmediateGui gui)
    {
        var selected = gui.SelectionGrid(_current, _languages, 2);
        if (selected == _current || selected < 0)
            return;
        _localization.TrySetLanguage(_languages[selected], true);
        _current = selected;
    }
}
