using Cordon.Engine.Storage.Preferences;
using Tarvik.Prefs;

namespace _project.Game.Intro;

/// <summary>What the preference store says about the intro: the onboarding level and whether it was watched.</summary>
public sealed class CutScenePrefsController
{
    public static class PrefsKeys
    {
        /// <summary>Only read: nothing in the game writes it, so a fresh install reads the default.</summary>
        public const string SAVED_LEVEL_NUM_PREFIX = "saved_level_num";
        public const int DEFAULT_LEVEL_NUMBER = 0;
        public const string CUT_SCENE_WATCHED = "cutscene_watched";
    }

    public static class LevelsKeys
    {
        public const int ONBOARDING_LEVEL_NUM = 0;
    }

    public int GetSavedLevelNumber() =>
        PreferenceStore.Current.GetInt(
            PrefsKeys.SAVED_LEVEL_NUM_PREFIX,
            PrefsKeys.DEFAULT_LEVEL_NUMBER
        );

    public bool IsSavedLevelNumberOnboarding() => IsLevelOnboarding(GetSavedLevelNumber());

    public bool IsLevelOnboarding(int levelIndex) => levelIndex == LevelsKeys.ONBOARDING_LEVEL_NUM;

    public bool IsCutSceneWatched() => PrefsExtensions.GetBool(PrefsKeys.CUT_SCENE_WATCHED, false);

    public void SetCutSceneWatched(bool isWatched) =>
        PrefsExtensions.SetBool(PrefsKeys.CUT_SCENE_WATCHED, isWatched);
}
