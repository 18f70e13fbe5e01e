/*
 * Picks the reward popup's content; UIRewardPopup shows neither container for NONE.
 */
namespace _project.UI.Popups;

public enum ERewardPopupType
{
    NONE = 0,
    NO_ADS = 1,
    SOFT = 2,
}
