using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>The engine's base of a quests popup; the game's popup derives from it under its own name.</summary>
public abstract class UIQuestsPopup : UIComponent
{
    public const string PopupName = "PopupQuests";
}
