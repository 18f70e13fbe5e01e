using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// A layer of UI over the screen. Its rectangle fills the virtual screen at its scale factor, so its
/// world units are screen units; canvases draw by sort order, then in the order they came alive, and
/// inside a canvas children draw after (over) their parents, in sibling order.
/// A canvas below another one with <see cref="OverrideSorting"/> sorts on its own.
/// </summary>
public sealed class Canvas : UIComponent
{
    private int sortOrder;
    private float scaleFactor = 1f;
    private bool registered;

    internal int RegistrationOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            if (registered)
                UI.SortOrderChanged();
        }
    }

    /// <summary>For a canvas inside another: draw by its own sort order rather than in its parent's flow.</summary>
    public bool OverrideSorting { get; init; }

    /// <summary>Screen units per canvas unit; the scaler sets it.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set
        {
            if (scaleFactor == value || value <= 0)
                return;
            scaleFactor = value;
            Place();
        }
    }

    public bool IsRoot => registered;

    /// <summary>Size of the canvas in its own units.</summary>
    public Vector2 Size => RectTransform.Size;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Transform.Parent is null || OverrideSorting)
        {
            registered = true;
            UI.Register(this);
            UI.SafeAreaChanged += Place;
        }
        Place();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!registered)
            return;
        registered = false;
        UI.SafeAreaChanged -= Place;
        UI.Unregister(this);
    }

    private void Place()
    {
        if (!IsAttached || Transform.Parent is not null)
            return;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = new Vector3(scaleFactor, scaleFactor, 1);
        rect.RootSize = UI.ScreenSize / scaleFactor;
    }

    internal void Emit(UIDrawList list) => EmitTree(list, Owner, 1f, false, default, isRoot: true);

    private static void EmitTree(
        UIDrawList list,
        SceneObject obj,
        float alpha,
        bool clipped,
        Rect clip,
        bool isRoot
    )
    {
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { OverrideSorting: true, IsActiveAndEnabled: true } when !isRoot:
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
            }
        }
        if (alpha <= 0.001f)
            return;
        list.IsClipped = clipped;
        list.Clip = clip;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                list.IsClipped = clipped;
                list.Clip = clip;
                graphic.Emit(list, alpha);
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask { IsActiveAndEnabled: true } mask)
            {
                var area = mask.ScreenRect();
                clip = clipped ? clip.Intersect(area) : area;
                clipped = true;
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            EmitTree(list, children[i].Owner, alpha, clipped, clip, isRoot: false);
    }
}
