using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.Quests;

/// <summary>Sends, on the button stream, the signal the named button would send when pressed.</summary>
public sealed class QuestUiButtonClickBehaviour : BaseQuestClickBehaviour<QuestUiButtonClickData>
{
    protected override void Execute(QuestUiButtonClickData data) =>
        UISignals
            .Of(Runtime.Current)
            .Send(
                new UISignal(data.ButtonId.Category, data.ButtonId.Name, null, data.ButtonId.Name)
            );
}
