namespace Cordon.Engine.Diagnostics;

/// <summary>
/// How many engine objects, meshes and materials the process has made so far. A pool that serves
/// from what it parked leaves these still; a count that grows over a warm life is a leak. They
/// count every host of the process, so read them only where nothing else runs.
/// </summary>
public static class MadeCounts
{
    private static long objects;
    private static long meshes;
    private static long materials;

    public static long Objects => Interlocked.Read(ref objects);

    public static long Meshes => Interlocked.Read(ref meshes);

    public static long Materials => Interlocked.Read(ref materials);

    internal static long CountObject() => Interlocked.Increment(ref objects);

    internal static long CountMesh() => Interlocked.Increment(ref meshes);

    internal static long CountMaterial() => Interlocked.Increment(ref materials);
}
