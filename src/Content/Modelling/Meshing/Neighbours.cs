namespace Cordon.Content.Modelling;

/// <summary>Each vertex's neighbours along a triangle list's edges.</summary>
public static class Neighbours
{
    /// <summary>
    /// For each of <paramref name="count"/> vertices, the others it shares an edge with, each once,
    /// where <paramref name="links"/> lets the first vertex take the second as its neighbour.
    /// </summary>
    public static List<int>[] Of(int[] indices, int count, Func<int, int, bool> links)
    {
        var neighbours = new List<int>[count];
        for (var v = 0; v < count; v++)
            neighbours[v] = [];
        for (var t = 0; t < indices.Length; t += 3)
        for (var corner = 0; corner < 3; corner++)
        {
            var a = indices[t + corner];
            var b = indices[t + (corner + 1) % 3];
            if (links(a, b) && !neighbours[a].Contains(b))
                neighbours[a].Add(b);
            if (links(b, a) && !neighbours[b].Contains(a))
                neighbours[b].Add(a);
        }
        return neighbours;
    }
}
