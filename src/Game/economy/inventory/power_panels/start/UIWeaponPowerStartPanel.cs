/*
 * Shows one WeaponPowerStartPanelData, passed to Setup by the caller. Nothing is compared here:
 * IsReady arrives already decided and switches the ready and not-ready objects in opposite pairs,
 * along with the colour of the current power. Optional parts are skipped when the layout lacks
 * them.
 */
using System.Globalization;
using _project.Economy.Money;
using _project.Game;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>The start screen's word on the next level: its picture and title, the gun's power against the level's, and the win's reward.</summary>
public sealed class UIWeaponPowerStartPanel : Component
{
    /// <summary>
    /// Pairs a game type with the localization term of its title.
    /// </summary>
    public sealed record LocalizedGameTypeString(EGameType GameType, string Term);

    public Image? Picture { get; init; }

    public required LocalizedText LocalizeTitle { get; init; }

    public required IReadOnlyList<LocalizedGameTypeString> LocalizedTitles { get; init; }

    public UILevelMoneyRewardView? LevelRewardView { get; init; }

    public required Text CurrentPower { get; init; }

    public required Text RequiredPower { get; init; }

    public Color ReadyPowerValueColor { get; init; } = Color.White;

    public required SceneObject ReadyInfoTitle { get; init; }

    public SceneObject? ReadyPlayButtonBackground { get; init; }

    public Color NotReadyPowerValueColor { get; init; } = Color.White;

    public required SceneObject NotReadyInfoTitle { get; init; }

    public SceneObject? NotReadyPlayButtonBackground { get; init; }

    public void Setup(WeaponPowerStartPanelData data)
    {
        ReadyPlayButtonBackground?.SetActive(data.IsReady);
        ReadyInfoTitle.SetActive(data.IsReady);
        NotReadyPlayButtonBackground?.SetActive(!data.IsReady);
        NotReadyInfoTitle.SetActive(!data.IsReady);
        CurrentPower.Color = data.IsReady ? ReadyPowerValueColor : NotReadyPowerValueColor;
        // Without a picture in the data the previous sprite stays, so the image is not blanked.
        if (Picture is not null && data.Picture is not null)
            Picture.Sprite = data.Picture;
        // The first entry for the game type wins, so a duplicate further down has no effect. If
        // none matches, the title keeps its last term.
        foreach (var title in LocalizedTitles)
            if (title.GameType == data.GameType)
            {
                LocalizeTitle.Term = title.Term;
                break;
            }
        // Both figures use the current locale's number format.
        CurrentPower.Value = data.CurrentPower.ToString(Localizer.Current.Numbers);
        RequiredPower.Value = data.RequiredPower.ToString(Localizer.Current.Numbers);
        LevelRewardView?.Show(data.RewardAmount);
    }
}
