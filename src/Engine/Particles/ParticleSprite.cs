using Cordon.Engine.Rendering.Textures;

namespace Cordon.Engine.Particles;

/// <summary>Where a particle's sprite comes from: a texture, the grid it is cut into, and the tiles used.</summary>
public readonly record struct ParticleSprite(Texture? Texture, SpriteSheet Sheet, TileRange Tiles);
