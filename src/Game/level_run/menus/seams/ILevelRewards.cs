namespace _project.Game.Menus;

/// <summary>The soft reward of the current level, plain or as a rewarded ad pays it.</summary>
public interface ILevelRewards
{
    int GetCurrentLevelWinReward(bool withAds);

    int GetCurrentLevelLoseReward(bool withAds);
}
