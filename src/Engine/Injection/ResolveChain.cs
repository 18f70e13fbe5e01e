namespace Cordon.Engine.Injection;

/// <summary>
/// The types being resolved right now, outermost first, shared by a container and all its children
/// so that an error deep in a child names the whole way down to it.
/// </summary>
internal sealed class ResolveChain
{
    private readonly List<(Type Type, object? Id)> frames = [];

    public void Push(Type type, object? id) => frames.Add((type, id));

    public void Pop() => frames.RemoveAt(frames.Count - 1);

    /// <summary>Shows what is being built in place of the contract that asked for it.</summary>
    public void Rename(Type concrete)
    {
        if (frames.Count > 0)
            frames[^1] = (concrete, frames[^1].Id);
    }

    public InjectionException Fail(string problem) =>
        new($"Container->Resolve: {string.Join(" -> ", frames.Select(Describe))}: {problem}");

    private static string Describe((Type Type, object? Id) frame) =>
        frame.Id is null ? NameOf(frame.Type) : $"{NameOf(frame.Type)} (id \"{frame.Id}\")";

    public static string NameOf(Type type)
    {
        if (type.IsArray)
            return NameOf(type.GetElementType()!) + "[]";
        if (!type.IsGenericType)
            return type.Name;
        var name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>";
    }
}
