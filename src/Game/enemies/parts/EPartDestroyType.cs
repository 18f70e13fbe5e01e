namespace _project.Enemies.Parts;

/// <summary>What a destroyed part does to its own objects. Stored in part configurations; never renumber.</summary>
public enum EPartDestroyType
{
    /// <summary>The part only counts as destroyed.</summary>
    None = 0,

    /// <summary>Attachments, mesh piece and colliders off.</summary>
    Disable = 1,

    /// <summary>Attachments and mesh piece off, the stump on; the colliders stay.</summary>
    Swap = 2,
}
