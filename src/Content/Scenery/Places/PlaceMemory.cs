namespace Cordon.Content.Scenery;

/// <summary>
/// What a place keeps made between its levels: its blocks and its pictures. Only the place a level
/// stands in keeps them; the rest are made again, from their plans, when a level goes back there.
/// </summary>
public static class PlaceMemory
{
    /// <summary>Lets go of every place's blocks and pictures but <paramref name="place"/>'s.</summary>
    public static void KeepOnly(Place place)
    {
        GeneratedBlock.LetGoOfAllBut(place);
        PlaceLook.LetGoOfAllBut(place);
    }
}
