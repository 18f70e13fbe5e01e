using _project.Economy.Inventory;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>Keeps the amber row as long as the faint one, so the cut shows how many stars are earned.</summary>
internal sealed class LitStars : Component, ILateUpdate
{
    private const float StarGap = 8;
    private const float StarStep = 40 + StarGap;

    private int _shown = -1;

    public required UIUpgradesProgressGunUpgradeWidget Source { get; init; }

    public required RectTransform Row { get; init; }

    /// <summary>The slider's own rectangle, cut to the stars so its share is a share of them.</summary>
    public required RectTransform Span { get; init; }

    public void OnLateUpdate()
    {
        var count = Source.Grades.Count;
        if (count == _shown)
            return;
        _shown = count;
        Span.SizeDelta = new(Math.Max(0, count * StarStep - StarGap), Span.SizeDelta.Y);
        foreach (var child in Row.Children.ToList())
            SceneObject.Destroy(child.Owner);
        for (var i = 0; i < count; i++)
        {
            var star = (RectTransform)RectTransform.Create("lit star", Row).Transform;
            star.SizeDelta = new(40, 40);
            star.Owner.Add(new LayoutElement { PreferredWidth = 40, PreferredHeight = 40 });
            Surfaces.Image(star, Icons.Of(Icon.Star), Palette.Amber).RaycastTarget = false;
        }
    }
}
