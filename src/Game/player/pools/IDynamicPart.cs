namespace _project.Pools;

/// <summary>A pooled level object's notice that it has left play; the level's dynamic parts raise it.</summary>
public interface IDynamicPart
{
    event Action<IDynamicPart>? Disabled;
}
