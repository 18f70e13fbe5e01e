using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// A transform that is a rectangle placed against its parent's rectangle by anchors (fractions of
/// the parent, also outside 0..1), a pivot, a size delta and an anchored position. The rectangle is
/// worked out lazily and only again after something that places it changed.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;
    private Rect rect;
    private bool rectDirty = true;
    private Vector2 rootSize;

    internal RectTransform(SceneObject owner)
        : base(owner) => ParentChanged += _ => OnPlacementChanged();

    /// <summary>Makes a UI object with a rectangle under <paramref name="parent"/>.</summary>
    public static SceneObject Create(string name, Transform? parent = null) =>
        new(name, parent, owner => new RectTransform(owner));

    public static SceneObject Create(string name, RectTransform parent) =>
        Create(name, (Transform)parent);

    /// <summary>Raised after this rectangle's size changed (layouts, fitters and graphics follow it).</summary>
    public event Action<RectTransform>? SizeChanged;

    public RectTransform? ParentRect => Parent as RectTransform;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The rectangle in its own space: the pivot lies at the origin.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>A rectangle without a rectangle parent fills this size (the canvas sets it).</summary>
    internal Vector2 RootSize
    {
        get => rootSize;
        set
        {
            if (rootSize == value)
                return;
            rootSize = value;
            OnPlacementChanged();
        }
    }

    /// <summary>Sets every anchor and offset at once, as a fill of the parent with margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(
            left + (-(left + right)) * pivot.X,
            bottom + (-(bottom + top)) * pivot.Y
        );
        OnPlacementChanged();
    }

    /// <summary>Anchors and pivot together at one point of the parent, keeping this size.</summary>
    public void Anchor(Vector2 point, Vector2 position, Vector2 size)
    {
        anchorMin = point;
        anchorMax = point;
        pivot = point;
        anchoredPosition = position;
        sizeDelta = size;
        OnPlacementChanged();
    }

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var parentSize = ParentSize();
        var spread = axis == 0 ? anchorMax.X - anchorMin.X : anchorMax.Y - anchorMin.Y;
        var delta = size - (axis == 0 ? parentSize.X : parentSize.Y) * spread;
        SizeDelta = axis == 0 ? sizeDelta with { X = delta } : sizeDelta with { Y = delta };
    }

    public void SetSize(Vector2 size)
    {
        SetSize(0, size.X);
        SetSize(1, size.Y);
    }

    /// <summary>Moves the pivot to a point in the world, through the anchored position.</summary>
    public void SetWorldPosition(Vector3 world)
    {
        var local = Parent is null ? world : Parent.InverseTransformPoint(world);
        // The local position trails a changed anchored position until the rectangle is worked
        // out again; moving from the stale one would land off by the change.
        Refresh();
        var current = LocalPosition;
        AnchoredPosition += new Vector2(local.X - current.X, local.Y - current.Y);
        LocalPosition = LocalPosition with { Z = local.Z };
    }

    /// <summary>The four corners in the world: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>True when a world point (the screen, for an overlay canvas) lies inside the rectangle.</summary>
    public bool Contains(Vector2 world)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
            return false;
        var local = Vector3.Transform(new Vector3(world, 0), inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The world point in this rectangle's own space, or false when it cannot be inverted.</summary>
    public bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(world, 0), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    private Vector2 ParentSize() => ParentRect is { } parent ? parent.Rect.Size : rootSize;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        OnPlacementChanged();
    }

    private void OnPlacementChanged()
    {
        if (rectDirty)
        {
            UIChanges.RectChanged(this);
            return;
        }
        rectDirty = true;
        // The matrix must be worked out again, and then the rectangle first (see BeforeRefresh).
        LocalPosition = LocalPosition;
        UIChanges.RectChanged(this);
        foreach (var child in Children)
        {
            if (child is RectTransform childRect)
                childRect.OnPlacementChanged();
        }
    }

    protected override void OnMoved() => UIChanges.Moved(this);

    protected override void BeforeRefresh() => Refresh();

    private void Refresh()
    {
        if (!rectDirty)
            return;
        rectDirty = false;
        Rect parentRect;
        if (ParentRect is { } parent)
            parentRect = parent.Rect;
        else
            parentRect = new Rect(Vector2.Zero, rootSize);
        var min = parentRect.Min + parentRect.Size * anchorMin;
        var max = parentRect.Min + parentRect.Size * anchorMax;
        var size = max - min + sizeDelta;
        var oldSize = rect.Size;
        rect = new Rect(-size * pivot, size);
        var reference = Vector2.Lerp(min, max, pivot) + anchoredPosition;
        var local = LocalPosition;
        if (local.X != reference.X || local.Y != reference.Y)
            LocalPosition = new Vector3(reference, local.Z);
        if (oldSize != size)
            SizeChanged?.Invoke(this);
    }
}
