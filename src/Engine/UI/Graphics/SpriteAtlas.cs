namespace Cordon.Engine.UI;

/// <summary>A named sprite sheet: one texture and the sprites cut from it, found by name.</summary>
public sealed class SpriteAtlas(string tag, UITexture texture, IReadOnlyList<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(s => s.Name);

    public string Tag { get; } = tag;

    public UITexture Texture { get; } = texture;

    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    public bool TryGetSprite(
        string name,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Sprite? sprite
    ) => byName.TryGetValue(name, out sprite);
}
