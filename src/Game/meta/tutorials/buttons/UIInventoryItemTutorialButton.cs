using System.Collections;
using _project.Economy.Inventory;
using Cordon.Engine.Routines;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// A tutorial button on an inventory gun, named by the gun it shows. It highlights two frames
/// after asking, once the list has laid the entry out.
/// </summary>
public sealed class UIInventoryItemTutorialButton : UILateBoundTutorialButton
{
    private Routine? _highlightRoutine;

    public required UIInventoryItem InventoryItem { get; init; }

    protected override void OnCreate() => InventoryItem.SkinDataUpdated += OnSkinDataUpdated;

    protected override void OnDestroy()
    {
        InventoryItem.SkinDataUpdated -= OnSkinDataUpdated;
        StopRoutine(_highlightRoutine);
    }

    protected override void OnUnsubscribed()
    {
        // The list keeps its entries: the gun an entry shows stays its parameter.
    }

    // The step view remembers the last step after its tutorial ended, so the running tutorial is
    // asked too: a gun shown after the end must not light up as if the lesson went on.
    protected override void HighlightElementIfNeeded()
    {
        if (Parameter is not null && IsRunning && IsNeeded(out var animationIds))
            Highlight(animationIds);
    }

    private bool IsRunning => TutorialSystem is not null && TutorialSystem.IsTutorialActive();

    // A delayed highlight instead: an entry refilled twice within the wait highlights once, for the last gun.
    protected override void Highlight(ETutorialAnimationId[] animationIds)
    {
        StopRoutine(_highlightRoutine);
        _highlightRoutine = null;
        if (!IsActiveAndEnabled)
            return;
        _highlightRoutine = StartRoutine(HighlightLater(Id, Parameter, animationIds));
    }

    private IEnumerator HighlightLater(
        string id,
        string? parameter,
        ETutorialAnimationId[] animationIds
    )
    {
        yield return null;
        yield return null;
        _highlightRoutine = null;
        // The step may have ended meanwhile (the very selection that refilled this entry ends a
        // "select" step), and a highlight that outlives its step would stay on screen for good.
        if (
            string.Equals(id, Id, StringComparison.Ordinal)
            && string.Equals(parameter, Parameter, StringComparison.Ordinal)
            && IsRunning
            && IsNeeded(out var stillNeeded)
        )
            base.Highlight(stillNeeded);
    }

    protected override void OnFaded()
    {
        StopRoutine(_highlightRoutine);
        _highlightRoutine = null;
    }

    private void OnSkinDataUpdated(UIInventoryItem item) =>
        SetEntry(item.SkinData?.Skin.Id, skipWhenSame: false);
}
