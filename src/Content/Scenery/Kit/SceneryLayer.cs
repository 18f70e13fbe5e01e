namespace Cordon.Content.Scenery;

/// <summary>The few materials all scenery shares, so a block draws in a handful of calls.</summary>
public enum SceneryLayer
{
    /// <summary>Metal, wood, cars and the lesser walls: one grey grain tinted by vertex colour.</summary>
    Grain,

    /// <summary>Brick walls in the street, glazed tiles underground: a coursed picture, tinted like grain.</summary>
    Courses,

    /// <summary>Rendered walls in the street: an old render's stains, cracks and broken patches, tinted like grain.</summary>
    Render,

    /// <summary>The carriageway, whose own picture holds the markings, cracks and blood.</summary>
    Road,

    /// <summary>Blood standing on the road close to the eye: a fine picture of its own, mixed over the road by its cover.</summary>
    Blood,

    /// <summary>Signs and lit windows: drawn as painted, unlit.</summary>
    Lettering,

    /// <summary>Haloes round lamps and flames, added to what lies behind.</summary>
    Glow,
}
