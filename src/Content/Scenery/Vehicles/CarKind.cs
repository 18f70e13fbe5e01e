namespace Cordon.Content.Scenery;

public enum CarKind
{
    Sedan,
    Taxi,
    Police,
    Van,

    /// <summary>A saloon burnt out to its shell: soot over bare metal, its windows blown in.</summary>
    Wreck,
}
