/*
 * Sorts payouts into kinds; ProductPayoutData casts source numbers to these values.
 */
namespace Tarvik.IAP;

public enum EProductPayoutType
{
    OTHER = 0,
    CURRENCY = 1,
    ITEM = 2,
    RESOURCE = 3,
}
