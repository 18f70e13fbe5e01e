/*
 * Passes show and hide calls on to the two badges. Both are also hidden on creation and on
 * disabling, so a badge cut off midway does not return with the view.
 */
using Cordon.Engine.Objects;

namespace _project.Game.Badges;

/// <summary>The HUD's two kill badges.</summary>
public sealed class UIBadgesView : Component
{
    public required UIHeadshotBadge HeadshotBadge { get; init; }

    public required UIMultikillBadge MultikillBadge { get; init; }

    public void ShowHeadshotBadge() => HeadshotBadge.Show();

    public void ShowMultikillBadge(int killCount)
    {
        // The text is set first, so the badge does not appear with the previous count.
        MultikillBadge.SetKillCount(killCount);
        MultikillBadge.Show();
    }

    public void HideAllBadges()
    {
        HeadshotBadge.Hide();
        MultikillBadge.Hide();
    }

    protected override void OnCreate() => HideAllBadges();

    protected override void OnDisable() => HideAllBadges();
}
