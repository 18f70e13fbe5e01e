/*
 * Turns a quest press into a UI signal: the data's category and name go to the static SendSignal,
 * which reaches the current runtime's signals without needing an instance.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.Quests;

public sealed class QuestEventDispatcherBehaviour
    : BaseQuestClickBehaviour<QuestEventDispatcherData>
{
    protected override void Execute(QuestEventDispatcherData data) =>
        SendSignal(data.StreamId.Category, data.StreamId.Name);

    public static void SendSignal(string category, string name) =>
        UISignals.Of(Runtime.Current).Send(category, name);
}
