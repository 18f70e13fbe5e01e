/*
 * Adds only a name constant, which follows the class name when renamed.
 */
namespace _project.Tutorials;

public sealed class UISniperStrategyTutorialPopup : UIStrategyTutorialPopup
{
    public const string PopupName = nameof(UISniperStrategyTutorialPopup);
}
