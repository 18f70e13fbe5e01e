using Cordon.Engine.Objects;

namespace _project.Game.HpBars;

/// <summary>The HUD layer that holds the one companion bar.</summary>
public sealed class UIHpBarsView : Component
{
    public required UIHpBarView NpcView { get; init; }

    public UIHpBarView GetNpcView() => NpcView;

    protected override void OnCreate() => NpcView.SetAlpha(0f, 0f);
}
