/*
 * Click data that asks for the quests popup to close, with no settings.
 */
using Tarvibase.Quests;

namespace _project.Quests;

public sealed record CloseQuestsPopupData : BaseQuestClickData
{
    public override string GetName() => "Close Quests Popup";
}
