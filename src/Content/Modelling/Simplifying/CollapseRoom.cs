using System.Collections.Concurrent;
using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// The simplifier's working arrays, kept between surfaces. A street's far chunks are thinned while
/// the fight goes on, a dozen surfaces a block, and each one's quadrics, queue and edge table came
/// new from the large-object heap: a block's worth of them was enough to call a full collection in
/// the middle of a stand. A room is taken, made ready for one surface (every array it hands out
/// cleared over the length the surface uses), and given back when the surface is thinned. Only
/// rooms the size of a street's surfaces are kept: a body's or a gun's is built at a level's load,
/// whose leftovers are closed up behind the loading screen, and would sit in memory all game.
/// </summary>
internal sealed class CollapseRoom
{
    /// <summary>Faces above which a room is let go of rather than kept: a street chunk's layer has a few thousand.</summary>
    public const int KeptUpTo = 1 << 14;

    // A room for a street chunk's layer holds some 5 MB all game: two serve half of a block's
    // chunks thinned side by side, four held twice the memory to save a few megabytes a block.
    // A load thins a body in as many slabs as there are cores, and rooms kept for all of them
    // would stand idle all game.
    private const int Kept = 2;

    private static readonly ConcurrentBag<CollapseRoom> Free = [];

    public Vector3[] Positions { get; private set; } = [];
    public int[] Triangles { get; private set; } = [];
    public int[] FaceMaterial { get; private set; } = [];
    public bool[] FaceAlive { get; private set; } = [];
    public int[] VertexMaterial { get; private set; } = [];
    public List<int>[] VertexFaces { get; private set; } = [];
    public Quadric[] Quadrics { get; private set; } = [];
    public int[] Stamps { get; private set; } = [];
    public bool[] VertexAlive { get; private set; } = [];
    public int[] Holds { get; private set; } = [];

    /// <summary>Scratch a vertex long, filled with -1 when handed out.</summary>
    public int[] Remap { get; private set; } = [];

    /// <summary>Scratch a vertex long, left as it was.</summary>
    public int[] Order { get; private set; } = [];

    public Dictionary<(int, int), (int First, int Second)> EdgeFaces { get; } = [];

    public CollapseQueue Queue { get; } = new(0);

    private int faces;

    /// <summary>A room ready for <paramref name="surface"/>: its positions, triangles and vertex materials copied in, the rest cleared.</summary>
    public static CollapseRoom For(Surface surface)
    {
        var room = Free.TryTake(out var free) ? free : new CollapseRoom();
        room.Ready(surface);
        return room;
    }

    /// <summary>Keeps the room for the next surface, if it is one worth keeping.</summary>
    public static void GiveBack(CollapseRoom room)
    {
        room.EdgeFaces.Clear();
        if (room.faces <= KeptUpTo && Free.Count < Kept)
            Free.Add(room);
    }

    private void Ready(Surface surface)
    {
        var vertices = surface.Positions.Length;
        faces = surface.Triangles.Length / 3;
        Positions = Fit(Positions, vertices);
        Triangles = Fit(Triangles, faces * 3);
        FaceMaterial = Fit(FaceMaterial, faces);
        FaceAlive = Fit(FaceAlive, faces);
        VertexMaterial = Fit(VertexMaterial, vertices);
        Quadrics = Fit(Quadrics, vertices);
        Stamps = Fit(Stamps, vertices);
        VertexAlive = Fit(VertexAlive, vertices);
        Holds = Fit(Holds, vertices);
        Remap = Fit(Remap, vertices);
        Order = Fit(Order, vertices);
        if (VertexFaces.Length < vertices)
        {
            var grown = new List<int>[Grown(VertexFaces.Length, vertices)];
            VertexFaces.CopyTo(grown, 0);
            for (var v = VertexFaces.Length; v < grown.Length; v++)
                grown[v] = [];
            VertexFaces = grown;
        }

        surface.Positions.CopyTo(Positions, 0);
        surface.Triangles.CopyTo(Triangles, 0);
        surface.VertexMaterials.CopyTo(VertexMaterial, 0);
        Array.Clear(FaceMaterial, 0, faces);
        Array.Clear(FaceAlive, 0, faces);
        Array.Clear(Quadrics, 0, vertices);
        Array.Clear(Stamps, 0, vertices);
        Array.Clear(VertexAlive, 0, vertices);
        Array.Fill(Remap, -1, 0, vertices);
        for (var v = 0; v < vertices; v++)
        {
            Holds[v] = v;
            VertexFaces[v].Clear();
        }
        EdgeFaces.Clear();
        // A closed surface has one and a half edges a face, each pushed once to begin with;
        // the rest is room for the pushes after collapses until the stale entries are dropped.
        Queue.Reset(faces * 3);
    }

    private static T[] Fit<T>(T[] array, int length) =>
        array.Length >= length ? array : new T[Grown(array.Length, length)];

    // A little over what is asked, so a slightly larger surface next time does not grow it again.
    private static int Grown(int had, int needed) => Math.Max(needed + needed / 8, had);
}
