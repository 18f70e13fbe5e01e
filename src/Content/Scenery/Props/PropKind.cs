/*
 * Selects which model PropModels.Make builds; a kind without its own case there becomes glass.
 */
namespace Cordon.Content.Scenery;

public enum PropKind
{
    Barrel,
    ExplosiveBarrel,
    Crate,
    Glass,
}
