/*
 * Answers a quest press by firing the UI framework's back action on the current runtime; the data
 * holds nothing to read.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.Quests;

public sealed class QuestBackButtonClickBehaviour
    : BaseQuestClickBehaviour<QuestBackButtonClickData>
{
    protected override void Execute(QuestBackButtonClickData data) =>
        BackAction.Of(Runtime.Current).Fire();
}
