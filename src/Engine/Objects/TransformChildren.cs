using System.Collections;

namespace Cordon.Engine.Objects;

/// <summary>
/// A transform's children as a list to read. A foreach over it takes the list's own struct
/// enumerator: walks of a tree every frame (finding components, enabling, laying out) allocate
/// nothing, where the interface would box an enumerator for every node.
/// </summary>
public readonly struct TransformChildren(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
