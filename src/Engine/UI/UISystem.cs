using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;

namespace Cordon.Engine.UI;

/// <summary>
/// The UI of one runtime: its canvases front to back, the layout pass and the pointer routing.
/// Everything here runs headless; a drawing host asks for <see cref="BuildDrawList"/> when it draws.
/// </summary>
public sealed class UISystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<PreviewImage> previews = [];
    private readonly UIDrawList drawList = new();
    private bool orderDirty;
    private int registrations;

    private UISystem(Runtime runtime)
    {
        Runtime = runtime;
        Layout = new LayoutRebuilder();
        Pointers = new PointerRouter(this, InputState.Of(runtime));
        runtime.Hooks.Add(FramePhase.Input, Pointers.Process);
        // Layout after every script, animator and tween had its say this frame.
        runtime.Hooks.Add(FramePhase.LateUpdate, Layout.RebuildDirty, order: 1000);
    }

    public static UISystem Of(Runtime runtime) => runtime.System(r => new UISystem(r));

    public static UISystem Current => Of(Runtime.Current);

    public Runtime Runtime { get; }

    public LayoutRebuilder Layout { get; }

    public PointerRouter Pointers { get; }

    /// <summary>The virtual screen every canvas is scaled into.</summary>
    public Vector2 ScreenSize { get; private set; } =
        new(InputState.ScreenWidth, InputState.ScreenHeight);

    /// <summary>The part of the screen free of notches and rounded corners, in screen units.</summary>
    public Rect SafeArea { get; private set; } =
        new(0, 0, InputState.ScreenWidth, InputState.ScreenHeight);

    public event Action? SafeAreaChanged;

    /// <summary>Bumped whenever anything drawn may have changed; a host redraws only then.</summary>
    public int Version { get; private set; }

    /// <summary>Root canvases by sort order, then by the order they came alive: the first is at the back.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>Draws the 3D previews on the canvas; the renderer sets it, headless hosts leave it null.</summary>
    public IPreviewRenderer? PreviewRenderer { get; set; }

    /// <summary>The 3D previews that are on, for the renderer to fill before the UI draws.</summary>
    public IReadOnlyList<PreviewImage> Previews => previews;

    internal void AddPreview(PreviewImage preview) => previews.Add(preview);

    internal void RemovePreview(PreviewImage preview) => previews.Remove(preview);

    /// <summary>Asks the renderer to draw every preview that is on; the drawing host calls it before the UI.</summary>
    public void RenderPreviews()
    {
        if (PreviewRenderer is not { } renderer)
            return;
        for (var i = 0; i < previews.Count; i++)
            renderer.Render(previews[i]);
    }

    public void SetSafeArea(Rect area)
    {
        if (area == SafeArea)
            return;
        SafeArea = area;
        SafeAreaChanged?.Invoke();
    }

    internal void Register(Canvas canvas)
    {
        canvas.RegistrationOrder = registrations++;
        canvases.Add(canvas);
        orderDirty = true;
        Invalidate();
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        Invalidate();
    }

    internal void SortOrderChanged()
    {
        orderDirty = true;
        Invalidate();
    }

    internal void Invalidate() => Version++;

    /// <summary>
    /// Lays out what is due and returns every canvas's geometry, back to front, in batches. An unchanged
    /// screen hands back the same list without touching a graphic.
    /// </summary>
    public UIDrawList BuildDrawList()
    {
        Layout.RebuildDirty();
        SortCanvases();
        if (drawList.BuiltVersion == Version)
            return drawList;
        drawList.Clear();
        drawList.Screen = new Rect(Vector2.Zero, ScreenSize);
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled)
                canvas.Emit(drawList);
        }
        drawList.Finish(Version);
        return drawList;
    }

    private void SortCanvases()
    {
        if (!orderDirty)
            return;
        orderDirty = false;
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(canvases[j], item) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder
            ? a.SortOrder.CompareTo(b.SortOrder)
            : a.RegistrationOrder.CompareTo(b.RegistrationOrder);
}
