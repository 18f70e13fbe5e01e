using Cordon.Engine.Objects;

namespace _project.Enemies.Bosses;

/// <summary>Which zombie kinds are bosses, introduced by a camera flight the first time they are met.</summary>
public sealed class BossPresentationConfig : DataAsset
{
    public EDedidiId[] DedidiIds { get; init; } = [];

    /// <summary>Count a presentation only once the presented boss dies, so a lost fight shows it again.</summary>
    public bool IsRepresentIfLose { get; init; }

    /// <summary>Inside the editor, present listed kinds whatever their count; no effect in a build.</summary>
    public bool IsRepresentOnEditorEveryTime { get; init; }

    public bool IsNeedToPresent(EDedidiId dedidiId) => Array.IndexOf(DedidiIds, dedidiId) >= 0;
}
