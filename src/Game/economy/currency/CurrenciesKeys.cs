/*
 * Holds the key of the soft currency as one constant.
 */
namespace Tarvik.Currency;

public static class CurrenciesKeys
{
    public const string Soft = "Soft";
}
