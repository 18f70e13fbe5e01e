/*
 * Adds and removes one click handler on a single button or a list, the list forms passing each
 * entry to the single-button forms. The flag decides whether a missing button or list is skipped
 * or throws.
 */
using Cordon.Engine.UI;

namespace Tarvibase.UI.Widgets;

/// <summary>Click handlers onto buttons, one or many, skipping missing ones when asked.</summary>
public static class UIButtonsExtensions
{
    public static void SubscribeButtonClick(this Button? button, Action callback, bool checkIfNull)
    {
        if (checkIfNull && button == null)
            return;
        button!.Clicked += callback;
    }

    public static void UnsubscribeButtonClick(
        this Button? button,
        Action callback,
        bool checkIfNull
    )
    {
        if (checkIfNull && button == null)
            return;
        // Removal matches by method and target, so pass the same callback that was subscribed; a
        // newly written lambda would not match.
        button!.Clicked -= callback;
    }

    public static void SubscribeButtonClick(
        this IReadOnlyList<Button?>? buttons,
        Action callback,
        bool checkIfNull
    )
    {
        if (checkIfNull && (buttons is null || buttons.Count == 0))
            return;
        // Without the flag, a null entry throws midway, leaving earlier buttons subscribed.
        foreach (var button in buttons!)
            button.SubscribeButtonClick(callback, checkIfNull);
    }

    public static void UnsubscribeButtonClick(
        this IReadOnlyList<Button?>? buttons,
        Action callback,
        bool checkIfNull
    )
    {
        if (checkIfNull && (buttons is null || buttons.Count == 0))
            return;
        foreach (var button in buttons!)
            button.UnsubscribeButtonClick(callback, checkIfNull);
    }
}
