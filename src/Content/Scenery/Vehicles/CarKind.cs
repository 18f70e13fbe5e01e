namespace Cordon.Content.Scenery;

public enum CarKind
{
    Sedan,
    Taxi,
    Police,
    Van,
}
