using Cordon.Engine.UI;

namespace _project.Levels.Configs;

/// <summary>The pictures of a funnel's levels; an index past the end yields the last picture.</summary>
public sealed record LevelsPicturesData(IReadOnlyList<Sprite> Pictures)
{
    public static LevelsPicturesData None { get; } = new([]);

    public int Length => Pictures.Count;

    /// <summary>None when there are no pictures at all.</summary>
    public Sprite? GetLevelPicture(int index) =>
        Length == 0 ? null : Pictures[Math.Clamp(index, 0, Length - 1)];
}
