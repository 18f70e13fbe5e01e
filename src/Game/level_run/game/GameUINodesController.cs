/*
 * Turns the steps of a run into UI signals, each a category and name pair sent through
 * UISignals.Current. It keeps no state, so repeating a call sends the signal again.
 */
using Cordon.Engine.UI.Framework;

namespace _project.Game;

/// <summary>The UI-flow signals with which a run drives the screens.</summary>
public sealed class GameUINodesController
{
    public static class FlowKeys
    {
        /// <summary>
        /// These strings must match what the receiving flow listens for, so a change here alone
        /// breaks the transition.
        /// </summary>
        public const string CATEGORY_GAMEPLAY = "gameplay";
        public const string CATEGORY_GAME = "game";
        public const string LOADING = "loading";
        public const string LEVEL_START = "levelstart";
        public const string LEVEL_WIN = "levelwin";
        public const string LEVEL_FAIL = "levelfail";
        public const string MAIN_MENU = "mainmenu";
    }

    /// <summary>
    /// Takes the overload that carries a value, unlike the other screens' signals.
    /// </summary>
    public void ShowLoadingNode() => SendSignal(FlowKeys.CATEGORY_GAMEPLAY, FlowKeys.LOADING, true);

    public void ShowGameplayNode() => SendSignal(FlowKeys.CATEGORY_GAMEPLAY, FlowKeys.LEVEL_START);

    public void ShowWinNode() => SendSignal(FlowKeys.CATEGORY_GAMEPLAY, FlowKeys.LEVEL_WIN);

    public void ShowLoseNode() => SendSignal(FlowKeys.CATEGORY_GAMEPLAY, FlowKeys.LEVEL_FAIL);

    /// <summary>
    /// Goes out under "game", while the run's own screens use "gameplay".
    /// </summary>
    public void ShowMainMenuNode() => SendSignal(FlowKeys.CATEGORY_GAME, FlowKeys.MAIN_MENU);

    public void SendSignal(string streamCategory, string streamName) =>
        UISignals.Current.Send(streamCategory, streamName);

    public void SendSignal(string streamCategory, string streamName, bool value) =>
        UISignals.Current.Send(streamCategory, streamName, value);
}
