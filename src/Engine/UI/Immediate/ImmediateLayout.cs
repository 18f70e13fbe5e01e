namespace Cordon.Engine.UI.Immediate;

/// <summary>
/// The automatic layout of the developer GUI: areas hold groups, vertical groups stack their
/// controls at full width, horizontal groups share their width equally. A group's size is only
/// known at its end, so a group's box and a row's shares use what the same group measured the
/// frame before: groups are told apart by the order they begin, which a stable panel keeps.
/// </summary>
internal sealed class ImmediateLayout(ImmediateStyle style)
{
    private sealed class Group
    {
        public int Id;
        public bool Horizontal;
        public Rect Frame;
        public float Cursor;
        public float Extent;
        public int Children;
        public float Inset;
    }

    private readonly Stack<Group> groups = new();
    private readonly Dictionary<int, (float Height, int Children)> measured = [];
    private readonly Dictionary<int, (float Height, int Children)> measuring = [];
    private int nextId;

    public ImmediateStyle Style { get; set; } = style;

    public void BeginFrame()
    {
        groups.Clear();
        nextId = 0;
        measured.Clear();
        foreach (var (id, size) in measuring)
            measured[id] = size;
        measuring.Clear();
    }

    /// <summary>An area: a vertical group at a fixed rectangle.</summary>
    public void BeginArea(Rect area) =>
        Push(
            new Group
            {
                Id = nextId++,
                Frame = area,
                Cursor = area.YMin,
            }
        );

    /// <summary>Ends an area and answers how tall its content was (a scroll view's content).</summary>
    public float EndArea()
    {
        var group = groups.Pop();
        var content = MathF.Max(
            0,
            group.Cursor - group.Frame.YMin - (group.Children > 0 ? Style.Spacing : 0)
        );
        measuring[group.Id] = (content, group.Children);
        return content;
    }

    /// <summary>What the area or group that begins next measured the frame before.</summary>
    public float LastHeightOfNext() => measured.TryGetValue(nextId, out var last) ? last.Height : 0;

    /// <summary>Begins a group inside the current one; its rectangle uses last frame's height.</summary>
    public Rect BeginGroup(bool horizontal, float inset)
    {
        var id = nextId++;
        var height = measured.TryGetValue(id, out var last)
            ? last.Height
            : Style.LineHeight + inset * 2;
        var frame = Allocate(height, reserveOnly: true);
        Push(
            new Group
            {
                Id = id,
                Horizontal = horizontal,
                Frame = new Rect(
                    frame.XMin + inset,
                    frame.YMin + inset,
                    frame.Width - inset * 2,
                    frame.Height - inset * 2
                ),
                Cursor = horizontal ? frame.XMin + inset : frame.YMin + inset,
                Inset = inset,
            }
        );
        return frame;
    }

    public void EndGroup()
    {
        var group = groups.Pop();
        var content = group.Horizontal
            ? group.Extent
            : group.Cursor - group.Frame.YMin - (group.Children > 0 ? Style.Spacing : 0);
        var height = MathF.Max(content, 0) + group.Inset * 2;
        measuring[group.Id] = (height, group.Children);
        Advance(height);
    }

    /// <summary>The rectangle of the next control, <paramref name="height"/> tall.</summary>
    public Rect Next(float height) => Allocate(height, reserveOnly: false);

    private Rect Allocate(float height, bool reserveOnly)
    {
        if (groups.Count == 0)
            throw new InvalidOperationException("ImmediateGui: controls go inside an area");
        var group = groups.Peek();
        Rect rect;
        if (group.Horizontal)
        {
            var count = Math.Max(
                1,
                measured.TryGetValue(group.Id, out var last) ? last.Children : 1
            );
            var share = (group.Frame.Width - Style.Spacing * (count - 1)) / count;
            rect = new Rect(group.Cursor, group.Frame.YMin, share, height);
        }
        else
            rect = new Rect(group.Frame.XMin, group.Cursor, group.Frame.Width, height);
        if (!reserveOnly)
            Advance(height);
        return rect;
    }

    private void Advance(float height)
    {
        if (groups.Count == 0)
            return;
        var group = groups.Peek();
        group.Children++;
        if (group.Horizontal)
        {
            var count = Math.Max(
                1,
                measured.TryGetValue(group.Id, out var last) ? last.Children : 1
            );
            group.Cursor +=
                (group.Frame.Width - Style.Spacing * (count - 1)) / count + Style.Spacing;
            group.Extent = MathF.Max(group.Extent, height);
        }
        else
            group.Cursor += height + Style.Spacing;
    }

    private void Push(Group group) => groups.Push(group);
}
