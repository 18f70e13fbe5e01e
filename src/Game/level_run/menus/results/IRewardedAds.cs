namespace _project.Game.Menus.Results;

/// <summary>The rewarded ads the result views offer; the game's advertisement service answers it.</summary>
public interface IRewardedAds
{
    bool IsRewardedAvailable { get; }

    /// <summary>Raised when a rewarded ad becomes ready to show.</summary>
    event Action? RewardedLoaded;

    /// <summary>Shows one; <paramref name="callback"/> says whether it was watched to its reward.</summary>
    void TryShowRewardedVideo(string placement, Action<bool> callback);
}
