using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>Brings a scroll view to its top once its content has been laid out.</summary>
public sealed class ScrollViewLoader : Component
{
    private const float DELAY = 0.1f;

    protected override void OnStart() => StartRoutine(ToTop());

    private IEnumerator ToTop()
    {
        yield return new WaitSeconds(DELAY);
        if (GetComponent<ScrollView>() is { } scroll)
            scroll.VerticalNormalizedPosition = 1f;
    }
}
