namespace Cordon.Engine.Objects;

/// <summary>Told by a transform when its place, turn or size within its parent changes.</summary>
internal interface IPlacementWatcher
{
    void PlacementChanged();
}
