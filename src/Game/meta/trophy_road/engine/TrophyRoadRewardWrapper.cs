/*
 * Pairs a reward's config with its state, which is kept in the preferences under the reward's Id.
 * Load reads the state, and ChangeState writes it back at once.
 */
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Quests;

/// <summary>A reward in play with its stored state.</summary>
public sealed class TrophyRoadRewardWrapper(TrophyRoadRewardConfig config)
{
    /// <summary>
    /// The Id completes the key, so a reward whose Id changes no longer finds its old state and
    /// loads as LOCKED.
    /// </summary>
    public const string PREFS_KEY = "trophy_reward_";

    public TrophyRoadRewardConfig Config { get; } = config;

    public ETrophyRewardState State { get; private set; } = ETrophyRewardState.LOCKED;

    public string Id => Config.Id;

    public int PointsToClaim => Config.PointsToClaim;

    public IReadOnlyList<BaseRewardData> Rewards => Config.Rewards;

    /// <summary>Anything but a written state name reads as LOCKED, so a damaged entry never grants.</summary>
    public void Load()
    {
        var text = PreferenceStore.Current.GetString(PREFS_KEY + Id, "");
        // TryParse also accepts numbers: "20" would give AVAILABLE. Comparing the text with the
        // state's own name rejects that, and the list of states rejects NONE.
        State =
            Enum.TryParse<ETrophyRewardState>(text, ignoreCase: false, out var state)
            && state
                is ETrophyRewardState.LOCKED
                    or ETrophyRewardState.AVAILABLE
                    or ETrophyRewardState.CLAIMED
            && text == state.ToString()
                ? state
                : ETrophyRewardState.LOCKED;
    }

    public void Save() => PreferenceStore.Current.SetString(PREFS_KEY + Id, State.ToString());

    public void ChangeState(ETrophyRewardState state)
    {
        State = state;
        Save();
    }
}
