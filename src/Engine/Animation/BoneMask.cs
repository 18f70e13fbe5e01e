namespace Cordon.Engine.Animation;

/// <summary>The paths a layer may animate: each named path and everything below it.</summary>
public sealed class BoneMask(params string[] roots)
{
    public IReadOnlyList<string> Roots { get; } = roots;

    public bool Includes(string path)
    {
        foreach (var root in Roots)
        {
            if (root.Length == 0 || path == root)
                return true;
            if (
                path.Length > root.Length
                && path.StartsWith(root, StringComparison.Ordinal)
                && path[root.Length] == '/'
            )
                return true;
        }
        return false;
    }
}
